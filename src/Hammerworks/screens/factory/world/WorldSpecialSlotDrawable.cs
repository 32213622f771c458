using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.World;

/// <summary>A special site of the world map: the coin dungeon's cave mouth or a piggy bank (money or diamonds).</summary>
public sealed class WorldSpecialSlotDrawable : Drawable
{
    public const float Radius = 70f;

    private static readonly Color Rock = Color.FromRgba(96, 88, 82);
    private static readonly Color Cave = Color.FromRgba(24, 20, 26);
    private static readonly Color Coin = Color.FromRgba(255, 196, 40);
    private static readonly Color Pig = Color.FromRgba(244, 152, 176);
    private static readonly Color PigDark = Color.FromRgba(196, 100, 130);
    private static readonly Color Money = Color.FromRgba(92, 196, 92);
    private static readonly Color Diamond = Color.FromRgba(90, 200, 255);
    private static readonly Color Base = Color.FromRgba(58, 90, 50);

    /// <summary>The site's id (1000 and up) picks its look.</summary>
    public int ID = GlobalConstants.WorldSpecialSlotDungeon;

    /// <summary>The coin dungeon glows while it has a level to play.</summary>
    public bool Glow;

    public override void Draw(DrawList list)
    {
        if (Glow)
        {
            float pulse = 0.5f + (0.5f * MathF.Sin((float)(Engine?.Time.Time ?? 0d) * 4f));
            list.FillCircle(Vector2.Zero, Radius + 8f + (pulse * 6f), new Color(Coin.R, Coin.G, Coin.B, 0.35f + (0.3f * pulse)));
        }

        list.FillCircle(Vector2.Zero, Radius, Base);
        if (ID == GlobalConstants.WorldSpecialSlotDungeon)
        {
            DrawDungeon(list);
            return;
        }

        DrawBank(list, ID == GlobalConstants.WorldSpecialSlotDiaBank ? Diamond : Money, ID == GlobalConstants.WorldSpecialSlotDiaBank);
    }

    private static void DrawDungeon(DrawList list)
    {
        list.FillCircle(new Vector2(0f, 10f), 52f, Rock);
        list.FillRoundedRect(new RectF(-26f, -30f, 52f, 54f), 24f, Cave);
        list.FillCircle(new Vector2(-8f, -16f), 8f, Coin);
        list.FillCircle(new Vector2(10f, -20f), 7f, Coin);
    }

    private static void DrawBank(DrawList list, Color mark, bool diamond)
    {
        list.FillCircle(new Vector2(0f, 4f), 44f, Pig);
        list.FillCircle(new Vector2(40f, 8f), 14f, PigDark);
        list.FillTriangle(new Vector2(-24f, 40f), new Vector2(-8f, 44f), new Vector2(-22f, 60f), PigDark);
        list.FillRect(new RectF(-26f, -46f, 10f, 12f), PigDark);
        list.FillRect(new RectF(14f, -46f, 10f, 12f), PigDark);
        list.FillRect(new RectF(-12f, 40f, 24f, 5f), PigDark);
        if (diamond)
        {
            list.FillPolygon([new Vector2(0f, 20f), new Vector2(14f, 6f), new Vector2(0f, -14f), new Vector2(-14f, 6f)], mark);
        }
        else
        {
            list.FillCircle(new Vector2(0f, 4f), 15f, mark);
            list.Text("$", new Vector2(0f, 4f), 20f, Color.White);
        }
    }
}
