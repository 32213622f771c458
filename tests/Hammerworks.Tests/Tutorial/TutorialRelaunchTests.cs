using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;
using Hammerworks.Tutorial;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

public class TutorialRelaunchTests
{
    /// <summary>
    /// A player who leaves the game at a step and comes back: the relaunch resumes at that step's restart point in
    /// the real game, and from there taps alone still lead through both tutorials.
    /// </summary>
    [Theory]
    [InlineData(Normal, 13)]
    [InlineData(Normal, 21)]
    [InlineData(Normal, 27)]
    [InlineData(Normal, 31)]
    [InlineData(Normal, 38)]
    [InlineData(Normal, 41)]
    [InlineData(Free, 3)]
    [InlineData(Free, 6)]
    [InlineData(Free, 13)]
    [InlineData(Free, 23)]
    public void A_relaunch_at_a_step_resumes_at_its_restart_point_and_both_tutorials_can_still_be_played(TutorialManager.TutorialType type, int leftAt)
    {
        string save;
        using (var first = new GameFixture(tutorial: true))
        {
            PlayBoth(first, () => first.Mode.GetTutorialManager()!.IsActive(type) && first.Mode.GetTutorialOrder(type) == leftAt);
            save = first.Player.GetJson();
        }

        using var game = new GameFixture((engine, _) => engine.Prefs.SetString(UserInfoStorage.SaveKey, save), tutorial: true);
        var manager = game.Mode.GetTutorialManager()!;
        int resumed = manager.GetRestartID(type, leftAt);
        if (resumed < manager.GetMaxIndex(type))
        {
            // A step finished on entry hands on at once, so the running step may stand past the restart point.
            Assert.True(manager.IsActive(type));
            Assert.InRange(game.Mode.GetTutorialOrder(type), resumed, resumed + 1);
        }
        else
        {
            Assert.False(manager.IsActive(type));
        }

        PlayBoth(game, () => !game.Mode.IsTutorial() && !game.Mode.IsFreeTutorial());
        Assert.True(manager.GetRestartID(Normal, game.Player.GetIntData(IntUserInfoIndex.TutorialIndex)) >= manager.GetMaxTutorialIndex());
        Assert.Equal(25, game.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
    }

    /// <summary>Plays with taps until <paramref name="done"/>, doing the free tutorial's own steps as a player does.</summary>
    private static void PlayBoth(GameFixture game, Func<bool> done)
    {
        var player = new TutorialPlayer(game);
        var own = new OwnPlay(game, player);
        player.PlayUntil(done, (type, order) =>
        {
            if (type != Free)
            {
                return;
            }

            if (order == 1)
            {
                own.RaiseFactoryLevel(TutorialFixture.FreeMissionGoal);
            }
            else if (order == 2)
            {
                own.MountASecondMachine();
            }
        }, patience: 900f);
    }
}
