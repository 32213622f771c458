namespace Hammerworks.Core.Commands;

/// <summary>
/// A command for one kind of controller. Returns true when it took effect; a failed precondition returns false and changes nothing.
/// No controller reads the result.
/// </summary>
public interface IMessageAction<TController>
{
    bool Execute(IMessagePort<TController>? sender, TController controller);
}
