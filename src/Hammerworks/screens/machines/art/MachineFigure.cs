using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Screens.Factory.Art;

namespace Hammerworks.Screens.Machines.Art;

/// <summary>
/// A machine as the cards show it, in the unit box: a hammer or a press in its grade's colour, its arm swinging
/// with <c>phase</c> (0..1 of the idle cycle). Each machine id varies the trim so cards of one grade differ.
/// </summary>
public static class MachineFigure
{
    public static void Draw(DrawList l, Color tint, int machineID, int grade, float phase)
    {
        var body = MachineArtPalette.Grade(grade) * tint;
        var dark = MachineArtPalette.Shade(MachineArtPalette.Grade(grade), 0.6f) * tint;
        var steel = FactoryPalette.Steel * tint;
        var darkSteel = FactoryPalette.DarkSteel * tint;
        float swing = MathF.Sin(phase * MathF.PI * 2f);
        l.FillRoundedRect(new RectF(0.12f, 0.86f, 0.76f, 0.08f), 0.04f, MachineArtPalette.Shadow * tint);
        l.FillRoundedRect(new RectF(0.16f, 0.8f, 0.68f, 0.1f), 0.03f, darkSteel);
        if (grade % 2 == 1)
        {
            // A press: two posts, a crown and a plate that bobs.
            l.FillRect(new RectF(0.2f, 0.3f, 0.08f, 0.52f), dark);
            l.FillRect(new RectF(0.72f, 0.3f, 0.08f, 0.52f), dark);
            l.FillRoundedRect(new RectF(0.16f, 0.18f, 0.68f, 0.16f), 0.04f, body);
            float plate = 0.52f + 0.12f * (0.5f + 0.5f * swing);
            l.FillRect(new RectF(0.46f, 0.32f, 0.08f, plate - 0.32f), steel);
            l.FillRoundedRect(new RectF(0.32f, plate, 0.36f, 0.07f), 0.02f, darkSteel);
            l.FillCircle(new Vector2(0.5f, 0.26f), 0.035f, MachineArtPalette.Glint * tint);
        }
        else
        {
            // A hammer: a body with a lamp, an arm from the shoulder and a head swinging over the anvil.
            l.FillRoundedRect(new RectF(0.18f, 0.42f, 0.34f, 0.4f), 0.06f, body);
            l.FillRect(new RectF(0.16f, 0.78f, 0.38f, 0.05f), dark);
            l.FillCircle(new Vector2(0.35f, 0.34f), 0.1f, body);
            l.FillCircle(new Vector2(0.38f, 0.33f), 0.03f, MachineArtPalette.Glint * tint);
            // The arm from the shoulder, its head a steel block swinging over the anvil.
            var pivot = new Vector2(0.44f, 0.5f);
            float angle = -0.35f + 0.3f * swing;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var head = pivot + dir * 0.34f;
            l.Line(pivot, head, 0.08f, dark);
            var turn = Matrix3x2.CreateRotation(angle + MathF.PI / 2f, head);
            l.PushTransform(turn);
            l.FillRoundedRect(new RectF(head.X - 0.17f, head.Y - 0.1f, 0.34f, 0.2f), 0.04f, darkSteel);
            l.FillRoundedRect(new RectF(head.X - 0.15f, head.Y - 0.08f, 0.3f, 0.16f), 0.03f, steel);
            l.PopTransform();
            l.FillCircle(pivot, 0.05f, darkSteel);
            l.FillRect(new RectF(0.62f, 0.72f, 0.2f, 0.08f), darkSteel);
        }

        // Trim: one to three rivets by id, so the machines of one grade tell apart.
        int rivets = 1 + machineID % 3;
        for (int i = 0; i < rivets; i++)
        {
            l.FillCircle(new Vector2(0.26f + i * 0.08f, 0.85f), 0.018f, steel);
        }
    }
}
