/*
 * Draws the truck from simple shapes and turns its wheels. Draw advances one shared wheel angle
 * while the animator's flag is set, then DrawWheel uses that angle for all three wheels, so they
 * turn together.
 */
using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Rendering;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>A flatbed truck; its wheels turn while its animator says it is transporting.</summary>
public sealed class TransporterDrawable : Drawable
{
    public Color Body = FactoryPalette.TruckBody;
    public Animator? Animator;

    private float wheelAngle;

    public override void Draw(DrawList list)
    {
        if (Animator != null && Animator.GetBool("Transporting"))
        {
            // 12 radians a second, so a frame of 1/60 s adds 0.2. The angle is kept when the truck
            // stops, so the spokes rest where they were instead of jumping back.
            wheelAngle += Engine.Time.DeltaTime * 12f;
        }

        list.FillRect(new RectF(-78f, -8f, 150f, 16f), FactoryPalette.DarkSteel);
        list.FillRoundedRect(new RectF(-84f, 4f, 6f, 30f), 2f, FactoryPalette.DarkSteel);
        list.FillRoundedRect(new RectF(72f, -8f, 34f, 42f), 6f, Body);
        list.FillRect(new RectF(80f, 14f, 18f, 14f), FactoryPalette.TruckWindow);
        DrawWheel(list, new Vector2(-50f, -12f));
        DrawWheel(list, new Vector2(30f, -12f));
        DrawWheel(list, new Vector2(88f, -12f));
    }

    private void DrawWheel(DrawList list, Vector2 at)
    {
        list.FillCircle(at, 12f, FactoryPalette.Tyre);
        list.FillCircle(at, 5f, FactoryPalette.Steel);
        // Reaches 9 out from the hub to both sides, past the hub's radius of 5 but inside the
        // tyre's 12, so the turning shows.
        var spoke = new Vector2(MathF.Cos(wheelAngle), MathF.Sin(wheelAngle)) * 9f;
        list.Line(at - spoke, at + spoke, 2f, FactoryPalette.Steel);
    }
}
