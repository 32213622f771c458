#if DEBUG
using System.Numerics;
using Hammerworks.Commands.Production.Currency;
using Hammerworks.Commands.Production.Machines;
using Hammerworks.Commands.Production.World;
using Hammerworks.Commands.Progression.Rewards;
using Hammerworks.Commands.Progression.Shop;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Data.Localisation;
using Hammerworks.Data.Player;
using Hammerworks.Data.Tables;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Devtools;

/// <summary>
/// The developer panel of debug builds, kept by the window manager under the popup layer's safe area. It is not a
/// window: <see cref="Show"/> and <see cref="Close"/> switch it on and off (F9 in the desktop game). Its buttons
/// hand out currencies and machines through the game mode, run test box draws, skip the tutorial, switch the
/// language, and print or delete the save.
/// </summary>
public sealed class CheatWin : Behaviour, IInjectable, ICheatPanel
{
    /// <summary>Machines 0 to this count minus one are handed out by the machine button.</summary>
    public const int CheatMachineCount = 40;

    /// <summary>The tutorial index the skip button stores: past the last normal step.</summary>
    public const int SkippedTutorialIndex = 55;

    [Inject]
    private UserInfo? userInfo = null;
    [Inject]
    private IMessageController<GameModeMain>? modeMsgController = null;

    /// <summary>Shows the save dump.</summary>
    public UiLabel? Texter;

    public UserInfo? UserInfo => userInfo;

    /// <summary>The scrolling view of the buttons.</summary>
    public UiScrollRect? ButtonsView { get; private set; }

    /// <summary>The buttons in panel order, with the name each one's node carries.</summary>
    public static IReadOnlyList<(string Name, string Caption, Action<CheatWin> Click)> Buttons { get; } =
    [
        ("AddMoney", "+1e23 money", c => c.OnClickAddMoney()),
        ("AddDia", "+100 gems", c => c.OnClickAddDia()),
        ("AddTuning", "+1000 material", c => c.OnClickAddTuning()),
        ("Material", "+10000 material", c => c.OnClickMaterial()),
        ("AddGold", "+100 gold", c => c.OnClickAddGold()),
        ("AddCoin", "+23 coins", c => c.OnClickAddCoin()),
        ("MachineBoost1", "Machines 0-39", c => c.OnClickMachineBoost1()),
        ("Make1Level", "Factory level 1", c => c.OnClickMake1Level()),
        ("TutorialSkip", "Skip tutorial", c => c.OnClickTutorialSkip()),
        ("Gacha1", "Test box: basic", c => c.OnClickGacha1()),
        ("Gacha2", "Test box: level", c => c.OnClickGacha2()),
        ("Gacha3", "Test box: super", c => c.OnClickGacha3()),
        ("ShowDaily", "Daily reward", c => c.OnClickShowDaily()),
        ("LanguageKr", "한국어", c => c.OnClickLanguageKr()),
        ("LanguageEn", "English", c => c.OnClickLanguageEn()),
        ("LanguageJp", "日本語", c => c.OnClickLanguageJp()),
        ("LanguageTw", "繁體中文", c => c.OnClickLanguageTw()),
        ("PrintSave", "Print save", c => c.PrintSaveFile()),
        ("RemoveSave", "Reset and quit", c => c.RemoveSaveFile()),
    ];

    /// <summary>The preview buttons' captions, in panel order.</summary>
    public static IReadOnlyList<string> PreviewCaptions => DeveloperPreviews.All.Select(p => p.Caption).ToList();

    /// <summary>
    /// Does what a tap on the preview button captioned <paramref name="caption"/> does, wherever the panel has
    /// scrolled it, so a script names the preview instead of its place. Returns false when no preview has that caption
    /// or no window manager is loaded.
    /// </summary>
    public static bool RunPreview(GameEngine engine, string caption)
    {
        var manager = engine.Scenes.FindObjectOfType<WindowManager>();
        foreach (var (name, open) in DeveloperPreviews.All)
        {
            if (name != caption || manager == null)
                continue;
            open((manager.CheatWindow as CheatWin)?.Windows ?? manager);
            return true;
        }
        return false;
    }

    /// <summary>Injects the panel through <paramref name="injector"/> (the window manager already does at creation).</summary>
    public void Init(Injector injector) => injector.Inject(this);

    public void Show() => Node.SetActive(true);

    public void Close() => Node.SetActive(false);

    private bool Send(IMessageAction<GameModeMain> action) => MessageRelay.Send(null, modeMsgController, action, null);

    private GameModeMain? Mode => modeMsgController as GameModeMain;

    private WindowManager? Windows => Node.GetComponentInParent<WindowManager>() ?? Mode?.GetWindowManager();

    public void OnClickAddMoney() => Send(new AddUserMoneyMsg(1e23));

    public void OnClickAddDia() => Send(new AddMoneyDiaMsg(100));

    public void OnClickAddTuning() => Send(new AddTuningMaterialMsg(1000));

    public void OnClickMaterial() => Send(new AddTuningMaterialMsg(10000));

    public void OnClickAddGold() => Send(new AddUserIntDataMsg(IntUserInfoIndex.Gold, 100));

    public void OnClickAddCoin() => Send(new AddUserIntDataMsg(IntUserInfoIndex.Type1DungeonCoin, 23));

    /// <summary>Read at the next start: the normal tutorial is then over.</summary>
    public void OnClickTutorialSkip() => Mode?.GetUserInfo()?.SetIntData(IntUserInfoIndex.TutorialIndex, SkippedTutorialIndex);

    /// <summary>Every machine 0 to 39 the player does not own yet, at level 1 and marked new; owned ones keep their levels.</summary>
    public void OnClickMachineBoost1()
    {
        var info = Mode?.GetUserInfo();
        if (info == null)
            return;
        for (int id = 0; id < CheatMachineCount; id++)
            info.AddMachine(id);
    }

    public void OnClickGacha1() => Send(new BuyGachaMachineMsg(GachaType.General, false, -1, true));

    public void OnClickGacha2() => Send(new BuyGachaMachineMsg(GachaType.LevelGacha, false, -1, true));

    public void OnClickGacha3() => Send(new BuyGachaMachineMsg(GachaType.Super, false, -1, true));

    public void OnClickShowDaily() => Windows?.Execute(new OpenDailyRewardWinMsg());

    public void OnClickLanguageKr() => LanguageTable.Holder.ChangeLanguage(Language.Korean);

    public void OnClickLanguageEn() => LanguageTable.Holder.ChangeLanguage(Language.English);

    public void OnClickLanguageTw() => LanguageTable.Holder.ChangeLanguage(Language.ChineseTraditional);

    public void OnClickLanguageJp() => LanguageTable.Holder.ChangeLanguage(Language.Japanese);

    public void OnClickMake1Level()
    {
        if (Mode != null)
            Send(new FactoryLevelSetMsg(1));
    }

    // Buttons of an older panel layout; they do nothing.
    public void OnClickSupplyBoost1()
    {
    }

    public void RestartWithNoTuto()
    {
    }

    public void Load1()
    {
    }

    public void Load2()
    {
    }

    public void Load3()
    {
    }

    public void OnClickMachineBugCheat()
    {
    }

    public void PrintSaveFile()
    {
        var json = userInfo?.GetJson() ?? string.Empty;
        if (Texter != null)
            Texter.Text = json.Length > 600 ? json[..600] + "..." : json;
        Log.Info(json);
    }

    /// <summary>Deletes the save and quits; the quit path does not write it again, so the next start is a new game.</summary>
    public void RemoveSaveFile()
    {
        var app = Engine.Scenes.FindObjectOfType<AppMain>();
        if (app != null)
        {
            app.DeleteSaveAndQuit();
            return;
        }

        Engine.Prefs.DeleteKey(Core.Util.GlobalConstants.Saver);
        Engine.Prefs.Save();
        Engine.Application.Quit();
    }

    public static Node Build(GameEngine engine)
    {
        var node = new Node(WindowTemplateTable.CheatWinTemplate, engine);
        node.SetActive(false);
        node.AddComponent<RectTransform>().Stretch(UiTheme.SpaceL, UiTheme.SpaceXL * 4f, UiTheme.SpaceL, UiTheme.SpaceXL * 4f);
        var cheat = node.AddComponent<CheatWin>();
        Kit.Surface(node, "Panel", KitShapeKind.Panel, UiTheme.PanelDark, UiSlot.Fill());
        var page = Kit.Stack(node, "Page", gap: UiTheme.SpaceS, padding: UiTheme.SpaceM, slot: UiSlot.Fill());
        Kit.Text(page.Node, "Title", "Developer", UiTheme.Title);
        // The buttons scroll (drag or wheel) once the screen groups' previews outgrow the panel.
        var view = Kit.Flex(Kit.Box(page.Node, "ButtonsView"));
        view.Node.AddComponent<UiMask>();
        view.Node.AddComponent<UiImage>().Color = Color.Clear;
        var scroll = view.Node.AddComponent<UiScrollRect>();
        scroll.Vertical = true;
        scroll.Horizontal = false;
        var grid = Kit.Grid(view.Node, "Buttons", columns: 3, cellSize: UiTheme.ButtonSmall, gap: UiTheme.SpaceS);
        var content = grid.Node.GetComponent<RectTransform>()!;
        content.AnchorMax = new Vector2(1f, 0f);
        content.SizeDelta = new Vector2(0f, grid.ContentHeight);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        cheat.ButtonsView = scroll;
        foreach (var (name, caption, click) in Buttons)
            AddButton(grid.Node, name, caption, () => click(cheat), name == "RemoveSave" ? ButtonRole.Danger : ButtonRole.Secondary);
        foreach (var (caption, open) in DeveloperPreviews.All)
            AddButton(grid.Node, "Preview " + caption, caption, () => { if (cheat.Windows is { } w) open(w); }, ButtonRole.Primary);
        cheat.Texter = Kit.Text(page.Node, "Output", string.Empty, UiTheme.Caption.Tinted(UiTheme.InkOnDark), UiSlot.Height(UiTheme.RowHeight * 2f));
        cheat.Texter.RichText = false;
        var close = Kit.Button(node, "Close", ButtonRole.Secondary, size: UiTheme.CloseButton, slot: UiSlot.TopRight(UiTheme.CloseButton, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS)));
        Kit.Text(close.Node, "X", "X", UiTheme.ButtonText);
        close.Clicked += cheat.Close;
        return node;
    }

    private static void AddButton(Node grid, string name, string caption, Action click, ButtonRole role)
    {
        var button = Kit.Button(grid, name, role, size: UiTheme.ButtonSmall);
        Kit.Text(button.Node, "Caption", caption, UiTheme.Caption.Tinted(UiTheme.InkOnDark), UiSlot.Fill(UiTheme.SpaceXS, 0f, UiTheme.SpaceXS, 0f));
        button.Clicked += click;
    }
}
#endif
