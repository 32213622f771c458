using Hammerworks.Commands.Progression.Quests;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Tables;
using Hammerworks.Screens.Rewards;

namespace Hammerworks.Tests.Screens;

/// <summary>
/// The quest HUD as the game builds it: its window starts with the game mode, before the quest controller is set up,
/// and must still be the controller's view, so drawn quests and slot locks reach the buttons without a tap.
/// </summary>
public class QuestHudBindingTests
{
    private static FeatureScreenFixture Factory() => new(
        tables: t => t.Table<ProductTable, ProductTableData>(TableIndex.Product,
            Enumerable.Range(0, 12).Select(i => new ProductTableData
            {
                ProductID = i,
                ProductGroupID = i / 6,
                GroupOrder = i % 6,
                HP = 1,
                MoneyReward = 1,
                QuestClearAmount = 8,
                SpriteName = $"Product_{i / 6}_{i % 6}",
                LockedIconName = "Icon_Product_Locked",
                TextID = "Product_Name_" + i,
            }).ToArray()),
        player: p =>
        {
            int world = p.GetSelectedWorldFactory();
            // Group 0 reached step five (slot 0 opens); group 1 has not (slot 1 stays locked).
            p.SetProductOrder(world, 0, 5);
            p.SetProductOrder(world, 1, 1);
            p.GetQuestSlot(world, 0)!.MakeInvalid();
            p.GetQuestSlot(world, 0)!.WaitTimeSec = 0f;
            p.GetQuestSlot(world, 1)!.Set(4, 8, 2, (int)RewardType.Money);
        });

    [Fact]
    public void A_slot_whose_wait_ran_out_shows_its_new_quest_and_a_slot_below_its_level_locks()
    {
        using var f = Factory();
        f.Steps(20);

        var hud = f.Window<QuestHUDWin>(WindowID.QuestHUDWin);
        var slot0 = f.Player.GetQuestSlot(f.Player.GetSelectedWorldFactory(), 0)!;
        Assert.True(slot0.QuestProductID is 4 or 5, "drawn product " + slot0.QuestProductID);
        Assert.Equal(QuestButtonStatus.Ing, hud.GetButton(0)!.Status);
        Assert.Equal("0/8", hud.GetButton(0)!.CountText);

        Assert.Equal(GlobalConstants.LockedQuestID, f.Player.GetQuestSlot(f.Player.GetSelectedWorldFactory(), 1)!.QuestProductID);
        Assert.Equal(QuestButtonStatus.Locked, hud.GetButton(1)!.Status);
        Assert.False(hud.GetButton(1)!.Shown);
    }
}
