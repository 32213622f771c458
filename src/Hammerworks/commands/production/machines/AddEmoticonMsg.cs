using Hammerworks.Core.Commands;
using Hammerworks.Simulation.Line;
using Hammerworks.Simulation.Mode;
using Hammerworks.Simulation.Units;

namespace Hammerworks.Commands.Production.Machines;

/// <summary>Puts a badge (tired, power boost) over a machine; a machine holds at most one badge of each type.</summary>
public sealed class AddEmoticonMsg : IMessageAction<GameModeMain>
{
    public Machine? TargetMachine;
    public MachineEmoticon.EmoticonType TargetEmoticon;

    public AddEmoticonMsg(Machine? targetMachine, MachineEmoticon.EmoticonType targetEmoticon)
    {
        TargetMachine = targetMachine;
        TargetEmoticon = targetEmoticon;
    }

    public static string? TemplateOf(MachineEmoticon.EmoticonType type) => type switch
    {
        MachineEmoticon.EmoticonType.Tired => StandaloneLineHost.TiredEmoticonTemplate,
        MachineEmoticon.EmoticonType.PowerBoost => StandaloneLineHost.BoostEmoticonTemplate,
        _ => null,
    };

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var resources = controller?.GetResourceAllocator();
        string? template = TemplateOf(TargetEmoticon);
        if (resources == null || TargetMachine == null || template == null || TargetMachine.IsPlayingEmoticon(TargetEmoticon)
            || resources.Get(template) is not MachineEmoticon icon)
        {
            return false;
        }

        if (!TargetMachine.AddEmoticon(icon))
        {
            // A refused badge goes back to its pool instead of staying out of it.
            icon.TurnOff(true);
            return false;
        }

        icon.TurnOn();
        return true;
    }
}
