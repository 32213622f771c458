#if DEBUG
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Devtools.Test;

#pragma warning disable CS8981, IDE1006 // the prototype's own lower-case name
/// <summary>An early injection probe: slots for the main rule and the game mode, and a print that prints nothing.</summary>
public sealed class injectortest : Hammerworks.Engine.Scene.Behaviour
#pragma warning restore CS8981, IDE1006
{
    public static GameRuleMain? gamerule;
    public static GameModeMain? modeMain;

    public void testprint()
    {
    }
}
#endif
