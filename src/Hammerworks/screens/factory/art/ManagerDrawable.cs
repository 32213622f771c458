/*
 * Draws the manager from simple shapes in local coordinates, taking the pose from the owner's
 * animation state and the phase from the engine clock. Nothing is stored between calls, so all
 * managers in the same state move in step. Without an owner the figure stands idle.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The manager's look: a worker in a hard hat; the wrench swings while fixing and the legs step while walking.</summary>
public sealed class ManagerDrawable : Drawable
{
    public Manager? Owner;

    private static readonly Color Body = ManagerPalette.Body;
    private static readonly Color Skin = ManagerPalette.Skin;
    private static readonly Color Hat = ManagerPalette.Hat;
    private static readonly Color Tool = ManagerPalette.Tool;

    public override void Draw(DrawList list)
    {
        float t = (float)Engine.Time.Time;
        var state = Owner?.CurrentState ?? Manager.AnimState.Idle;
        // Swings between -5 and 5 and is added to one foot and taken from the other, so the legs
        // mirror each other: at 5 the feet meet at x -1 and 1.
        float step = state == Manager.AnimState.Move ? 5f * MathF.Sin(t * 14f) : 0f;
        list.Line(new Vector2(-6f, -18f), new Vector2(-6f + step, -34f), 5f, Body);
        list.Line(new Vector2(6f, -18f), new Vector2(6f - step, -34f), 5f, Body);
        list.FillRoundedRect(new RectF(-12f, -20f, 24f, 30f), 6f, Body);
        list.FillCircle(new Vector2(0f, 20f), 10f, Skin);
        list.FillRoundedRect(new RectF(-12f, 24f, 24f, 8f), 3f, Hat);
        // An angle in radians: up to 0.9 either way while fixing, otherwise a fixed 0.3, which
        // puts the tip near (29.2, 5.3).
        float swing = state == Manager.AnimState.Fix ? 0.9f * MathF.Sin(t * 12f) : 0.3f;
        var hand = new Vector2(12f, 0f);
        var tip = hand + new Vector2(MathF.Cos(swing) * 18f, MathF.Sin(swing) * 18f);
        list.Line(hand, tip, 4f, Tool);
        list.FillCircle(tip, 4f, Tool);
    }
}
