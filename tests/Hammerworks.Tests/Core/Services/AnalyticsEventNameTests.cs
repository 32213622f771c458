/*
 * Plays one game step per analytics event and checks that the step writes the event's name to the
 * journal file. Names feeds the theory, Act turns a name into the messages or window clicks that
 * should cause it, and Events reads the names back from analytics.jsonl. Each case gets a fresh
 * GameFixture, so no progress or journal line is shared between cases. Most of Act is preparation:
 * the player must be able to afford or qualify for the step before it is taken.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.Managers;
using Hammerworks.Commands.Production.Products;
using Hammerworks.Commands.Progression.Achievements;
using Hammerworks.Commands.Progression.Boosts;
using Hammerworks.Commands.Progression.Lab;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Commands.Progression.TimedRuns;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Tweening;
using Hammerworks.Screens.Bonus;
using Hammerworks.Screens.Rewards;
using Hammerworks.Simulation.Events;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Simulation.Mode;
using Newtonsoft.Json.Linq;

namespace Hammerworks.Tests.Core.Services;

/// <summary>Each of the game's analytics events is sent under its own name by the step it reports.</summary>
public class AnalyticsEventNameTests
{
    /// <summary>
    /// Stands in for the achievement card of the user interface, which the reward message needs as
    /// an argument; its empty methods let the reward be claimed without a window.
    /// </summary>
    private sealed class Card : IAchievementComponent
    {
        public void SetData(string nameTextID, AchievementTableData? row, ResourceAllocator? resources, double count, int collected)
        {
        }

        public void DoEffectUpgradeStat(System.Numerics.Vector3 punch, float duration, Ease ease)
        {
        }
    }

    /// <summary>
    /// Reads the journal afresh on each call, one JSON object per line, and keeps the lines whose
    /// service is "analytics", as other services may write there too. ReadAllLines throws if the
    /// file does not exist, so the fixture must have started the journal already.
    /// </summary>
    private static List<string> Events(GameFixture f) =>
        File.ReadAllLines(Path.Combine(f.Engine.Application.DataPath, "analytics.jsonl")).Select(JObject.Parse)
            .Where(e => (string?)e["service"] == "analytics").Select(e => (string)e["event"]!).ToList();

    /// <summary>
    /// The cast goes through object so that it compiles for any class T. The caller must pair T
    /// with the right index, or the cast throws at run time.
    /// </summary>
    private static T Table<T>(GameFixture f, TableIndex index) where T : class => (T)(object)f.Mode.GetTable()!.GetTable(index)!;

    private static WindowManager Windows(GameFixture f) => f.Mode.GetWindowManager()!;

    /// <summary>
    /// Tops up both currencies, buys one machine and returns the last listed machine ID as the one
    /// just bought. A refused purchase fails here rather than later in the caller.
    /// </summary>
    private static int BoughtMachine(GameFixture f)
    {
        f.Mode.Execute(null, new AddMoneyDiaMsg(1000), null);
        f.Mode.Execute(null, new AddUserMoneyMsg(1e12), null);
        Assert.True(f.Mode.Execute(null, new BuyGachaMachineMsg(GachaType.General, false, 0, false), null));
        return f.Player.GetAllMachinesID().Last();
    }

    /// <summary>
    /// Each name needs a case in Act: a name without one does nothing there, and the final check of
    /// the theory then fails.
    /// </summary>
    public static TheoryData<string> Names => new()
    {
        "log_buff_up", "log_gadget_lv", "log_mgr_dismiss", "log_pdt_chg", "log_sm_lv", "log_hammer", "log_wo_enter",
        "log_wo_exit", "log_attend", "log_achieve", "log_shop_enter", "log_offline", "log_bank_result", "log_pdt_sp",
    };

    private static void Act(GameFixture f, string name)
    {
        var mode = f.Mode;
        var user = f.Player;
        switch (name)
        {
            case "log_buff_up":
                // Rows can hold null entries, so the first real row is taken.
                int lab = Table<LabItemTable>(f, TableIndex.LabItem).Rows!.First(r => r != null)!.LabItemID;
                Assert.True(mode.Execute(null, new AddLabItemMsg(lab, true, null), null));
                break;
            case "log_gadget_lv":
                int machine = BoughtMachine(f);
                // The requirement is looked up for this very machine, and exactly that much
                // material and experience is granted, so the upgrade passes whatever the table
                // says.
                Assert.True(MachineTuning.TryGetRequirement(mode.GetTable(), user, machine, out int material, out int exp));
                user.SetIntData(IntUserInfoIndex.MachineMaterial, material);
                user.AddMachineExp(machine, exp);
                Assert.True(mode.Execute(null, new MachineLevelUpgradeMsg(machine), null));
                break;
            case "log_mgr_dismiss":
                mode.Execute(null, new AddMoneyDiaMsg(1000), null);
                Assert.True(ManagerEmployMsg.Hire(mode, user, Table<ConfigCommonTable>(f, TableIndex.ConfigCommon), Table<ManagerTable>(f, TableIndex.Manager), null));
                // Firing goes through the window manager, unlike the other messages, and names the
                // manager by GUID. The hire before it must succeed, or index 0 would hold nobody
                // to dismiss.
                Assert.True(Windows(f).Execute(new FireManagerMsg(user.GetManagerByIndex(0)!.GUID)));
                break;
            case "log_pdt_chg":
                mode.Execute(null, new ChangeProductMsg(0, 0), null);
                break;
            case "log_sm_lv":
                mode.Execute(null, new AddUserMoneyMsg(1e12), null);
                Assert.True(mode.Execute(null, new SupplyMachineUpgradeMsg(0, 1), null));
                break;
            case "log_hammer":
                Assert.True(mode.Execute(null, new StartBoostMsg(GameEvent.SuperHammer_0, -1, 0), null));
                break;
            case "log_wo_enter":
                mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, true, -1), null);
                f.Run(2f);
                break;
            case "log_wo_exit":
                // The exit can be reported only after an entry, so the trip out is made first and
                // given time to finish. The journal then holds the entry event as well, which the
                // check allows because it looks for one name among all.
                mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.Main, GameRuleID.OutGame, true, -1), null);
                f.Run(2f);
                mode.Execute(null, new ChangeGameRuleMsg(GameRuleID.OutGame, GameRuleID.Main, true, -1), null);
                f.Run(2f);
                break;
            case "log_attend":
                Assert.True(mode.Execute(null, new AddDailyRewardMsg(RewardType.Diamond, 5d, 1, 0), null));
                break;
            case "log_achieve":
                var row = Table<AchievementTable>(f, TableIndex.Achievement).Rows!.First(r => r != null)!;
                // The count is raised to the condition value for step 1, which makes the reward
                // claimable.
                mode.Execute(null, new AddAchievementCountMsg(row.AchievementID, row.GetConditionValue(1)), null);
                Assert.True(mode.Execute(null, new ReceiveAchievementRewardMsg(new Card(), row.AchievementID, true), null));
                break;
            case "log_shop_enter":
                Windows(f).Open(WindowID.ShopWin, true);
                f.Run(0.6f);
                break;
            case "log_offline":
                var offline = (OfflineRewardWin)Windows(f).Get(WindowID.OfflineRewardWin)!;
                Windows(f).Open(WindowID.OfflineRewardWin, true);
                f.Run(0.6f);
                // The reward is filled in by hand, so the test need not let real offline time
                // pass; the click on OK is the step under test.
                offline.SetData(7200f, 3600f, 100d, false);
                offline.OnClickOK();
                break;
            case "log_bank_result":
                // The watched-ad count is stored before the window opens, so it is in place by the
                // time the buy click comes.
                user.SetIntData(IntUserInfoIndex.ADBankWatchADCount, 30);
                var bank = (ADBankWin)Windows(f).Get(WindowID.ADBankWin)!;
                Windows(f).Open(WindowID.ADBankWin, true);
                f.Run(0.6f);
                bank.OnClickBuy();
                break;
            case "log_pdt_sp":
                // Special products show from a sell-off count and a factory level on.
                user.SetIntData(IntUserInfoIndex.SellOffCount, 20);
                user.SetSelectedWorldFactoryLevel(60);
                Assert.True(new CreateSpecialProductMsg(SpecialProductName.MoneyBox).Execute(null, mode));
                // The box created by the line above is found in the scene, as the next message
                // needs the object itself.
                var special = f.Engine.Scenes.FindObjectOfType<Hammerworks.Simulation.Units.SpecialProduct>()!;
                Assert.True(new GoNextStepSpecialProductMsg(special).Execute(null, mode));
                break;
        }

        // Some steps finish over the following frames, so the game runs a little longer before the
        // journal is read.
        f.Run(0.2f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Each_step_reports_under_its_own_event_name(string name)
    {
        using var f = new GameFixture();
        // Checked before the step as well, so an event sent while the fixture starts cannot pass
        // for the one Act causes.
        Assert.DoesNotContain(name, Events(f));

        Act(f, name);

        Assert.Contains(name, Events(f));
    }
}
