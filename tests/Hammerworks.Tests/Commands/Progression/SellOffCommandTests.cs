/*
 * Runs the sell-off message against a prepared player and checks the factory, gold and laboratory
 * status it leaves behind. The player has to stand at the sell-off level before each run, because
 * a sell-off resets that level to 1. Refused runs are checked by comparing a snapshot taken before
 * with one taken after.
 */
using Hammerworks.Commands.Progression.World;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Progression;

public class SellOffCommandTests
{
    [Fact]
    public void The_first_sell_off_opens_the_next_factory_pays_gold_and_unlocks_the_laboratory()
    {
        using var fixture = new ProgressionFixture(player: p => p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel));
        // A start other than zero shows that the gold is added to what was there, not set.
        fixture.Player.SetIntData(IntUserInfoIndex.Gold, 7);

        Assert.True(fixture.Run(new SellOffMsg()));

        Assert.Equal(1, fixture.Player.GetIntData(IntUserInfoIndex.SellOffCount));
        Assert.Equal(1, fixture.Player.GetSelectedWorldFactory());
        Assert.Equal(1, fixture.Player.GetSelectedWorldFactoryLevel());
        // (0.5 x 1 + 1) x 100 on top of what was there.
        Assert.Equal(7 + 150, fixture.Player.GetIntData(IntUserInfoIndex.Gold));
        Assert.Equal(GlobalConstants.ContentUnlockStatusIng, fixture.Player.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
        Assert.Equal(GameRuleID.Main, fixture.Mode.GetCurrentRuleID());
    }

    /// <summary>
    /// The laboratory status is set to finished between the two runs, so a sell-off that wrote the
    /// status each time would put it back and fail here.
    /// </summary>
    [Fact]
    public void A_second_sell_off_leaves_a_laboratory_status_that_already_moved()
    {
        using var fixture = new ProgressionFixture(player: p => p.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel));
        Assert.True(fixture.Run(new SellOffMsg()));
        fixture.Player.SetIntData(IntUserInfoIndex.ContentLabUnlockStatus, GlobalConstants.ContentUnlockStatusFinish);
        // The first sell-off left the level at 1, so without this the second would be refused.
        fixture.Player.SetSelectedWorldFactoryLevel(ProgressionFixture.SellOffLevel);
        int gold = fixture.Player.GetIntData(IntUserInfoIndex.Gold);

        Assert.True(fixture.Run(new SellOffMsg()));

        Assert.Equal(2, fixture.Player.GetIntData(IntUserInfoIndex.SellOffCount));
        // The second sell-off pays (0.5 x 2 + 1) x 100 = 200.
        Assert.Equal(gold + 200, fixture.Player.GetIntData(IntUserInfoIndex.Gold));
        Assert.Equal(GlobalConstants.ContentUnlockStatusFinish, fixture.Player.GetIntData(IntUserInfoIndex.ContentLabUnlockStatus));
    }

    /// <summary>
    /// Each row breaks one condition only: one level short with the windows present, or the right
    /// level without them.
    /// </summary>
    [Theory]
    [InlineData(ProgressionFixture.SellOffLevel - 1, true)]
    [InlineData(ProgressionFixture.SellOffLevel, false)]
    public void A_sell_off_below_the_factory_level_or_without_the_window_managers_changes_nothing(int level, bool withWindows)
    {
        using var fixture = new ProgressionFixture(player: p => p.SetSelectedWorldFactoryLevel(level));
        if (!withWindows)
        {
            // Taken away before the snapshot, so the comparison sees only what the sell-off itself
            // does.
            fixture.Mode.SetSceneObjects(Hammerworks.Core.App.GameModeID.Normal, null, null, null);
        }

        string before = fixture.Snapshot();
        Assert.False(fixture.Run(new SellOffMsg()));
        Assert.Equal(before, fixture.Snapshot());
    }
}
