using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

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
        Kit.Box(win.Node, "Dim").Node.AddComponent<UiImage>().Color = UiTheme.Backdrop;
        var loading = Kit.Stack(win.Node, "Loading", slot: UiSlot.Center(UiTheme.PopupSmall with { Y = UiTheme.ButtonLarge.Y * 2f }));
        Kit.Label(loading.Node, "Text", textId: "Common_Loading", style: UiTheme.Title);
        Kit.Spinner(loading.Node, "Spinner");
        var result = Kit.Surface(win.Node, "Result", KitShapeKind.Panel, slot: UiSlot.Center(UiTheme.PopupSmall with { Y = UiTheme.PopupSmall.Y * 0.75f }), radius: UiTheme.RadiusL);
        var body = Kit.Stack(result.Node, "Body", padding: UiTheme.SpaceXL);
        win.resultText = Kit.Flex(Kit.Label(body.Node, "Text", lines: 3));
        var row = Kit.Row(body.Node, "Footer");
        Kit.Button(row.Node, "OkButton", ButtonRole.Primary, "Common_OK", UiTheme.ButtonLarge).Clicked += win.OnClickClose;
        win.loadingNode = loading.Node;
        win.resultNode = result.Node;
        result.Node.SetActive(false);
        return win.Node;
    }
}
