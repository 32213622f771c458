using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.TimedRuns;

/// <summary>An older entry to the dungeon that opens nothing: it only notes the request (the floor list is <see cref="OpenCoinDungeonWinMsg"/>).</summary>
public readonly record struct OpenDungeonWinMsg : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (WindowCommandContext.Player(controller) == null)
        {
            return false;
        }

        Log.Info("dungeon win open");
        return true;
    }
}
