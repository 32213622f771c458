/*
 * Checks when a change made by a player command gets to the disk, by stepping a whole game frame
 * by frame and reading the stored save back. The scenarios first force a save through the mode's
 * owner or let the start-up writes settle, then run a command and step game time. Game time moves
 * only through the fixture's Run or the engine's Step, while the file is written in the
 * background, so a read from the disk has to wait for pending writes first. Besides single
 * commands, the cases cover sales income, a burst of commands and a write that fails.
 */
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Line;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Storage;
using Hammerworks.Screens.Dialogs;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Core.App;

/// <summary>What the player did is on the disk a couple of seconds later, even when the game then dies without its quit save.</summary>
public sealed class QuickSaveTests
{
    /// <summary>
    /// Real time, not game time. The result of the wait is asserted, so running out of it fails the
    /// test instead of letting an old file be read.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Each name must have a case in Run, which throws for one it does not know.
    /// </summary>
    public static TheoryData<string> Commands => new()
    {
        "slot level up",
        "factory level up",
        "diamond reward",
        "machine purchase",
        "line opening",
    };

    // Runs the command named; returns a check of the state read back from the disk.
    private static Func<UserInfo, bool> Run(GameFixture game, string command)
    {
        var mode = game.Mode;
        int world = game.Player.GetSelectedWorldFactory();
        // Every case asserts that the command was accepted and returns a check that must still
        // fail on the state saved before it, as the caller tests it both ways.
        switch (command)
        {
            case "slot level up":
                // The slot starts at level 1, so five levels more make 6.
                Assert.True(mode.Execute(null, new SlotLevelUpgradeMsg(0, 0, 5), null));
                return saved => saved.GetSlotLevel(0, 0) == 6;
            case "factory level up":
                Assert.True(mode.Execute(null, new FactoryLevelUpMsg(1), null));
                return saved => saved.GetFactoryLevel(world) == 2;
            case "diamond reward":
                int diamonds = game.Player.GetIntData(IntUserInfoIndex.Diamond);
                Assert.True(mode.Execute(null, new AddMoneyDiaMsg(1000), null));
                return saved => saved.GetIntData(IntUserInfoIndex.Diamond) == diamonds + 1000;
            case "machine purchase":
                // The diamonds are granted and saved before the purchase, so what the disk lacks
                // afterwards comes from the purchase alone.
                game.Player.SetIntData(IntUserInfoIndex.Diamond, 100000);
                mode.GetOwner()!.Save();
                Assert.True(mode.Execute(null, new BuyGachaMachineMsg(GachaType.General, false, 0, false), null));
                return saved => saved.GetAllMachinesID().Count() == 1;
            case "line opening":
                Assert.True(mode.Execute(null, new OpenFactoryLineMsg(1), null));
                return saved => saved.IsRunningFactory(world, 1);
            default:
                throw new ArgumentException(command);
        }
    }

    /// <summary>
    /// Opens a second store on the same data folder, so the answer comes from the file and not from
    /// what the running game holds in memory.
    /// </summary>
    private static UserInfo OnDisk(GameFixture game)
    {
        Assert.True(game.Engine.Prefs.WaitForWrites(Wait));
        var prefs = new PreferenceStore(game.Engine.Application.DataPath);
        return UserInfo.FromJson(prefs.GetString(UserInfoStorage.SaveKey))!;
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_player_command_is_on_the_disk_two_seconds_later_without_the_quit_save(string command)
    {
        using var game = new GameFixture();
        // Money arrives as sales bring it: no quick save for that.
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 1e12);
        // Puts the money on the disk first; the command's change is then the one still missing
        // there.
        game.Mode.GetOwner()!.Save();
        game.Run(0.1f);

        var check = Run(game, command);
        // The change must not be there yet: this shows that the steps below bring it, not the
        // command itself.
        Assert.False(check(OnDisk(game)));
        game.Run(2.2f);

        // The crash: nothing more runs on the main thread; only the write already handed over finishes.
        Assert.True(check(OnDisk(game)), command + " is not in the saved game");
    }

    [Fact]
    public void Sales_income_alone_waits_for_the_regular_save()
    {
        using var game = new GameFixture();
        game.Mode.GetOwner()!.Save();
        game.Run(0.1f);
        double before = OnDisk(game).GetDoubleData(DoubleUserInfoIndex.Money);

        game.Mode.Execute(null, new AddUserMoneyMsg(5000), null);
        // Longer than the two seconds after which a command's change would have been saved.
        game.Run(3f);

        Assert.Equal(before, OnDisk(game).GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.False(game.Player.IsQuickSaveWanted());
    }

    [Fact]
    public void A_burst_of_commands_is_saved_once_about_two_seconds_after_the_first()
    {
        using var game = new GameFixture();
        game.Player.SetDoubleData(DoubleUserInfoIndex.Money, 1e12);
        game.Mode.GetOwner()!.Save();
        game.Run(0.1f);
        var writes = new List<double>();
        string? last = game.Engine.Prefs.GetString(UserInfoStorage.SaveKey);

        // At 30 frames to half a second this is five seconds, with level-ups at frames 0, 30 and
        // so on up to 270.
        for (int i = 0; i < 300; i++)
        {
            if (i % 30 == 0)
                game.Mode.Execute(null, new SlotLevelUpgradeMsg(0, 0, 1), null);
            game.Engine.Step(GameFixture.Frame);
            // Watches the text held by the store, not the file: a text that differs from the
            // previous frame's counts as one save.
            string now = game.Engine.Prefs.GetString(UserInfoStorage.SaveKey);
            if (now != last)
                writes.Add(i * GameFixture.Frame);
            last = now;
        }

        // Ten level-ups, one every half second: a save about two seconds after the first, then one about two
        // seconds after the first change it did not hold (the level-up at 2.5 s), which holds them all.
        Assert.Equal(2, writes.Count);
        Assert.InRange(writes[0], 1.9, 2.1);
        Assert.InRange(writes[1], 4.4, 4.6);
        // Level 1 plus the ten level-ups. The last comes at 4.5 s, so the second save must not run
        // before it.
        Assert.Equal(11, OnDisk(game).GetSlotLevel(0, 0));
    }

    [Fact]
    public void A_save_the_disk_refuses_is_shown_once_and_the_game_goes_on()
    {
        using var game = new GameFixture();
        var prefsFile = game.Engine.Prefs.FilePath!;
        game.Run(0.2f);
        Assert.True(game.Engine.Prefs.WaitForWrites(Wait));
        game.Run(0.1f);
        // A folder now occupies the temporary file's path, so no file can be created there and the
        // write fails.
        Directory.CreateDirectory(prefsFile + ".tmp");
        long frame = game.Engine.Time.FrameCount;

        game.Mode.Execute(null, new AddMoneyDiaMsg(5), null);
        for (int i = 0; i < 60 * 8; i++)
        {
            game.Engine.Step(GameFixture.Frame);
            // Waiting in each frame keeps the outcome independent of the disk's speed. The wait
            // succeeds after a refused write too: it tells that nothing is pending, not that the
            // file was written.
            Assert.True(game.Engine.Prefs.WaitForWrites(Wait));
        }

        var alert = (AlertPopupWin)game.Mode.GetWindowManager()!.Get(WindowID.AlertPopupWin)!;
        Assert.True(alert.IsOpen());
        Assert.Equal(AppMain.SaveFailTitle, alert.titleText!.TextId);
        Assert.Equal(frame + 60 * 8, game.Engine.Time.FrameCount);
        // The refused data still counts as unsaved, which is what lets a later attempt write it.
        Assert.True(game.Engine.Prefs.IsDirty);

        // No further command is given, so the game has to try again by itself for the store to
        // become clean.
        Directory.Delete(prefsFile + ".tmp");
        game.Run(2.5f);
        Assert.True(game.Engine.Prefs.WaitForWrites(Wait));
        game.Run(0.1f);
        Assert.False(game.Engine.Prefs.IsDirty);
    }
}
