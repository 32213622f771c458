namespace Hammerworks.Core.Commands;

/// <summary>
/// A command for a keyed controller (the window manager). It can ask to be held back: the controller queues it
/// while <see cref="IsOverDelay"/> is false and feeds it the frame times through <see cref="AddElapsedTime"/>.
/// </summary>
public interface IMessageAction<TIDType, TController>
    where TIDType : struct, Enum
{
    bool IsOverDelay();

    void AddElapsedTime(float time);

    bool Execute(IMessagePort<TIDType, TController>? sender, TController controller);
}
