using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;
using Hammerworks.Tutorial;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>A tap on a machine or its tired badge: a tired machine is healed; the tutorial hears of every tap.</summary>
public readonly record struct HealMachineMsg(Machine TargetMachine) : IMessageAction<GameModeMain>
{
    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        if (controller == null || TargetMachine == null)
        {
            return false;
        }

        if (TargetMachine.Duration <= 0)
        {
            TargetMachine.Heal();
        }

        controller.Execute(null, new SendTutorialActionSignalMsg(TutorialManager.TutorialType.Free, TutorialSignals.HealAction, 1), null);
        controller.Execute(null, new SendTutorialConditionSignalMsg(TutorialManager.TutorialType.Normal, TutorialSignals.MachineHealed), null);
        return true;
    }
}
