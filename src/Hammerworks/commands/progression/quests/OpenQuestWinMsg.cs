/*
 * Turns a click on a quest button into the matching page of the quest window. It gathers the
 * player, tables and window, reads the button's slot in the selected factory, works out the
 * reward, fills the page and then opens the window. The reward is only computed for display here;
 * nothing is paid and the quest is not changed.
 */
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Commands.Progression.Quests;

/// <summary>
/// Opens the quest window for a clicked quest button: the reward page when its quest is done, the change page while it
/// runs. A money reward is priced now, from the factory's current bonus money, so it grows until collected.
/// </summary>
public readonly record struct OpenQuestWinMsg(IQuestStatusButton? ClickedButton, QuestButtonStatus Status) : IMessageAction<WindowID, WindowManager>
{
    public bool Execute(IMessagePort<WindowID, WindowManager>? sender, WindowManager controller)
    {
        var user = WindowCommandContext.Player(controller);
        var mode = WindowCommandContext.Mode(controller);
        var calculator = mode?.GetStatCalculator();
        var products = WindowCommandContext.Table<ProductTable>(controller, TableIndex.Product);
        var config = WindowCommandContext.Table<ConfigCommonTable>(controller, TableIndex.ConfigCommon);
        var levels = WindowCommandContext.Table<FactoryLevelUpTable>(controller, TableIndex.FactoryLevelUp);
        if (user == null || calculator == null || ClickedButton == null || products == null || config == null || levels == null
            || mode?.GetQuestController() == null)
        {
            return false;
        }

        if (controller.Get(WindowID.QuestWin) is not IQuestWindow window)
        {
            Log.Info("questWin win");
            return false;
        }

        int world = user.GetSelectedWorldFactory();
        int slot = ClickedButton.SlotIndex;
        var quest = user.GetQuestSlot(world, slot);
        // The level row serves only as a precondition: a factory level without one stops the
        // command before pricing.
        if (quest == null || levels.GetData(user.GetSelectedWorldFactoryLevel()) == null)
        {
            return false;
        }

        var type = (RewardType)quest.RewardType;
        // Money is the bonus times the configured factor, so a bonus of 500 with a factor of 2
        // shows 1000. Diamonds are a fixed amount with any fraction cut off, and other types show
        // 0.
        double amount = type switch
        {
            RewardType.Diamond => (int)config.GetData(ConfigTypeID.QUEST_CLEAR_REWARD_DIAMOND_AMOUNT),
            RewardType.Money => calculator.GetCurrentADBonusRewardMoney() * config.GetData(ConfigTypeID.QUEST_REWARD_MONEY_FACTOR),
            _ => 0d,
        };

        // The button's status alone is not enough: the slot must confirm it with a full count,
        // such as 20 of 20. A Finish click at 19 of 20 opens nothing and only redraws the button.
        if (Status == QuestButtonStatus.Finish && quest.NeedCount > 0 && quest.CurrentCount == quest.NeedCount)
        {
            if (products.GetData(quest.QuestProductID) is not { } row)
            {
                return false;
            }

            // This page takes the translated product name, while the change page below takes the
            // text ID.
            window.SetDataTypeReward(slot, LanguageTable.Holder.GetData(row.TextID), quest.NeedCount, type, amount);
            controller.Open(WindowID.QuestWin, true);
        }
        else if (Status == QuestButtonStatus.Ing)
        {
            if (products.GetData(quest.QuestProductID) is not { } row)
            {
                return false;
            }

            window.SetDataType1(quest, type, amount, row.TextID, slot, quest.NeedCount);
            controller.Open(WindowID.QuestWin, true);
        }

        // Other statuses, such as Waiting or Locked, also reach this point: no window opens, the
        // button is redrawn and the result is true.
        ClickedButton.RefreshQuestStatus();
        return true;
    }
}
