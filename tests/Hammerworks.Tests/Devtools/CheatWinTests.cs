#if DEBUG
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Devtools;
using Hammerworks.Engine.Storage;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Devtools;

/// <summary>The developer panel in the running game: each button's grant, read back from the player state.</summary>
public sealed class CheatWinTests
{
    public static TheoryData<string> ButtonNames => new(CheatWin.Buttons.Select(b => b.Name).Where(n => n is not ("PrintSave" or "RemoveSave")));

    private static CheatWin Panel(GameFixture game) => (CheatWin)game.Mode.GetWindowManager()!.CheatWindow!;

    private static void Click(CheatWin panel, string name) => panel.Node.FindDeep(name)!.GetComponent<KitButton>()!.Click();

    // Prepares the state a button meets; returns the check of what it must have done.
    private static Func<UserInfo, bool> Expect(GameFixture game, string button)
    {
        var p = game.Player;
        int world = p.GetSelectedWorldFactory();
        double money = p.GetDoubleData(DoubleUserInfoIndex.Money);
        int Int(IntUserInfoIndex key) => p.GetIntData(key);
        int diamonds = Int(IntUserInfoIndex.Diamond), material = Int(IntUserInfoIndex.MachineMaterial);
        int gold = Int(IntUserInfoIndex.Gold), coins = Int(IntUserInfoIndex.Type1DungeonCoin);
        int boxes = Int(IntUserInfoIndex.BoxGeneralPurchaseCount);
        int machines = p.GetAllMachinesID().Count;
        switch (button)
        {
            case "AddMoney": return s => s.GetDoubleData(DoubleUserInfoIndex.Money) == money + 1e23;
            case "AddDia": return s => s.GetIntData(IntUserInfoIndex.Diamond) == diamonds + 100;
            case "AddTuning": return s => s.GetIntData(IntUserInfoIndex.MachineMaterial) == material + 1000;
            case "Material": return s => s.GetIntData(IntUserInfoIndex.MachineMaterial) == material + 10000;
            case "AddGold": return s => s.GetIntData(IntUserInfoIndex.Gold) == gold + 100;
            case "AddCoin": return s => s.GetIntData(IntUserInfoIndex.Type1DungeonCoin) == coins + 23;
            case "TutorialSkip": return s => s.GetIntData(IntUserInfoIndex.TutorialIndex) == CheatWin.SkippedTutorialIndex;
            case "MachineBoost1":
                p.AddMachine(2);
                p.MachineLevelUp(2, 4);
                return s => s.GetAllMachinesID().Count == CheatWin.CheatMachineCount && s.GetMachineLevel(2) == 5 && s.GetMachineLevel(39) == 1 && s.IsNewMachine(39);
            case "Make1Level":
                p.SetSelectedWorldFactoryLevel(4);
                return s => s.GetFactoryLevel(world) == 1 && s.GetIntData(IntUserInfoIndex.FactoryLevel) == 1;
            case "Gacha1":
                return s => s.GetIntData(IntUserInfoIndex.BoxGeneralPurchaseCount) == boxes + 100 && s.GetDoubleData(DoubleUserInfoIndex.Money) == money
                    && s.GetIntData(IntUserInfoIndex.Diamond) == diamonds && s.GetAllMachinesID().Count > machines;
            case "Gacha2": return s => s.GetAllMachinesID().Count > machines && s.GetIntData(IntUserInfoIndex.Diamond) == diamonds;
            case "Gacha3": return s => s.GetAllMachinesID().Count == machines;
            case "ShowDaily": return _ => game.Mode.GetWindowManager()!.IsOpen(WindowID.DailyRewardWin);
            case "LanguageKr": return _ => LanguageTable.Holder.CurrentLanguage == Language.Korean;
            case "LanguageEn": return _ => LanguageTable.Holder.CurrentLanguage == Language.English;
            case "LanguageJp": return _ => LanguageTable.Holder.CurrentLanguage == Language.Japanese;
            case "LanguageTw": return _ => LanguageTable.Holder.CurrentLanguage == Language.ChineseTraditional;
            default: throw new ArgumentException("no expectation for " + button);
        }
    }

    [Theory]
    [MemberData(nameof(ButtonNames))]
    public void Each_button_hands_out_what_it_says(string button)
    {
        var language = LanguageTable.Holder.CurrentLanguage;
        using var game = new GameFixture();
        try
        {
            var panel = Panel(game);
            game.Mode.GetWindowManager()!.OnClickCheatWin();
            Assert.True(panel.Node.ActiveSelf);
            var check = Expect(game, button);

            Click(panel, button);
            game.Run(0.5f);

            Assert.True(check(game.Player), button);
        }
        finally
        {
            LanguageTable.Holder.ChangeLanguage(language);
        }
    }

    [Fact]
    public void Deleting_the_save_quits_and_the_quit_path_does_not_write_it_again()
    {
        using var game = new GameFixture();
        game.Mode.GetOwner()!.Save();
        Assert.True(game.Engine.Prefs.Save());
        Assert.True(game.Engine.Prefs.HasKey(UserInfoStorage.SaveKey));

        Click(Panel(game), "RemoveSave");
        Assert.True(game.Engine.Application.QuitRequested);
        game.Engine.Quit();

        Assert.False(new PreferenceStore(game.Engine.Application.DataPath).HasKey(UserInfoStorage.SaveKey));
    }

    [Fact]
    public void Buttons_beyond_the_panel_are_reached_with_the_wheel()
    {
        using var game = new GameFixture();
        var panel = Panel(game);
        game.Mode.GetWindowManager()!.OnClickCheatWin();
        var grid = panel.Node.FindDeep("Buttons")!;
        for (int i = 0; i < 30; i++)
            Kit.Button(grid, "Extra" + i, ButtonRole.Secondary, size: UiTheme.ButtonSmall);
        game.Run(0.1f);
        var view = panel.ButtonsView!.Node.GetComponent<Hammerworks.Engine.UI.RectTransform>()!.CanvasRect;
        var last = grid.FindChild("Extra29")!.GetComponent<Hammerworks.Engine.UI.RectTransform>()!;
        Assert.True(last.CanvasRect.Y > view.YMax, "the last button starts out of view");

        var canvas = Hammerworks.Engine.UI.UiLayout.FindCanvas(panel.Node)!;
        for (int i = 0; i < 40; i++)
        {
            game.Engine.Input.Feed(false, view.Center * canvas.Scale, false);
            game.Engine.Input.FeedWheel(-1f);
            game.Engine.Step(GameFixture.Frame);
        }

        Assert.InRange(last.CanvasRect.YMax, view.Y, view.YMax + 0.5f);
    }

    [Fact]
    public void Printing_the_save_shows_the_save_document()
    {
        using var game = new GameFixture();
        var panel = Panel(game);
        Click(panel, "PrintSave");
        Assert.StartsWith(game.Player.GetJson()[..20], panel.Texter!.Text);
    }
}
#endif
