/*
 * Visits each machine slot of each line through the game mode and releases one badge type there.
 * The type is set in the constructor and read when Execute runs, which returns true even if no
 * machine was found.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Util;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Takes one kind of badge off every machine of the scene (the power boost ended).</summary>
public sealed class RemoveEmoticonMsg : IMessageAction<GameModeMain>
{
    public MachineEmoticon.EmoticonType TargetEmoticon;

    public RemoveEmoticonMsg(MachineEmoticon.EmoticonType targetEmoticon) => TargetEmoticon = targetEmoticon;

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null)
        {
            return false;
        }

        for (int line = 0; line < GlobalConstants.MaxFactoryNum; line++)
        {
            for (int slot = 0; slot < ProductionLine.MachineSlotCount; slot++)
            {
                // A slot without a machine yields null and is skipped; only the target type is
                // passed on, so the call asks nothing of other badges.
                controller.GetMachine(line, slot)?.ReleaseEmoticon(TargetEmoticon);
            }
        }

        return true;
    }
}
