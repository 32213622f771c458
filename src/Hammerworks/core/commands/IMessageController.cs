using Hammerworks.Core.App;

namespace Hammerworks.Core.Commands;

/// <summary>Runs commands on <typeparamref name="TController"/>: the action at once, then the callback; always answers true.</summary>
public interface IMessageController<TController> : IInjectable
{
    bool Execute(IMessagePort<TController>? sender, IMessageAction<TController>? action, IMessageAction<TController>? callback);
}
