using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Factory.World;

/// <summary>
/// An ordinary site of the world map: its factory picture on a round plot, lit when owned and greyed when not;
/// the selected site wears a gold ring and a bobbing arrow, its own factory puffs smoke, and the rival site (the next
/// one to take over) flies a red flag.
/// </summary>
public sealed class WorldSlotDrawable : Drawable
{
    public const float PlotRadius = 96f;
    public static readonly RectF PictureRect = new(-80f, -50f, 160f, 160f);

    public string SpriteName = string.Empty;
    public bool Owned;
    public bool Selected;
    // Both run as the site is built; the map's refresh pauses them (and never restarts them).
    public bool OwnAnimation = true;
    public bool RivalAnimation = true;

    public override void Draw(DrawList list)
    {
        float time = (float)(Engine?.Time.Time ?? 0d);
        list.FillCircle(Vector2.Zero, PlotRadius, WorldPalette.PlotEdge);
        list.FillCircle(new Vector2(0f, 4f), PlotRadius - 6f, Owned ? WorldPalette.Plot : FactoryPalette.Shade(WorldPalette.Plot, 0.6f));
        if (Selected)
        {
            list.StrokeCircle(Vector2.Zero, PlotRadius + 6f, 6f, WorldPalette.SelectedRing);
        }

        if (SpriteName.Length == 0 || !list.Sprite(SpriteName, PictureRect, Owned ? WorldPalette.OwnedTint : WorldPalette.LockedTint))
        {
            list.FillRoundedRect(PictureRect, 12f, Owned ? FactoryPalette.Steel : WorldPalette.LockedTint);
        }

        if (OwnAnimation)
        {
            // Three puffs rising from the chimneys, each on its own phase.
            for (int i = 0; i < 3; i++)
            {
                float phase = ((time * 0.6f) + (i / 3f)) % 1f;
                float radius = 8f + (phase * 14f);
                var centre = new Vector2(20f + (phase * 18f), 90f + (phase * 60f));
                list.FillCircle(centre, radius, WorldPalette.Smoke.WithAlpha(WorldPalette.Smoke.A * (1f - phase)));
            }
        }

        if (RivalAnimation)
        {
            float wave = MathF.Sin(time * 6f) * 6f;
            var top = new Vector2(-70f, 130f);
            list.Line(new Vector2(-70f, 40f), top, 4f, WorldPalette.FlagPole);
            list.FillTriangle(top, new Vector2(-70f, 100f), new Vector2(-20f, 115f + wave), WorldPalette.RivalFlag);
        }

        if (Selected)
        {
            // The card covers the space above the site, so the arrow points in from the side.
            float bob = MathF.Abs(MathF.Sin(time * 3f)) * 12f;
            var tip = new Vector2(PlotRadius + 10f + bob, 0f);
            list.FillTriangle(tip, new Vector2(tip.X + 30f, 18f), new Vector2(tip.X + 30f, -18f), WorldPalette.SelectedRing);
        }
    }
}
