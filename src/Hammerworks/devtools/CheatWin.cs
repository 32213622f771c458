using System.Numerics;
using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Data.Player;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools;

/// <summary>
/// The developer panel of debug builds, kept by the window manager under the popup layer's safe area. It is not a
/// window: <see cref="Show"/> and <see cref="Close"/> switch it on and off. It can print the save document and delete
/// the save (which quits, so the deleted state is never saved again on the way out).
/// </summary>
public sealed class CheatWin : Behaviour, IInjectable
{
    [Inject]
    private UserInfo? userInfo = null;

    public UiLabel? output;

    public UserInfo? UserInfo => userInfo;

    public void Show() => Node.SetActive(true);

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
        UiKit.Button(node, "PrintSave", GlobalConstants.EnableDiaButtonSpriteName, string.Empty, new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(-160f, 80f))
            .Clicked += cheat.PrintSaveFile;
        UiKit.Button(node, "RemoveSave", GlobalConstants.ADEnableDiaButtonSpriteName, string.Empty, new Vector2(0.5f, 0f), new Vector2(300f, 70f), new Vector2(160f, 80f))
            .Clicked += cheat.RemoveSaveFile;
        var close = UiKit.Button(node, "Close", UiSprites.CloseButton, string.Empty, new Vector2(1f, 0f), new Vector2(60f, 60f), new Vector2(-10f, 10f));
        close.Clicked += cheat.Close;
        var outRt = UiKit.Rect(node, "Output", Vector2.Zero, Vector2.Zero).Stretch(20f, 170f, 20f, 20f);
        cheat.output = outRt.Node.AddComponent<UiLabel>();
        cheat.output.FontSize = 16f;
        cheat.output.RichText = false;
        cheat.output.Alignment = TextAlign.Left;
        return node;
    }
}
