/*
 * Draws the game's name and subtitle on a translucent plate, painting back to front because later
 * shapes cover earlier ones.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Core.App;

/// <summary>The game's name as title artwork, one node per language the title knows.</summary>
public sealed class TitleArtwork : ScreenView
{
    private static readonly Color Outline = new(0.1f, 0.06f, 0.04f);
    private static readonly Color Face = new(1f, 0.78f, 0.2f);

    public string Caption { get; set; } = "HAMMERWORKS";

    public string Subtitle { get; set; } = "Idle Factory";

    protected override void DrawDesign(DrawList list)
    {
        var centre = new Vector2(360f, 200f);
        list.FillRoundedRect(new RectF(50f, 110f, 620f, 200f), 36f, new Color(0f, 0f, 0f, 0.35f));
        // The dark copy, shifted by 4 and 5 units, goes first so it shows only as an edge behind
        // the face.
        list.Text(Caption, centre + new Vector2(4f, 5f), 84f, Outline);
        list.Text(Caption, centre, 84f, Face);
        list.Text(Subtitle, new Vector2(360f, 275f), 34f, Color.White);
    }
}
