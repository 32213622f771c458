using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Simulation.Gacha;

namespace Hammerworks.Commands.Progression.Dialogs;

/// <summary>
/// Shows a full-screen effect, or, with a gacha result, the opening of its box whatever the index. A heap object
/// because its senders build it once and keep it.
/// </summary>
public sealed class ShowUIEffectMsg : IMessageAction<WindowID, WindowManager>
{
    public UIEffectIndex EffectIndex;
    public GachaResult? Result;

    public ShowUIEffectMsg(UIEffectIndex effectIndex)
    {
        EffectIndex = effectIndex;
    }

    public ShowUIEffectMsg(UIEffectIndex effectIndex, GachaResult? result)
    {
        EffectIndex = effectIndex;
        Result = result;
    }

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.UIEffectWin) is not IUIEffectWindow window)
        {
            return false;
        }

        if (Result != null)
        {
            window.SetGachaShowData(Result);
        }
        else
        {
            window.SetShowData(EffectIndex);
        }

        return true;
    }
}
