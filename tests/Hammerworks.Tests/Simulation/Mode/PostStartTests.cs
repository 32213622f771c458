/*
 * Checks that PostStartGame pays a bought package's daily diamonds, and that it holds them back
 * during the first-run tutorial. The test runs the start steps one by one instead of calling the
 * fixture's Start, because the tutorial has to begin after StartGame and before PostStartGame.
 */
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Scene;
using Hammerworks.Tutorial;

namespace Hammerworks.Tests.Simulation.Mode;

public class PostStartTests
{
    private const int DailyDiamonds = 30;

    /// <summary>The mode with both window managers and one monthly package that pays daily diamonds.</summary>
    private static ModeFixture Fixture()
    {
        var fixture = new ModeFixture(tables: t => t.Table<StorePackageTable, StorePackageTableData>(
            TableIndex.StorePackage,
            new StorePackageTableData { PackageID = 0, DailyRewardGoodsType1 = (int)RewardType.DailyDia1, DailyRewardGoodsAmount1 = DailyDiamonds }));
        var windows = new Node("Windows", fixture.Engine).AddComponent<WindowManager>();
        var worldWindows = new Node("World windows", fixture.Engine).AddComponent<WorldSpaceWindowManager>();
        // Has to come before the test's Init call; the fixture has built the mode by now but not
        // initialised it.
        fixture.Mode.SetSceneObjects(GameModeID.Normal, windows, worldWindows, null);
        return fixture;
    }

    [Theory]
    [InlineData(false, DailyDiamonds)]
    [InlineData(true, 0)]
    public void The_start_s_rewards_wait_while_the_first_run_tutorial_holds_the_screen(bool tutorial, int paid)
    {
        using var f = Fixture();
        var mode = f.Mode;
        Assert.True(mode.Init(null!, f.Injector));
        mode.OnBegin();
        mode.StartGame(f.Player);
        if (tutorial)
        {
            mode.GetTutorialManager()!.StartTutorial(TutorialManager.TutorialType.Normal, 0);
        }

        // Only a bought package pays its daily diamonds.
        Hammerworks.Commands.Progression.Shop.GiveMonthlyPackageDailyRewardMsg.RecordPurchase(f.Player, 0);
        // Read after the purchase is recorded, so the difference holds only what PostStartGame
        // pays: 30 or nothing.
        int diamonds = f.Player.GetIntData(IntUserInfoIndex.Diamond);
        mode.PostStartGame();

        Assert.Equal(diamonds + paid, f.Player.GetIntData(IntUserInfoIndex.Diamond));
        // The reward time is stamped only with a payment, so a reward held back is not marked as
        // taken.
        Assert.Equal(paid > 0, f.Player.GetLongData(LongUserInfoIndex.LastPIDPackage1RewardTime) > 0);
    }
}
