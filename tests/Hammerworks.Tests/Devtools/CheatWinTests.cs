#if DEBUG
using Hammerworks.Commands.Production;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Devtools;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Mode;
using Hammerworks.Tests.Core.Ui;

namespace Hammerworks.Tests.Devtools;

public sealed class CheatWinTests : IDisposable
{
    private sealed class Recorder : IMessageController<GameModeMain>
    {
        public readonly List<object> Sent = new();

        public bool Execute(IMessagePort<GameModeMain>? sender, IMessageAction<GameModeMain>? action, IMessageAction<GameModeMain>? callback)
        {
            if (action != null)
                Sent.Add(action);
            return true;
        }
    }

    private readonly Recorder recorder = new();
    private readonly WindowFixture f;

    public CheatWinTests() => f = new WindowFixture(bind: i => i.Bind<IMessageController<GameModeMain>>(recorder));

    public void Dispose() => f.Dispose();

    [Fact]
    public void The_panel_toggles_and_its_buttons_send_their_commands_to_the_game_mode()
    {
        var cheat = (CheatWin)f.Manager.CheatWindow!;
        f.Manager.OnClickCheatWin();
        Assert.True(cheat.Node.ActiveSelf);
        f.Manager.OnClickCheatWin();
        Assert.False(cheat.Node.ActiveSelf);

        var buttons = cheat.Node.GetComponentsInChildren<UiButton>(true);
        foreach (var b in buttons.Take(9))
            b.Click();
        Assert.Equal(new object[]
        {
            new AddTuningMaterialMsg(1000), new AddTuningMaterialMsg(10000),
            new AddUserIntDataMsg(Hammerworks.Data.Player.IntUserInfoIndex.Gold, 100),
            new AddUserIntDataMsg(Hammerworks.Data.Player.IntUserInfoIndex.Type1DungeonCoin, 23),
            new AddUserMoneyMsg(1e23),
        }, recorder.Sent.Take(5));
        Assert.Equal(100, Assert.IsType<AddMoneyDiaMsg>(recorder.Sent[5]).AddDia);
        Assert.All(recorder.Sent.Skip(6), m => Assert.True(Assert.IsType<BuyGachaMachineMsg>(m).Test));
        Assert.Equal(9, recorder.Sent.Count);
    }

    [Fact]
    public void Printing_the_save_shows_the_save_document()
    {
        var cheat = (CheatWin)f.Manager.CheatWindow!;
        cheat.PrintSaveFile();
        Assert.StartsWith(f.UserInfo.GetJson()[..20], cheat.output!.Text);
    }
}
#endif
