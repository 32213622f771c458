using System.Numerics;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.Tweening;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>The loading screen of a rule switch: a text and a gauge, opened with a punch of its scale.</summary>
public sealed class LoadingWin : WindowBase, ILoadingWindow
{
    public UiText? descText;
    public UiImage? gauge;

    public float Progress => gauge?.FillAmount ?? 0f;

    public void SetData(string textId) => descText?.SetTextData(textId);

    public void SetProgress(float progress)
    {
        if (gauge != null)
            gauge.FillAmount = progress;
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
        UiKit.Dim(win.Node, new Color(0.08f, 0.09f, 0.12f, 0.96f));
        win.descText = UiKit.Text(win.Node, "Desc", "Common_Loading", new Vector2(0.5f, 0.5f), new Vector2(640f, 60f), new Vector2(0f, -60f), 34f, Color.White);
        var frame = UiKit.Image(win.Node, "GaugeFrame", UiSprites.GaugeFrame, new Vector2(0.5f, 0.5f), new Vector2(520f, 44f), new Vector2(0f, 20f));
        frame.RaycastTarget = false;
        var fill = UiKit.Rect(frame.Node, "Gauge", Vector2.Zero, Vector2.Zero).Stretch(8f, 8f, 8f, 8f);
        win.gauge = fill.Node.AddComponent<UiImage>();
        win.gauge.Color = new Color(0.35f, 0.85f, 0.3f);
        win.gauge.CornerRadius = 12f;
        win.gauge.Type = UiImageType.Filled;
        win.gauge.FillAmount = 0f;
        win.gauge.RaycastTarget = false;
        return win.Node;
    }
}
