#if DEBUG
using System.Numerics;
using Hammerworks.Core.Ui.Kit;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Devtools.Test;

/// <summary>
/// A tooltip that follows the pointer: its background fits the text plus margins, and it moves left or up so it stays
/// inside the canvas, never past the canvas's top-left corner.
/// </summary>
public sealed class TextTooltipTester : Behaviour
{
    public const string TestText = "Tooltip test\nA second, longer line of the tooltip\nThird";
    public const float Margin = UiTheme.SpaceM;

    public RectTransform? canvasRectransform;
    public RectTransform? root;
    public RectTransform? bgRect;
    public UiLabel? myText;

    public static TextTooltipTester Build(Node canvasRoot, string name)
    {
        var box = Kit.Box(canvasRoot, name, UiSlot.TopLeft(Vector2.Zero));
        var tester = box.Node.AddComponent<TextTooltipTester>();
        tester.canvasRectransform = canvasRoot.GetComponent<RectTransform>();
        tester.root = box;
        tester.bgRect = Kit.Surface(box.Node, "Background", KitShapeKind.Panel, UiTheme.PanelDark, UiSlot.TopLeft(Vector2.Zero)).Node.GetComponent<RectTransform>();
        tester.myText = Kit.Text(box.Node, "Text", string.Empty, UiTheme.OnDark, UiSlot.Fill(Margin, Margin, Margin, Margin));
        tester.myText.WordWrap = false;
        tester.myText.Alignment = Hammerworks.Engine.Rendering.TextAlign.Left;
        return tester;
    }

    protected override void Start() => SetText(TestText);

    public void SetText(string text)
    {
        if (myText == null || root == null || bgRect == null)
            return;
        myText.Text = text;
        var size = myText.PreferredSize + new Vector2(Margin * 2f, Margin * 2f);
        root.SizeDelta = size;
        bgRect.SizeDelta = size;
    }

    protected override void Update()
    {
        if (root == null || canvasRectransform == null || root.Node.GetComponentInParent<UiCanvas>() is not { } canvas)
            return;
        root.AnchoredPosition = Place(canvas.ScreenToCanvas(Engine.Input.PointerPosition), root.SizeDelta, canvasRectransform.Rect.Size);
    }

    /// <summary>The tooltip's top-left corner for a pointer at <paramref name="pointer"/>, kept inside <paramref name="area"/>.</summary>
    public static Vector2 Place(Vector2 pointer, Vector2 size, Vector2 area) => new(
        MathF.Max(0f, MathF.Min(pointer.X, area.X - size.X)),
        MathF.Max(0f, MathF.Min(pointer.Y, area.Y - size.Y)));
}
#endif
