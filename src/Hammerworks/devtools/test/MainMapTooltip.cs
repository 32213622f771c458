#if DEBUG
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// The world map's tooltip prototype: <see cref="SetTooltip(string)"/> shows a text at the pointer, kept on screen;
/// the frame after a change the background takes the text's size plus the margins and both fade in (the background
/// to 0.8). <see cref="HideTooltip"/> makes both transparent.
/// </summary>
public sealed class MainMapTooltip : Behaviour
{
    public const float BackgroundAlpha = 0.8f;

    public float horizontalMargin = UiTheme.SpaceM;
    public float verticalMargin = UiTheme.SpaceS;

    private UiLabel? text;
    private KitShape? background;
    private RectTransform? rect;
    private bool sizePending;

    public UiLabel? Text => text;

    public KitShape? Background => background;

    public static MainMapTooltip Build(Node canvasRoot, string name)
    {
        var box = Kit.Box(canvasRoot, name, UiSlot.TopLeft(Vector2.Zero));
        var tooltip = box.Node.AddComponent<MainMapTooltip>();
        tooltip.rect = box;
        tooltip.background = Kit.Surface(box.Node, "Background", KitShapeKind.Panel, UiTheme.PanelDark, UiSlot.Fill());
        tooltip.text = Kit.Text(box.Node, "Text", string.Empty, UiTheme.OnDark,
            UiSlot.Fill(tooltip.horizontalMargin, tooltip.verticalMargin, tooltip.horizontalMargin, tooltip.verticalMargin));
        tooltip.text.WordWrap = false;
        tooltip.HideTooltip();
        return tooltip;
    }

    public void SetTooltip(string value)
    {
        if (text == null || rect == null)
            return;
        text.Text = value;
        sizePending = true;
        var canvas = Node.GetComponentInParent<UiCanvas>();
        if (canvas == null)
            return;
        var screen = canvas.Node.GetComponent<RectTransform>()?.Rect.Size ?? Vector2.Zero;
        rect.AnchoredPosition = TextTooltipTester.Place(canvas.ScreenToCanvas(Engine.Input.PointerPosition), rect.SizeDelta, screen);
    }

    public void SetTooltip(IEnumerable<string> lines) => SetTooltip(string.Join("\n", lines));

    public void HideTooltip()
    {
        sizePending = false;
        if (text != null)
            text.Color = text.Color.WithAlpha(0f);
        if (background != null)
            background.Fill = background.Fill.WithAlpha(0f);
    }

    protected override void LateUpdate()
    {
        if (!sizePending || text == null || rect == null || background == null)
            return;
        sizePending = false;
        rect.SizeDelta = text.PreferredSize + new Vector2(horizontalMargin * 2f, verticalMargin * 2f);
        text.Color = text.Color.WithAlpha(1f);
        background.Fill = background.Fill.WithAlpha(BackgroundAlpha);
    }
}
#endif
