namespace Hammerworks.Core.Commands;

/// <summary>
/// A command for a keyed controller (the window manager). It can ask to be held back: the controller queues it
/// while <see cref="IsOverDelay"/> is false and feeds it the frame times through <see cref="AddElapsedTime"/>.
/// A command that is never held back keeps the defaults (due at once, frame times ignored).
/// </summary>
public interface IMessageAction<TIDType, TController>
    where TIDType : struct, Enum
{
    bool IsOverDelay() => true;

    void AddElapsedTime(float time)
    {
    }

    bool Execute(IMessagePort<TIDType, TController>? sender, TController controller);
}
