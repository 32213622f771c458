using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;

namespace Hammerworks.Commands.Progression.World;

/// <summary>Opens the plain sell-off summary (contract number, gold, money). Nothing in the game sends it.</summary>
public readonly record struct OpenSellOffWinMsg(int SellOffCount, int RewardGold, double RewardMoney) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        if (controller?.Get(WindowID.SellOffWin) is not ISellOffWindow window)
        {
            Log.Info("sellOffwin win");
            return false;
        }

        window.SetData(SellOffCount, RewardGold, RewardMoney);
        controller.Open(WindowID.SellOffWin, true);
        return true;
    }
}
