/*
 * Draws the belt in layers: a rounded edge, the band, the chevrons and last the two end rollers,
 * which cover the band's ends. Movement is a single offset advanced from the clock in Draw while
 * the effector is enabled and the line is not closed.
 */
using System.Numerics;
using Hammerworks.Engine.Physics;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The belt: a dark band whose chevrons move with the belt's effector and stop with it.</summary>
public sealed class BeltDrawable : Drawable
{
    public float Left = -340f;
    public float Right = 320f;
    public float Height = 24f;
    public float ChevronSpacing = 30f;
    public SurfaceEffector2D? Effector;

    /// <summary>The line the belt belongs to: a closed line's belt stands dark and still.</summary>
    public Hammerworks.Simulation.Line.ProductionLine? Line;

    private float offset;
    private double lastTime;

    public override void Draw(DrawList list)
    {
        double now = Engine.Time.Time;
        bool closed = Line != null && !Line.IsOpen;
        if (Effector != null && Effector.Enabled && !closed)
        {
            // The remainder keeps the offset within one spacing, where the pattern repeats: 28
            // plus a step of 5 gives 33, drawn as 3.
            offset = (offset + (float)(now - lastTime) * Effector.Speed) % ChevronSpacing;
        }

        // Updated while the belt stands still too, so it does not jump ahead by the paused time
        // when it restarts.
        lastTime = now;
        float half = Height / 2f;
        list.FillRoundedRect(new RectF(Left - 6f, -half - 4f, Right - Left + 12f, Height + 8f), 8f, FactoryPalette.BeltEdge);
        list.FillRect(new RectF(Left, -half, Right - Left, Height), closed ? FactoryPalette.BeltEdge : FactoryPalette.Belt);
        // Stops 8 short of the right end, the length of a chevron, so no tip passes it.
        for (float x = Left + offset; x < Right - 8f; x += ChevronSpacing)
        {
            list.FillTriangle(new Vector2(x, half - 4f), new Vector2(x + 8f, 0f), new Vector2(x, 4f - half), closed ? FactoryPalette.DarkSteel : FactoryPalette.Chevron);
            var gap = closed ? FactoryPalette.BeltEdge : FactoryPalette.Belt;
            // Two triangles in the band's colour cut a notch into the back of the solid one,
            // leaving an arrow shape.
            list.FillTriangle(new Vector2(x - 4f, half - 4f), new Vector2(x + 4f, 0f), new Vector2(x, 0f), gap);
            list.FillTriangle(new Vector2(x - 4f, 4f - half), new Vector2(x, 0f), new Vector2(x + 4f, 0f), gap);
        }

        list.FillCircle(new Vector2(Left, 0f), half, FactoryPalette.DarkSteel);
        list.FillCircle(new Vector2(Right, 0f), half, FactoryPalette.DarkSteel);
    }
}
