using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// The network wait popup of the cloud actions: a wait text while the cloud works, then the answer's text with an OK
/// button. With no answer within the wait it shows the network error. An answer, once shown, stays: the wait running
/// out later does not replace it.
/// </summary>
public sealed class DefaultLoadingWin : WindowBase, IDefaultLoadingWindow
{
    public const string NetworkErrorTextID = "Network_Error_Message";

    public Node? loadingNode;
    public Node? resultNode;
    public UiText? noticeText;
    public UiText? resultText;
    public float elapsedTime;
    public float waitTime;

    private bool answered;

    public void SetData(float wait, string textID)
    {
        elapsedTime = 0f;
        waitTime = wait;
        answered = false;
        loadingNode?.SetActive(true);
        noticeText?.SetTextData(textID);
        resultNode?.SetActive(false);
    }

    public void OnShowSuccessResult(string textId) => ShowResult(textId);

    public void OnShowFailedResult(string textId) => ShowResult(textId);

    private void ShowResult(string textId)
    {
        answered = true;
        resultNode?.SetActive(true);
        resultText?.SetTextData(textId);
        loadingNode?.SetActive(false);
    }

    protected override void Update()
    {
        base.Update();
        Tick(Engine.Time.DeltaTime);
    }

    /// <summary>One frame of the wait: without the game's services the popup closes; past the wait it reports the network error.</summary>
    public void Tick(float deltaTime)
    {
        if (owner?.GetOwner()?.GetOwner()?.Plugins == null)
        {
            elapsedTime = 0f;
            if (state is WinState.Open or WinState.Opening)
            {
                _ = base.Close();
            }

            return;
        }

        if (answered)
        {
            return;
        }

        elapsedTime += deltaTime;
        if (elapsedTime > waitTime)
        {
            ShowResult(NetworkErrorTextID);
        }
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    public Task OnClose()
    {
        elapsedTime = 0f;
        return base.Close();
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<DefaultLoadingWin>(engine, info);
        Kit.Box(win.Node, "Dim").Node.AddComponent<UiImage>().Color = UiTheme.Backdrop;
        var loading = Kit.Stack(win.Node, "Loading", slot: UiSlot.Center(UiTheme.PopupSmall with { Y = UiTheme.ButtonLarge.Y * 2f }));
        win.noticeText = Kit.Label(loading.Node, "Text", textId: "Common_Loading", style: UiTheme.OnDark, lines: 2);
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
