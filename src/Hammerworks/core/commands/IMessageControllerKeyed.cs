using Hammerworks.Core.App;

namespace Hammerworks.Core.Commands;

/// <summary>The keyed controller form; the controller may hold the action back, the callback still runs at once.</summary>
public interface IMessageController<TIDType, TController> : IInjectable
    where TIDType : struct, Enum
{
    bool Execute(
        IMessagePort<TIDType, TController>? sender,
        IMessageAction<TIDType, TController>? action,
        IMessageAction<TIDType, TController>? callback);
}
