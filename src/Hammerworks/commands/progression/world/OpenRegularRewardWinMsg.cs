using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>Shows the regular reward of the world factory of a sell-off count, from its row of the world factories.</summary>
public readonly record struct OpenRegularRewardWinMsg(int SellOffCount) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var row = WindowCommandContext.Table<FactoryRebirthTable>(controller, TableIndex.FactoryRebirth)?.GetData(SellOffCount);
        if (row == null || controller.Get(WindowID.RegularRewardWin) is not IRegularRewardWindow window)
        {
            return false;
        }

        window.SetData((RewardType)row.GoodsRewardType, row.GoodsRewardAmount, row.GoodsRewardTimer);
        controller.Open(WindowID.RegularRewardWin, true);
        return true;
    }
}
