#if DEBUG
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Player;
using Hammerworks.Devtools;
using Hammerworks.Screens.Machines;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Devtools;

/// <summary>The machine catalogue's developer buttons in debug builds: what each one does to its machine and card.</summary>
public sealed class DevtoolsMachineCardTests
{
    private const int Owned = 0;
    private const int NotOwned = 1;

    private static MachineInfoWin OpenCollection(GameFixture game)
    {
        var windows = game.Mode.GetWindowManager()!;
        windows.Open(WindowID.MachineInfoWin, true);
        game.Run(0.6f);
        var catalogue = (MachineInfoWin)windows.Get(WindowID.MachineInfoWin)!;
        catalogue.OnClickMainToggle((int)MachineInfoWin.Mode.CollectionMode);
        game.Run(0.2f);
        return catalogue;
    }

    private static MachineStatComponentDebug Card(MachineInfoWin catalogue, int machine) =>
        catalogue.List!.Cells<MachineStatComponentDebug>().Single(c => c.Node.ActiveInHierarchy && c.GetMachineID() == machine);

    [Theory]
    [InlineData("CheatGet", NotOwned, true, 1, 0, "ADD machineID: 1 is Added")]
    [InlineData("CheatGet", Owned, true, 3, 2, "ADD machineID: 0 is failed")]
    [InlineData("CheatRemove", Owned, false, -1, 0, "REMOVE machineID: 0 is REMOVED")]
    [InlineData("CheatRemove", NotOwned, false, -1, 0, "REMOVE machineID: 1 is failed")]
    [InlineData("CheatExpUp", Owned, true, 3, 3, null)]
    [InlineData("CheatExpDown", Owned, true, 3, 1, null)]
    [InlineData("CheatExpUp", NotOwned, false, -1, 0, null)]
    public void Each_card_button_changes_its_machine_and_redraws_the_card(string button, int machine, bool have, int level, int exp, string? logged)
    {
        using var game = new GameFixture();
        var player = game.Player;
        player.AddMachine(Owned);
        player.MachineLevelUp(Owned, 2);
        player.AddMachineExp(Owned, 2);
        player.RemoveMachine(NotOwned);
        var card = Card(OpenCollection(game), machine);

        using var log = new Hammerworks.Tests.Core.Services.LogCapture();
        card.Node.FindDeep(button)!.GetComponent<KitButton>()!.Click();
        game.Run(0.1f);

        Assert.Equal((have, level, exp), (player.HaveMachine(machine), player.GetMachineLevel(machine), player.GetMachineExp(machine)));
        Assert.Equal(have, card.Have);
        if (have)
            Assert.StartsWith(exp + "/", card.ExpShown);
        if (logged != null)
            Assert.Contains(logged, log.Lines);
    }

    [Fact]
    public void The_card_buttons_show_with_the_developer_overlay_only_and_training_cards_have_none()
    {
        using var game = new GameFixture();
        var catalogue = OpenCollection(game);
        var card = Card(catalogue, Owned);
        Assert.False(card.Cheats!.ActiveSelf);

        game.Engine.Scenes.FindObjectOfType<DebugInfo>()!.SetOverlay(true);
        game.Run(0.1f);
        Assert.True(card.Cheats.ActiveSelf);

        game.Player.AddMachine(Owned);
        game.Mode.GetWindowManager()!.Execute(new Hammerworks.Commands.Production.Machines.OpenTrainWindowMsg(Owned));
        game.Run(0.6f);
        var training = game.Mode.GetWindowManager()!.Get(WindowID.TrainingWin)!;
        Assert.Empty(training.Node.GetComponentsInChildren<MachineStatComponentDebug>());
    }

    [Fact]
    public void On_the_world_map_the_give_and_remove_buttons_change_nothing()
    {
        using var game = new GameFixture();
        game.Player.RemoveMachine(NotOwned);
        var card = Card(OpenCollection(game), NotOwned);
        game.Mode.OnChangeRule(Hammerworks.Simulation.Mode.GameRuleID.Main, Hammerworks.Simulation.Mode.GameRuleID.OutGame);
        game.Run(1.5f);
        Assert.IsNotType<Hammerworks.Simulation.Mode.GameRuleMain>(game.Mode.GetCurrentRule());

        card.OnClickCheatGet();

        Assert.False(game.Player.HaveMachine(NotOwned));
    }
}
#endif
