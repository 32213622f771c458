using System.Numerics;
using Hammerworks.Engine.Animation;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>
/// A machine of a grade, as a hammer or a press whose arm follows its animator: raised through the idle cycle,
/// slammed down at the attack's hit window. Tired machines slump grey; boosted ones glow.
/// </summary>
public sealed class MachineDrawable : Drawable
{
    public int Grade;
    public bool IsPress;
    public Machine? Machine;
    public Animator? Animator;

    /// <summary>Where the hammer head or the press plate meets the products.</summary>
    public const float StrikeY = 34f;

    public override void Draw(DrawList list)
    {
        var state = Machine?.CurrentState ?? Machine.AnimState.Idle;
        float t = Animator?.NormalizedTime ?? 0f;
        var body = FactoryPalette.Grade(Grade);
        if (state == Machine.AnimState.Tired)
        {
            body = FactoryPalette.Mul(body, FactoryPalette.Tired);
        }

        if (state == Machine.AnimState.Boost)
        {
            list.FillCircle(new Vector2(0f, 100f), 52f, FactoryPalette.Boost);
        }

        float strike = Strike(state, t);
        if (IsPress)
        {
            DrawPress(list, body, strike);
        }
        else
        {
            DrawHammer(list, body, strike, state == Machine.AnimState.Tired);
        }
    }

    /// <summary>0 = raised, 1 = down on the belt; the blow lands inside the hit window.</summary>
    private static float Strike(Machine.AnimState state, float t)
    {
        switch (state)
        {
            case Machine.AnimState.Attack:
            case Machine.AnimState.Boost:
                if (t < 0.4f)
                {
                    return -0.25f * (t / 0.4f);
                }

                if (t < 0.55f)
                {
                    return -0.25f + (1.25f * ((t - 0.4f) / 0.15f));
                }

                if (t < 0.75f)
                {
                    return 1f;
                }

                return 1f - ((t - 0.75f) / 0.25f);
            case Machine.AnimState.Tired:
                return 0.55f;
            default:
                return 0.05f * MathF.Sin(t * MathF.PI * 2f);
        }
    }

    private static void DrawHammer(DrawList list, Color body, float strike, bool tired)
    {
        var dark = FactoryPalette.Shade(body, 0.6f);
        list.FillRoundedRect(new RectF(-30f, 64f, 44f, 70f), 10f, body);
        list.FillRect(new RectF(-34f, 58f, 52f, 10f), dark);
        list.FillCircle(new Vector2(-8f, 146f), 16f, body);
        list.FillCircle(new Vector2(-2f, 148f), 4f, tired ? dark : FactoryPalette.Glint);

        // The arm pivots at the shoulder; raised it points up-right, down it lays the head on the belt.
        var pivot = new Vector2(10f, 116f);
        float angle = (1f - strike) * 1.35f - 1.1f;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        var head = pivot + (dir * 62f);
        head = new Vector2(head.X, MathF.Max(head.Y, StrikeY + 10f));
        list.Line(pivot, head, 8f, FactoryPalette.DarkSteel);
        // The head keeps a dark rim, the machine's colour as a band and a bright striking face, so a swing caught
        // at any angle still reads as a hammer, not a grey block.
        var normal = new Vector2(-dir.Y, dir.X);
        var a = head + (normal * 16f);
        var b = head - (normal * 16f);
        list.Line(a + (normal * 2f), b - (normal * 2f), 24f, FactoryPalette.DarkSteel);
        list.Line(a, b, 20f, FactoryPalette.Steel);
        list.Line(head + (dir * 4f) + (normal * 12f), head + (dir * 4f) - (normal * 12f), 6f, body);
        list.Line(b, b - (normal * 3f), 20f, FactoryPalette.PlateText);
        list.FillCircle(pivot, 7f, dark);
    }

    private static void DrawPress(DrawList list, Color body, float strike)
    {
        var dark = FactoryPalette.Shade(body, 0.6f);
        list.FillRect(new RectF(-40f, 130f, 80f, 26f), body);
        list.FillRect(new RectF(-40f, 56f, 10f, 80f), dark);
        list.FillRect(new RectF(30f, 56f, 10f, 80f), dark);
        float plateY = 120f - (MathF.Max(0f, strike) * (120f - StrikeY - 10f)) + (MathF.Min(0f, strike) * -20f);
        list.FillRect(new RectF(-6f, plateY, 12f, 130f - plateY), FactoryPalette.Steel);
        list.FillRect(new RectF(-26f, plateY - 12f, 52f, 14f), FactoryPalette.DarkSteel);
        list.FillCircle(new Vector2(0f, 143f), 6f, FactoryPalette.Glint);
    }
}
