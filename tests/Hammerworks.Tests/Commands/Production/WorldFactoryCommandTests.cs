/*
 * Checks how the commands for entering a world factory and for reloading a saved state choose the
 * factory being played. Each test builds a game that owns factories 0 and 1, sends one message
 * through the game mode, then reads the selection, the saved text and the open lines back from the
 * same game.
 */
using Hammerworks.Commands.Production.World;
using Hammerworks.Data.Player;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Commands.Production;

public class WorldFactoryCommandTests
{
    /// <summary>
    /// Factory 1 gets a level and its first line opened by hand, and the sell-off count is raised
    /// to match the two factories owned. The caller disposes the returned game.
    /// </summary>
    private static GameFixture WithSecondFactory()
    {
        var game = new GameFixture();
        game.Player.AddNewFactory(1);
        game.Player.GetFactory(1)!.Level = 1;
        game.Player.OpenFactory(1, 0);
        game.Player.SetIntData(IntUserInfoIndex.SellOffCount, 1);
        return game;
    }

    [Fact]
    public void Entering_an_owned_factory_selects_it_saves_and_rebuilds_its_lines()
    {
        using var game = WithSecondFactory();
        game.Player.SetSelectedWorldFactory(0);
        // Level 7 marks factory 0, so the last check can tell its state from factory 1's after
        // going there and back.
        game.Player.SetSlotLevel(0, 0, 0, 7);

        // With the stored save deleted here, the text compared below can only come from the enter
        // command.
        game.Engine.Prefs.DeleteKey(UserInfoStorage.SaveKey);

        game.Mode.Execute(null, new EnterWorldFactoryMsg(1), null);
        Assert.Equal(1, game.Player.GetSelectedWorldFactory());
        Assert.Equal(game.Player.GetJson(), game.Engine.Prefs.GetString(UserInfoStorage.SaveKey));
        Assert.True(game.Line0.IsOpen);
        Assert.False(game.Mode.GetLine(1)!.IsOpen);

        // Back in the first factory its own state is on the lines again.
        game.Mode.Execute(null, new EnterWorldFactoryMsg(0), null);
        Assert.Equal(0, game.Player.GetSelectedWorldFactory());
        Assert.Equal(7, game.Player.GetSlotLevel(0, 0));
    }

    [Theory]
    [InlineData(12)] // beyond the twelve world factories
    [InlineData(-1)]
    [InlineData(5)]  // a factory not owned yet
    public void Entering_a_factory_the_player_does_not_own_changes_nothing(int factory)
    {
        using var game = WithSecondFactory();
        string before = game.Player.GetJson();

        game.Mode.Execute(null, new EnterWorldFactoryMsg(factory), null);

        Assert.Equal(before, game.Player.GetJson());
    }

    [Fact]
    public void A_reloaded_state_keeps_the_factory_being_played_when_it_owns_it()
    {
        using var game = WithSecondFactory();
        game.Player.SetSelectedWorldFactory(0);
        // The round trip through JSON gives a separate state, so the 4321 money read later proves
        // that the reload took it over.
        var copy = UserInfo.FromJson(game.Player.GetJson())!;
        copy.SetDoubleData(DoubleUserInfoIndex.Money, 4321);

        game.Mode.Execute(null, new ReloadGameMsg(copy), null);

        Assert.Equal(0, game.Player.GetSelectedWorldFactory());
        Assert.Equal(4321, game.Player.GetDoubleData(DoubleUserInfoIndex.Money));
        Assert.True(game.Line0.IsOpen);
    }

    [Fact]
    public void A_reloaded_state_without_the_factory_being_played_selects_its_newest()
    {
        using var game = WithSecondFactory();
        game.Player.SetSelectedWorldFactory(1);
        var copy = UserInfo.FromJson(game.Player.GetJson())!;
        // The factory being played is taken out of the copy and the sell-off count lowered with
        // it, which leaves factory 0 as the newest one the copy owns.
        copy.dicFactories.Remove(1);
        copy.SetIntData(IntUserInfoIndex.SellOffCount, 0);

        game.Mode.Execute(null, new ReloadGameMsg(copy), null);

        Assert.Equal(0, game.Player.GetSelectedWorldFactory());
        Assert.True(game.Line0.IsOpen);
    }
}
