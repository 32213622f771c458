using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.World;

/// <summary>
/// Fills and opens the takeover result on the world map once the challenge result is closed. After a won takeover
/// the sell-off has already run, so the row of the current sell-off count is the factory just won.
/// </summary>
public readonly record struct OpenMnAResultWin(double Money, int Gold, bool IsWin) : IMessageAction<WindowID, WindowManager>
{
    public const int LossAchievementID = 3;

    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        var mode = WindowCommandContext.Mode(controller);
        if (user == null || mode == null || controller.Get(WindowID.MnAResultWin) is not IMnAResultWindow window)
        {
            return false;
        }

        int sellOffs = user.GetIntData(IntUserInfoIndex.SellOffCount);
        var row = WindowCommandContext.Table<FactoryRebirthTable>(controller, TableIndex.FactoryRebirth)?.GetData(sellOffs);
        if (row == null)
        {
            return false;
        }

        // The sell-off pages play on the next return to the factory after the first won takeover.
        if (sellOffs == 1 && IsWin && user.GetIntData(IntUserInfoIndex.SellfOffGuide) == GlobalConstants.ContentUnlockStatusNone)
        {
            user.SetIntData(IntUserInfoIndex.SellfOffGuide, GlobalConstants.ContentUnlockStatusIng);
        }

        window.SetData(IsWin, Gold, Money, LanguageTable.Holder.GetData(row.TextID));
        controller.Open(WindowID.MnAResultWin, true);
        if (!IsWin)
        {
            mode.Execute(null, new AddAchievementCountMsg(LossAchievementID, 1), null);
        }

        return true;
    }
}
