/*
 * Draws a small bobbing icon from circles and triangles, chosen by Type and placed by the clock
 * alone, so it keeps no animation state.
 */
using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Screens.Factory.Art;

/// <summary>The icon over a machine: a sleepy bubble when tired, a flame while boosted.</summary>
public sealed class EmoticonDrawable : Drawable
{
    public MachineEmoticon.EmoticonType Type;

    public override void Draw(DrawList list)
    {
        // Swings 3 units up and down, one full cycle in about 1.6 seconds (2π / 4).
        float bob = 3f * MathF.Sin((float)Engine.Time.Time * 4f);
        if (Type == MachineEmoticon.EmoticonType.Tired)
        {
            list.FillCircle(new Vector2(0f, bob), 18f, FactoryPalette.Glint);
            list.FillCircle(new Vector2(-12f, bob - 16f), 5f, FactoryPalette.Glint);
            list.Text("Zz", new Vector2(0f, bob), 18f, FactoryPalette.SleepyText);
            return;
        }

        // Any type other than Tired gets the flame; the bright core comes last to lie on top.
        list.FillCircle(new Vector2(0f, bob), 12f, FactoryPalette.Flame);
        list.FillTriangle(new Vector2(-10f, bob + 4f), new Vector2(10f, bob + 4f), new Vector2(0f, bob + 26f), FactoryPalette.FlameTip);
        list.FillCircle(new Vector2(0f, bob - 2f), 6f, FactoryPalette.FlameCore);
    }
}
