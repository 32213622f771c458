using Hammerworks.Core.Commands;

namespace Hammerworks.Simulation.Line;

/// <summary>
/// A reusable carrier for a value command that a part sends over and over on the running line (a product
/// made, a product retrieved), so sending it does not box a new copy each time. A send made while the slot is
/// still carrying an earlier one (a nested send) gets a carrier of its own.
/// </summary>
public sealed class CommandSlot<TController, TCommand> : IMessageAction<TController>
    where TCommand : struct, IMessageAction<TController>
{
    private TCommand command;
    private bool busy;

    public bool Send(IMessageController<TController>? controller, IMessagePort<TController>? sender, in TCommand value)
    {
        if (controller == null)
        {
            return false;
        }

        if (busy)
        {
            return controller.Execute(sender, new CommandSlot<TController, TCommand>().Set(value), null);
        }

        command = value;
        busy = true;
        try
        {
            return controller.Execute(sender, this, null);
        }
        finally
        {
            busy = false;
            command = default;
        }
    }

    public bool Execute(IMessagePort<TController>? sender, TController controller) => command.Execute(sender, controller);

    private CommandSlot<TController, TCommand> Set(in TCommand value)
    {
        command = value;
        return this;
    }
}
