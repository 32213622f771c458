/*
 * Checks the order of the tutorial steps, the restart point for a saved index, and the state a
 * launch ends up in. The first test reads the step lists, the second asks GetRestartID directly,
 * and the third sends saved indexes through a whole start, where a step finished on entry can move
 * the result past its restart point. The last test boots a new game and looks at what the first
 * chat holds back and logs.
 */
using Hammerworks.Data.Player;
using Hammerworks.Tutorial;
using Hammerworks.Tutorial.Free;
using Hammerworks.Tutorial.Normal;
using static Hammerworks.Tutorial.TutorialManager.TutorialType;

namespace Hammerworks.Tests.Tutorial;

public class TutorialSequencerTests
{
    [Fact]
    public void The_lists_hold_45_and_26_steps_each_at_its_own_index()
    {
        using var f = new TutorialFixture(TutorialsDone, FreeDone);
        Assert.Equal(45, f.Manager.GetMaxTutorialIndex());
        Assert.Equal(26, f.Manager.GetMaxFreeTutorialIndex());
        for (int i = 0; i < 45; i++)
        {
            Assert.Equal(i, f.Manager.GetTutorial(Normal, i)!.Order);
        }

        for (int i = 0; i < 26; i++)
        {
            Assert.Equal(i, f.Manager.GetTutorial(Free, i)!.Order);
        }

        // The loops compare a step's own Order with its position but not which step it is, so
        // these lines pin a few positions by type and the last chat of each list by its text ID.
        Assert.IsType<Tutorial1_5>(f.Manager.GetTutorial(Normal, 4));
        Assert.IsType<TutorialMissionPlayer>(f.Manager.GetTutorial(Normal, 16));
        Assert.IsType<Tutorial5_10>(f.Manager.GetTutorial(Normal, 42));
        Assert.Equal("Tutorial_Manager_Message_26", ((TutorialTextChat)f.Manager.GetTutorial(Normal, 44)!).GetTextID());
        Assert.IsType<TutorialMissionPlayer>(f.Manager.GetTutorial(Free, 1));
        Assert.IsType<Tutorial7_5>(f.Manager.GetTutorial(Free, 24));
        Assert.Equal("Tutorial_Manager_Message_37", ((TutorialTextChat)f.Manager.GetTutorial(Free, 25)!).GetTextID());
    }

    /// <summary>
    /// Each is one past the last index of its list. Their restart points, 46 and 26, are not below
    /// the list lengths of 45 and 26, so a fixture saved with them starts with no tutorial running.
    /// </summary>
    private const int TutorialsDone = 45;
    private const int FreeDone = 26;

    /// <summary>
    /// A restart point can lie behind the saved index or ahead of it: normal 15 goes back to 11,
    /// while 21 goes on to 23. Normal 41 gives 46, past the last step 44, so that tutorial counts
    /// as done. The lookup needs no game, hence the null passed to the manager.
    /// </summary>
    [Theory]
    [InlineData(Normal, 0, 0)]
    [InlineData(Normal, 10, 0)]
    [InlineData(Normal, 11, 11)]
    [InlineData(Normal, 15, 11)]
    [InlineData(Normal, 16, 16)]
    [InlineData(Normal, 17, 17)]
    [InlineData(Normal, 20, 17)]
    [InlineData(Normal, 21, 23)]
    [InlineData(Normal, 23, 23)]
    [InlineData(Normal, 24, 24)]
    [InlineData(Normal, 26, 24)]
    [InlineData(Normal, 27, 30)]
    [InlineData(Normal, 31, 30)]
    [InlineData(Normal, 32, 32)]
    [InlineData(Normal, 36, 32)]
    [InlineData(Normal, 37, 39)]
    [InlineData(Normal, 39, 39)]
    [InlineData(Normal, 40, 40)]
    [InlineData(Normal, 41, 46)]
    [InlineData(Normal, 45, 46)]
    [InlineData(Normal, 55, 55)]
    [InlineData(Free, 0, 0)]
    [InlineData(Free, 1, 0)]
    [InlineData(Free, 2, 2)]
    [InlineData(Free, 4, 2)]
    [InlineData(Free, 5, 5)]
    [InlineData(Free, 6, 5)]
    [InlineData(Free, 7, 7)]
    [InlineData(Free, 11, 7)]
    [InlineData(Free, 12, 12)]
    [InlineData(Free, 13, 12)]
    [InlineData(Free, 14, 19)]
    [InlineData(Free, 23, 19)]
    [InlineData(Free, 24, 26)]
    [InlineData(Free, 25, 26)]
    [InlineData(Free, 26, 26)]
    public void A_saved_index_resumes_at_its_restart_point(TutorialManager.TutorialType type, int saved, int resumed) =>
        Assert.Equal(resumed, new TutorialManager(null).GetRestartID(type, saved));

    /// <summary>
    /// The state a relaunch resumes in: which tutorial runs, at which step, and the free index then saved. Free step
    /// 0 is finished on entry, so a resume there passes on to the mission at once.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, 0, false, 0, 0)]
    [InlineData(5, 0, true, 0, false, 0, 0)]
    [InlineData(13, 0, true, 12, false, 0, 0)]
    [InlineData(16, 0, true, 16, false, 0, 0)]
    [InlineData(29, 0, true, 30, false, 0, 0)]
    [InlineData(40, 0, true, 40, false, 0, 0)]
    [InlineData(41, 0, false, 0, true, 1, 1)]
    [InlineData(44, 0, false, 0, true, 1, 1)]
    [InlineData(45, 0, false, 0, true, 1, 1)]
    [InlineData(45, 3, false, 0, true, 2, 2)]
    [InlineData(45, 13, false, 0, true, 12, 12)]
    [InlineData(45, 20, false, 0, true, 19, 19)]
    [InlineData(44, 24, false, 0, false, 0, 24)]
    [InlineData(44, 25, false, 0, false, 0, 25)]
    [InlineData(55, 0, false, 0, false, 0, 26)]
    [InlineData(55, 7, false, 0, true, 7, 7)]
    public void A_relaunch_resumes_the_tutorials_through_the_restart_tables(
        int savedNormal, int savedFree, bool normal, int normalOrder, bool free, int freeOrder, int freeSaved)
    {
        // Saved normal 13 has restart point 11, yet its row expects step 12, because the start has
        // already moved on by the time the order is read. Saved 45 and 3 leaves the normal list
        // finished and resumes free step 2.
        using var f = new TutorialFixture(savedNormal, savedFree);
        Assert.Equal(normal, f.Mode.IsTutorial());
        Assert.Equal(free, f.Mode.IsFreeTutorial());
        // An order is compared only while its tutorial runs; the 0 in the other rows is a filler.
        if (normal)
        {
            Assert.Equal(normalOrder, f.Order(Normal));
            // The saved index follows the running step, so a save of 13 now holds 12.
            Assert.Equal(normalOrder, f.Player.GetIntData(IntUserInfoIndex.TutorialIndex));
        }

        if (free)
        {
            Assert.Equal(freeOrder, f.Order(Free));
        }

        // Checked even when nothing runs, since the rows differ there: free 24 stays 24 although
        // its restart point is 26, while normal 55 with free 0 is rewritten to 26.
        Assert.Equal(freeSaved, f.Player.GetIntData(IntUserInfoIndex.FreeTutorialIndex));
    }

    [Fact]
    public void A_new_game_opens_on_the_first_chat_with_the_screen_held_for_the_tutorial()
    {
        using var game = new Hammerworks.Tests.Simulation.Mode.GameFixture(tutorial: true);
        game.Run(0.5f);

        Assert.True(game.Mode.IsTutorial());
        Assert.Equal(0, game.Mode.GetTutorialOrder(Normal));
        Assert.True(game.Mode.GetWindowManager()!.IsOpen(Hammerworks.Core.Ui.WindowID.TutorialChatWin));
        Assert.Equal(0, game.Line0.GetMaxSupplyerProductNum());
        Assert.True(game.Mode.cameraScript!.IsStop);
        Assert.True(game.Mode.StartOffersHeld);
        // The log holds one JSON object per line, so each line is parsed alone before the guide
        // events are picked out.
        var guide = File.ReadAllLines(Path.Combine(game.Engine.Application.DataPath, "analytics.jsonl"))
            .Select(Newtonsoft.Json.Linq.JObject.Parse).Where(e => (string?)e["event"] == "log_guide").ToList();
        // Single throws on none or on several, so this also proves that exactly one guide event
        // was logged by the first chat.
        Assert.Equal(("2", "-1"), ((string?)guide.Single()["params"]?["ref"], (string?)guide.Single()["params"]?["idx"]));
    }
}
