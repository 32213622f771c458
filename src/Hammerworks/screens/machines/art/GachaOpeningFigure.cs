/*
 * Draws the box opening from the skeleton's normalized time and skin alone, keeping no state of
 * its own between frames. Draw turns the time into overlapping phases with Smooth, paints the
 * light first and then hands the box, with its lid's lift and turn, to BoxArt.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>
/// The box opening drawn from its skeleton stand-in: the box of the skin drops in, shakes, throws its lid and
/// bursts into light, following the "Gacha" animation's time.
/// </summary>
public sealed class GachaOpeningFigure : UiGraphic
{
    public SkeletonAnimation? Skeleton;

    public GachaOpeningFigure()
    {
        RaycastTarget = false;
    }

    public override void Draw(DrawList list, RectF rect)
    {
        if (Skeleton == null || Skeleton.AnimationName.Length == 0)
        {
            return;
        }

        float t = Skeleton.NormalizedTime;
        var look = BoxArt.ForSkin(Skeleton.Skin);
        float side = MathF.Min(rect.Width, rect.Height) * 0.5f;
        var centre = rect.Center;

        // Light rays behind the box once the lid is off.
        float burst = Smooth((t - 0.55f) / 0.35f);
        // Burst grows from 0 at t = 0.55 to 1 at t = 0.9. Halfway, at t = 0.725, it is 0.5 and the
        // rays reach 0.85 of the side.
        if (burst > 0f)
        {
            float radius = side * (0.4f + burst * 0.9f);
            var ray = MachineArtPalette.Ray.WithAlpha(MachineArtPalette.Ray.A * (1f - 0.5f * burst)) * Color;
            for (int i = 0; i < 12; i++)
            {
                // Twelve rays stand 30 degrees apart, each 0.24 radians wide, and turn slowly as t
                // grows.
                float a = i * MathF.PI / 6f + t * 1.5f;
                var tip1 = centre + new Vector2(MathF.Cos(a - 0.12f), MathF.Sin(a - 0.12f)) * radius;
                var tip2 = centre + new Vector2(MathF.Cos(a + 0.12f), MathF.Sin(a + 0.12f)) * radius;
                list.FillTriangle(centre, tip1, tip2, ray);
            }

            list.FillCircle(centre, side * 0.3f * burst, MachineArtPalette.Glow * Color);
        }

        // The box starts half the rectangle's height above its place and lands at t = 0.2, when
        // the shake may begin.
        float drop = 1f - Smooth(t / 0.2f);
        float shake = t is > 0.2f and < 0.5f ? MathF.Sin(t * 90f) * 0.06f * side : 0f;
        // The lid starts to move at t = 0.5, as the shake stops, and is fully thrown at 0.65.
        float lid = Smooth((t - 0.5f) / 0.15f);
        var box = new RectF(centre.X - side / 2f + shake, centre.Y - side / 2f - drop * rect.Height * 0.5f, side, side);
        list.PushTransform(Matrix3x2.CreateScale(box.Width, box.Height) * Matrix3x2.CreateTranslation(box.X, box.Y));
        BoxArt.Draw(list, Color, look, lid * 0.9f, -lid * 0.9f);
        list.PopTransform();
    }

    /// <summary>
    /// Eases from 0 to 1 with a flat start and end (0.25 gives about 0.16). The clamp holds a phase
    /// at 0 before it starts and at 1 after it ends.
    /// </summary>
    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
