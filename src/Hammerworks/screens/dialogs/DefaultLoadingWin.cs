using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Util;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The cloud progress window: a loading text while the cloud works, then the result text with an OK button.</summary>
public sealed class DefaultLoadingWin : WindowBase
{
    public Node? loadingNode;
    public Node? resultNode;
    public UiText? resultText;

    public override Task Open()
    {
        loadingNode?.SetActive(true);
        resultNode?.SetActive(false);
        return base.Open();
    }

    public void OnShowSuccessResult(string textId) => ShowResult(textId);

    public void OnShowFailedResult(string textId) => ShowResult(textId);

    private void ShowResult(string textId)
    {
        resultNode?.SetActive(true);
        resultText?.SetTextData(textId);
        loadingNode?.SetActive(false);
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<DefaultLoadingWin>(engine, info);
        UiKit.Dim(win.Node, new Color(0f, 0f, 0f, 0.7f));
        var loading = UiKit.Rect(win.Node, "Loading", new Vector2(0.5f, 0.5f), new Vector2(600f, 200f));
        UiKit.Text(loading.Node, "Text", "Common_Loading", new Vector2(0.5f, 0.5f), new Vector2(600f, 60f), Vector2.Zero, 36f, Color.White);
        var result = UiKit.Image(win.Node, "Result", UiSprites.Panel, new Vector2(0.5f, 0.5f), new Vector2(560f, 340f));
        win.resultText = UiKit.Text(result.Node, "Text", string.Empty, new Vector2(0.5f, 0.5f), new Vector2(480f, 160f), new Vector2(0f, -40f), 30f, UiKit.TextDark);
        UiKit.Button(result.Node, "OkButton", GlobalConstants.EnableDiaButtonSpriteName, "Common_OK", new Vector2(0.5f, 1f), new Vector2(220f, 80f), new Vector2(0f, -30f))
            .Clicked += win.OnClickClose;
        win.loadingNode = loading.Node;
        win.resultNode = result.Node;
        result.Node.SetActive(false);
        return win.Node;
    }
}
