/*
 * Paints a special world-map site afresh on each Draw call, in coordinates centred on the site
 * with y pointing up. Draw lays down an optional pulsing halo and a base disc, then hands over to
 * the cave or the piggy bank according to ID. Nothing is kept between draws: the pulse comes from
 * the engine clock alone.
 */
using System.Numerics;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.World;

/// <summary>A special site of the world map: the coin dungeon's cave mouth or a piggy bank (money or diamonds).</summary>
public sealed class WorldSpecialSlotDrawable : Drawable
{
    public const float Radius = 70f;

    /// <summary>The site's id (1000 and up) picks its look.</summary>
    public int ID = GlobalConstants.WorldSpecialSlotDungeon;

    /// <summary>The coin dungeon glows while it has a level to play.</summary>
    public bool Glow;

    public override void Draw(DrawList list)
    {
        if (Glow)
        {
            // The sine is mapped from -1..1 to 0..1, so the halo's radius runs between 78 and 84
            // and its alpha between 0.35 and 0.65, about once every 1.6 seconds. With no engine
            // the time is 0 and the pulse rests at 0.5.
            float pulse = 0.5f + (0.5f * MathF.Sin((float)(Engine?.Time.Time ?? 0d) * 4f));
            list.FillCircle(Vector2.Zero, Radius + 8f + (pulse * 6f), WorldPalette.Coin.WithAlpha(0.35f + (0.3f * pulse)));
        }

        // Must follow the halo: the disc covers its middle and leaves a rim of 8 to 14 units
        // showing.
        list.FillCircle(Vector2.Zero, Radius, WorldPalette.SpecialBase);
        if (ID == GlobalConstants.WorldSpecialSlotDungeon)
        {
            DrawDungeon(list);
            return;
        }

        // An id that is neither the dungeon's nor the diamond bank's gets the money look.
        DrawBank(list, ID == GlobalConstants.WorldSpecialSlotDiaBank ? WorldPalette.Diamond : WorldPalette.Money, ID == GlobalConstants.WorldSpecialSlotDiaBank);
    }

    private static void DrawDungeon(DrawList list)
    {
        list.FillCircle(new Vector2(0f, 10f), 52f, WorldPalette.Rock);
        list.FillRoundedRect(new RectF(-26f, -30f, 52f, 54f), 24f, WorldPalette.Cave);
        list.FillCircle(new Vector2(-8f, -16f), 8f, WorldPalette.Coin);
        list.FillCircle(new Vector2(10f, -20f), 7f, WorldPalette.Coin);
    }

    private static void DrawBank(DrawList list, Color mark, bool diamond)
    {
        list.FillCircle(new Vector2(0f, 4f), 44f, WorldPalette.Pig);
        list.FillCircle(new Vector2(40f, 8f), 14f, WorldPalette.PigDark);
        list.FillTriangle(new Vector2(-24f, 40f), new Vector2(-8f, 44f), new Vector2(-22f, 60f), WorldPalette.PigDark);
        list.FillRect(new RectF(-26f, -46f, 10f, 12f), WorldPalette.PigDark);
        list.FillRect(new RectF(14f, -46f, 10f, 12f), WorldPalette.PigDark);
        list.FillRect(new RectF(-12f, 40f, 24f, 5f), WorldPalette.PigDark);
        if (diamond)
        {
            list.FillPolygon([new Vector2(0f, 20f), new Vector2(14f, 6f), new Vector2(0f, -14f), new Vector2(-14f, 6f)], mark);
        }
        else
        {
            list.FillCircle(new Vector2(0f, 4f), 15f, mark);
            list.Text("$", new Vector2(0f, 4f), 20f, WorldPalette.CoinMark);
        }
    }
}
