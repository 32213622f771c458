using System.Numerics;
using Hammerworks.Commands.Production;
using Hammerworks.Core.App;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;
using Hammerworks.Simulation.Gacha;
using Hammerworks.Simulation.Mode;

namespace Hammerworks.Devtools;

/// <summary>
/// The developer panel of debug builds, kept by the window manager under the popup layer's safe area. It is not a
/// window: <see cref="Show"/> and <see cref="Close"/> switch it on and off. Its buttons add currencies and make test
/// box purchases through the game mode; it can print the save document and delete the save (which quits, so the
/// deleted state is never saved again on the way out).
/// </summary>
public sealed class CheatWin : Behaviour, IInjectable, ICheatPanel
{
    [Inject]
    private UserInfo? userInfo = null;
    [Inject]
    private IMessageController<GameModeMain>? modeMsgController = null;

    public UiLabel? output;

    public UserInfo? UserInfo => userInfo;

    public void Show() => Node.SetActive(true);

    private void Send(IMessageAction<GameModeMain> action) => MessageRelay.Send(null, modeMsgController, action, null);

    public void AddTuningMaterial(int count) => Send(new AddTuningMaterialMsg(count));

    public void AddGold() => Send(new AddUserIntDataMsg(IntUserInfoIndex.Gold, 100));

    public void AddDungeonCoins() => Send(new AddUserIntDataMsg(IntUserInfoIndex.Type1DungeonCoin, 23));

    public void AddMoney() => Send(new AddUserMoneyMsg(1e23));

    public void AddDiamonds() => Send(new AddMoneyDiaMsg(100));

    public void TestPurchase(GachaType type) => Send(new BuyGachaMachineMsg(type, false, -1, true));

    public void Close() => Node.SetActive(false);

    public void PrintSaveFile()
    {
        var json = userInfo?.GetJson() ?? string.Empty;
        if (output != null)
            output.Text = json.Length > 600 ? json[..600] + "..." : json;
        Log.Info(json);
    }

    public void RemoveSaveFile()
    {
        Engine.Prefs.DeleteKey(GlobalConstants.Saver);
        Engine.Prefs.Save();
        Engine.Application.Quit();
    }

    public static Node Build(GameEngine engine)
    {
        var node = new Node(WindowTemplateTable.CheatWinTemplate, engine);
        node.SetActive(false);
        node.AddComponent<RectTransform>().Stretch(40f, 200f, 40f, 200f);
        var cheat = node.AddComponent<CheatWin>();
        var bg = node.AddComponent<UiImage>();
        bg.Color = new Color(0.05f, 0.06f, 0.08f, 0.92f);
        bg.CornerRadius = 16f;
        var title = UiKit.Rect(node, "Title", new Vector2(0.5f, 0f), new Vector2(600f, 50f), new Vector2(0f, 16f)).Node.AddComponent<UiLabel>();
        title.Text = "Developer";
        title.Color = Color.Yellow;
        (string caption, Action click)[] buttons =
        {
            ("+1000 doughnuts", () => cheat.AddTuningMaterial(1000)),
            ("+10000 doughnuts", () => cheat.AddTuningMaterial(10000)),
            ("+100 gold", cheat.AddGold),
            ("+23 dungeon coins", cheat.AddDungeonCoins),
            ("+1e23 money", cheat.AddMoney),
            ("+100 diamonds", cheat.AddDiamonds),
            ("Test box: general", () => cheat.TestPurchase(GachaType.General)),
            ("Test box: level", () => cheat.TestPurchase(GachaType.LevelGacha)),
            ("Test box: super", () => cheat.TestPurchase(GachaType.Super)),
            ("Print save", cheat.PrintSaveFile),
            ("Delete save and quit", cheat.RemoveSaveFile),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var pos = new Vector2(i % 2 == 0 ? -160f : 160f, 80f + (i / 2) * 78f);
            var sprite = i == buttons.Length - 1 ? GlobalConstants.ADEnableDiaButtonSpriteName : GlobalConstants.EnableDiaButtonSpriteName;
            var button = UiKit.Button(node, "Button" + i, sprite, string.Empty, new Vector2(0.5f, 0f), new Vector2(300f, 66f), pos);
            var caption = UiKit.Rect(button.Node, "Caption", new Vector2(0.5f, 0.5f), new Vector2(280f, 50f)).Node.AddComponent<UiLabel>();
            caption.Text = buttons[i].caption;
            caption.FontSize = 24f;
            button.Clicked += buttons[i].click;
        }
        var close = UiKit.Button(node, "Close", UiSprites.CloseButton, string.Empty, new Vector2(1f, 0f), new Vector2(60f, 60f), new Vector2(-10f, 10f));
        close.Clicked += cheat.Close;
        var outRt = UiKit.Rect(node, "Output", Vector2.Zero, Vector2.Zero).Stretch(20f, 80f + 6 * 78f, 20f, 20f);
        cheat.output = outRt.Node.AddComponent<UiLabel>();
        cheat.output.FontSize = 16f;
        cheat.output.RichText = false;
        cheat.output.Alignment = TextAlign.Left;
        return node;
    }
}
