using Hammerworks.Core.App;

namespace Hammerworks.Core.Commands;

/// <summary>A port of the keyed form: it is given its own key together with the controller, and hands the controller out again.</summary>
public interface IMessagePort<TIDType, TController> : IInjectable
    where TIDType : struct, Enum
{
    IMessageController<TIDType, TController>? GetMessageController();

    void SetMessageController(TIDType ID, IMessageController<TIDType, TController> messageCenter);
}
