namespace Hammerworks.Core.Commands;

/// <summary>
/// The execution contract every controller shares, so each controller's <c>Execute</c> is one call:
/// the action at once, then the callback at once, whatever the action answered, and always true.
/// Commands nest: an action may send further commands, which complete before it goes on.
/// </summary>
public static class MessageDispatch
{
    public static bool Execute<TController>(
        IMessagePort<TController>? sender,
        TController controller,
        IMessageAction<TController>? action,
        IMessageAction<TController>? callback)
    {
        action?.Execute(sender, controller);
        callback?.Execute(sender, controller);
        return true;
    }

    /// <summary>Runs a keyed action and its callback at once, ignoring any delay (for keyed controllers that never defer).</summary>
    public static bool Execute<TIDType, TController>(
        IMessagePort<TIDType, TController>? sender,
        TController controller,
        IMessageAction<TIDType, TController>? action,
        IMessageAction<TIDType, TController>? callback)
        where TIDType : struct, Enum
    {
        action?.Execute(sender, controller);
        callback?.Execute(sender, controller);
        return true;
    }
}
