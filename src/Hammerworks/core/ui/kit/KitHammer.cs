/*
 * Draws a hammer of five rounded rectangles, all sized as fractions of the given rectangle, and
 * rocks it by an angle worked out afresh from the engine clock on each draw.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui.Kit;

/// <summary>The game's hammer, nodding while something loads (drawn from the clock; <see cref="Nods"/> off holds it still).</summary>
public sealed class KitHammer : UiGraphic
{
    public bool Nods { get; set; } = true;

    public override void Draw(DrawList list, RectF r)
    {
        float t = Nods ? (float)Node.Engine.Time.UnscaledTime : 0f;
        // One full nod takes 2π / 6, about 1.05 seconds, and leans 12 degrees each way; t = 0
        // gives sin 0 = 0, so a still hammer stands upright.
        float swing = MathF.Sin(t * 6f) * 12f * MathF.PI / 180f;
        // Near the handle's foot, so the head swings widest.
        var pivot = new Vector2(r.Center.X, r.Y + r.Height * 0.95f);
        list.PushTransform(Matrix3x2.CreateRotation(swing, pivot));
        float w = r.Width, h = r.Height;
        var tint = Color;
        list.FillRoundedRect(new RectF(r.Center.X - w * 0.08f, r.Y + h * 0.3f, w * 0.16f, h * 0.66f), w * 0.06f, UiTheme.Shade(UiTheme.Wood, 0.7f) * tint);
        list.FillRoundedRect(new RectF(r.Center.X - w * 0.06f, r.Y + h * 0.3f, w * 0.12f, h * 0.64f), w * 0.05f, UiTheme.Wood * tint);
        list.FillRoundedRect(new RectF(r.X, r.Y, w, h * 0.34f), h * 0.07f, UiTheme.Shade(UiTheme.Steel, 0.65f) * tint);
        list.FillRoundedRect(new RectF(r.X + w * 0.03f, r.Y, w * 0.94f, h * 0.3f), h * 0.06f, UiTheme.Steel * tint);
        list.FillRoundedRect(new RectF(r.X + w * 0.08f, r.Y + h * 0.04f, w * 0.84f, h * 0.07f), h * 0.03f, new Color(1f, 1f, 1f, 0.35f) * tint);
        list.PopTransform();
    }
}
