using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Core.App;

/// <summary>
/// A screen-space view of the start-up scenes, drawn in design units (720 x 1280, y down) over
/// the world while its node is active. The full window framework replaces these in the game scene.
/// </summary>
public abstract class ScreenView : Behaviour, IDrawPass
{
    public int Order { get; set; }

    /// <summary>The pointer in design units.</summary>
    protected Vector2 PointerDesign => Engine.Screen.ScreenToDesign(Engine.Input.PointerPosition);

    protected override void OnEnable() => Engine.Rendering.AddPass(this);

    protected override void OnDisable() => Engine.Rendering.RemovePass(this);

    public void Draw(DrawList list)
    {
        list.PushTransform(Matrix3x2.CreateScale(Engine.Screen.DesignScale));
        DrawDesign(list);
        list.PopTransform();
    }

    protected abstract void DrawDesign(DrawList list);

    /// <summary>A press that began and ended inside <paramref name="area"/> (a tap on a button).</summary>
    protected bool Tapped(RectF area, ref bool pressedInside)
    {
        var input = Engine.Input;
        if (input.PointerDown)
        {
            pressedInside = area.Contains(PointerDesign);
        }

        if (!input.PointerUp)
        {
            return false;
        }

        bool tapped = pressedInside && area.Contains(PointerDesign);
        pressedInside = false;
        return tapped;
    }

    /// <summary>A rounded button with a centred label, drawn lighter while pressed.</summary>
    protected static void DrawButton(DrawList list, RectF area, string label, Color fill, bool pressed, float textSize = 40f)
    {
        list.FillRoundedRect(new RectF(area.X, area.Y + 8f, area.Width, area.Height), 24f, new Color(0f, 0f, 0f, 0.35f));
        list.FillRoundedRect(area, 24f, pressed ? Color.Lerp(fill, Color.White, 0.25f) : fill);
        list.Text(label, area.Center, textSize, Color.White);
    }
}
