using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The loading screen of a rule switch: a text and a gauge, opened with a punch of its scale.</summary>
public sealed class LoadingWin : WindowBase, ILoadingWindow
{
    public UiText? descText;
    public UiGauge? gauge;

    public float Progress => gauge?.Value ?? 0f;

    public void SetData(string textId) => descText?.SetTextData(textId);

    public void SetProgress(float progress)
    {
        if (gauge != null)
            gauge.Value = progress;
    }

    public override async Task Open()
    {
        // The base open stops the window's tweens first, so the punch starts once the base has shown the window.
        var open = base.Open();
        Node.PunchScale(new Vector3(1.2f, 1.2f, 1.2f), 0.2f, 10, 1f).SetEase(Ease.OutBounce);
        await open;
    }

    public override Task Close()
    {
        Node.KillTweens();
        Node.LocalScale = Vector3.One;
        return base.Close();
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<LoadingWin>(engine, info);
        (win.descText, win.gauge) = Kit.LoadingPage(win.Node);
        return win.Node;
    }
}
