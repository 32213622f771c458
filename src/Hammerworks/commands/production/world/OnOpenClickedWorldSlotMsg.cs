using Hammerworks.Commands.Progression.Banks;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Production.World;

/// <summary>
/// A tap on a site of the world map: an owned factory is entered, the next one opens the takeover window, later ones
/// their challenge rewards; the special sites open the coin dungeon or a piggy bank. The site then punches.
/// </summary>
public readonly record struct OnOpenClickedWorldSlotMsg(IWorldSite? Slot) : IMessageAction<GameModeMain>
{
    public const string LockedTitle = "Content_Locked_Title";
    public const string LockedMessage = "Content_Locked_Message";

    public bool Execute(IMessagePort<GameModeMain>? sender, GameModeMain controller)
    {
        var site = Slot;
        var windows = controller?.GetWindowManager();
        var user = controller?.GetUserInfo();
        if (site == null || site.IsDestroyed || windows == null || controller!.GetWorldMap() == null || user == null || site.ID < 0
            || controller!.GetTable()?.GetTable(TableIndex.FactoryRebirth) is not FactoryRebirthTable rebirth)
        {
            return false;
        }

        int id = site.ID;
        int sellOff = user.GetIntData(IntUserInfoIndex.SellOffCount);
        if (id <= sellOff)
        {
            if (rebirth.GetData(id) == null)
            {
                return false;
            }

            controller.Execute(null, new EnterWorldFactoryMsg(id), null);
        }
        else if (id >= GlobalConstants.WorldSpecialSlotStartIndex)
        {
            OpenSpecialSite(windows, id);
        }
        else if (id == sellOff + 1)
        {
            OpenTakeover(controller, windows, user, rebirth);
        }
        else
        {
            windows.Execute(new OpenChallengeRewardInfoWinMsg(id));
        }

        // A punch still running would leave the site at its swollen scale; it ends at rest first.
        site.Node.KillTweens(true);
        site.Node.PunchScale(GlobalConstants.PunchEffectUpgrade, GlobalConstants.PunchEffectUpgradeTime).SetEase(Ease.OutQuad);
        return true;
    }

    private static void OpenSpecialSite(WindowManager windows, int id)
    {
        switch (id)
        {
            case GlobalConstants.WorldSpecialSlotDiaBank:
                windows.Execute(new OpenPiggyBankWinMsg(PiggyBankType.Diamond));
                break;
            case GlobalConstants.WorldSpecialSlotMoneyBank:
                windows.Execute(new OpenPiggyBankWinMsg(PiggyBankType.Money));
                break;
            case GlobalConstants.WorldSpecialSlotDungeon:
                windows.Execute(new OpenCoinDungeonWinMsg());
                break;
            default:
                windows.Execute(new OpenAlertWinMsg(LockedTitle, LockedMessage, null));
                break;
        }
    }

    // The takeover needs the reward row of the current level once the level is high enough to sell off;
    // below it, the window shows only the target factory's conditions.
    private static void OpenTakeover(GameModeMain controller, WindowManager windows, UserInfo user, FactoryRebirthTable rebirth)
    {
        int level = user.GetSelectedWorldFactoryLevel();
        bool open = SellOffGate.CurrentRow(rebirth, user) != null
            && (!SellOffGate.IsReached(rebirth, user)
                || (controller.GetTable()?.GetTable(TableIndex.FactoryRebirthReward) as FactoryRebirthRewardTable)?.GetData(level) != null);
        if (open)
        {
            windows.Execute(new OpenMnAWinMsg(0));
        }
    }
}
