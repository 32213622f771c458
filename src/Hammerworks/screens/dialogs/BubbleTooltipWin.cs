using System.Numerics;
using Hammerworks.Core.Commands;
using Hammerworks.Core.Ui;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Screens.Dialogs;

/// <summary>
/// A speech-bubble hint at a screen position: the bubble is sized to its text and kept inside the canvas (pushed
/// left or up from the far edges, never past the near ones).
/// </summary>
public sealed class BubbleTooltipWin : WindowBase, Hammerworks.Tutorial.IBubbleTooltipWindow
{
    public UiCanvas? canvasRectransform;
    public RectTransform? root;
    public RectTransform? bgRect;
    public UiLabel? myText;
    public UiText? languageText;

    public override bool InitWindow(WindowManager owner, IMessageController<WindowID, WindowManager> messageController)
    {
        bool init = base.InitWindow(owner, messageController);
        canvasRectransform = owner.GetCanvas(windowType);
        return init && canvasRectransform != null;
    }

    public float CanvasScale => canvasRectransform?.Scale ?? 1f;

    public void SetData(string textId, object? arg, Vector2 position)
    {
        languageText?.SetTextData(textId, arg);
        var size = BubbleSize();
        if (bgRect != null)
        {
            bgRect.SizeDelta = size;
        }

        if (root != null && canvasRectransform != null)
        {
            var canvas = canvasRectransform.CanvasRect;
            root.AnchoredPosition = Place(position, canvasRectransform.Scale, new Vector2(canvas.Width, canvas.Height), size);
        }
    }

    /// <summary>The bubble around the text as laid out at its widest: text, margins and the tail's room.</summary>
    public Vector2 BubbleSize()
    {
        if (myText == null)
        {
            return Vector2.Zero;
        }

        float width = MathF.Min(myText.PreferredSize.X, UiTheme.TooltipTextWidth);
        float height = myText.LineCountAt(width) * myText.FontSize * (1f + myText.LineSpacing);
        if (myText.Node.GetComponent<RectTransform>() is { } textRect)
        {
            textRect.SizeDelta = new Vector2(width, height);
        }

        return new Vector2(width + (UiTheme.TooltipMargin * 2f) + UiTheme.TooltipExtra.X, height + (UiTheme.TooltipMargin * 2f) + UiTheme.TooltipExtra.Y);
    }

    /// <summary>
    /// Where the bubble's top-left corner goes: the screen position in canvas units, moved back inside the far edges
    /// and raised to 0 at the near ones.
    /// </summary>
    public static Vector2 Place(Vector2 position, float scale, Vector2 canvasSize, Vector2 bubble)
    {
        float s = scale > 0f ? scale : 1f;
        float x = position.X / s;
        float y = position.Y / s;
        if (x + bubble.X > canvasSize.X)
        {
            x = canvasSize.X - bubble.X;
        }

        if (y + bubble.Y > canvasSize.Y)
        {
            y = canvasSize.Y - bubble.Y;
        }

        return new Vector2(MathF.Max(0f, x), MathF.Max(0f, y));
    }

    public void OnClickClose() => owner?.Execute(new CloseWindowMsg(id));

    /// <summary>Shows the tutorial's first bubble in the middle of the screen (the developer panel's preview).</summary>
    public static void OpenSample(WindowManager windows)
    {
        if (windows.Get(WindowID.BubbleTooltipWin) is not BubbleTooltipWin tooltip)
        {
            return;
        }

        float scale = tooltip.canvasRectransform?.Scale ?? 1f;
        tooltip.SetData("Tutorial_Bubble_Message_1", null, new Vector2(UiTheme.SpaceXL, UiTheme.PopupMedium.X) * scale);
        windows.Open(WindowID.BubbleTooltipWin, true);
    }

    public static Node Build(GameEngine engine, WindowTemplateInfo info)
    {
        var win = WindowTemplates.NewWindow<BubbleTooltipWin>(engine, info);
        win.root = Kit.Box(win.Node, "Root", UiSlot.TopLeft(Vector2.Zero));
        var bg = Kit.Surface(win.root.Node, "BG", KitShapeKind.Card, UiTheme.Panel, UiSlot.TopLeft(Vector2.Zero), UiTheme.RadiusL);
        bg.RaycastTarget = false;
        win.bgRect = bg.Node.GetComponent<RectTransform>();
        var text = Kit.Label(bg.Node, "Text", string.Empty, UiTheme.Body, UiSlot.Center(Vector2.Zero));
        text.Label.ShrinkToFit = false;
        win.languageText = text;
        win.myText = text.Label;
        return win.Node;
    }
}
