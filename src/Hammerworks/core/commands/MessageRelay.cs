namespace Hammerworks.Core.Commands;

/// <summary>
/// The relays (<c>SendMsgToGameMode</c>, <c>SendMsgToWindowManager</c>, <c>SendMsgToWSWindowManager</c>): an object that holds
/// a controller sends to it on behalf of its own clients, passing itself as the sender.
/// Without a controller nothing runs and the relay answers false.
/// </summary>
public static class MessageRelay
{
    public static bool Send<TController>(
        IMessagePort<TController>? relayingObject,
        IMessageController<TController>? controller,
        IMessageAction<TController>? action,
        IMessageAction<TController>? callback)
    {
        if (controller == null)
            return false;
        return controller.Execute(relayingObject, action, callback);
    }

    public static bool Send<TIDType, TController>(
        IMessagePort<TIDType, TController>? relayingObject,
        IMessageController<TIDType, TController>? controller,
        IMessageAction<TIDType, TController>? action,
        IMessageAction<TIDType, TController>? callback)
        where TIDType : struct, Enum
    {
        if (controller == null)
            return false;
        return controller.Execute(relayingObject, action, callback);
    }
}
