using Hammerworks.Core.App;

namespace Hammerworks.Core.Commands;

/// <summary>An object that sends commands to a controller and can be told which controller to use.</summary>
public interface IMessagePort<TController> : IInjectable
{
    void SetMessageController(IMessageController<TController> messageCenter);
}
