using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

public class TutorialPlaythroughTests
{
    /// <summary>
    /// A new game in the real game, played with taps alone (Next, the focus hole, the mission's finish, the reward's
    /// button): every step of both lists is reached and left. Between the free lessons the player plays on their own
    /// with taps too (factory levels up to the mission's goal, a second machine bought and mounted, savings), as the free
    /// tutorial waits for them to.
    /// </summary>
    [Fact]
    public void A_new_player_is_walked_through_both_tutorials_by_taps_alone()
    {
        using var game = new GameFixture(tutorial: true);
        Assert.True(game.Mode.IsTutorial());
        var player = new TutorialPlayer(game);

        player.PlayUntil(() => !game.Mode.IsTutorial());
        Assert.Equal(Enumerable.Range(0, 45).Where(i => i is not 11 and not 15).Select(i => "Normal " + i), player.Trail);
        Assert.True(game.Mode.IsFreeTutorial());
        Assert.NotNull(game.Mode.GetMachine(0, 0));

        player.Trail.Clear();
        var own = new OwnPlay(game, player);
        player.PlayUntil(() => !game.Mode.IsFreeTutorial(), (type, order) =>
        {
            if (order == 1)
            {
                own.RaiseFactoryLevel(TutorialFixture.FreeMissionGoal);
            }
            else if (order == 2)
            {
                own.MountASecondMachine();
            }
        }, patience: 900f);

        Assert.Equal(Enumerable.Range(0, 26).Select(i => "Free " + i), player.Trail);
        Assert.NotNull(game.Mode.GetManager(0));
        Assert.Equal(44, game.Player.GetIntData(IntUserInfoIndex.TutorialIndex));
        Assert.Equal(25, game.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
        Assert.False(game.Mode.StartOffersHeld);
    }
}
