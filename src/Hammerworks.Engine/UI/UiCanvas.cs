using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A screen-space layer of UI drawn after the world, in ascending <see cref="SortOrder"/>. Its space is
/// the design rectangle scaled to fit the game view (the whole view keeps the design aspect, so the
/// safe area is the whole canvas). Only switched-on nodes are visited, so closed windows cost nothing.
/// </summary>
public sealed class UiCanvas : Behaviour, IDrawPass, IUiCanvas
{
    public int SortOrder { get; set; }

    int IDrawPass.Order => SortOrder;

    /// <summary>Screen pixels per canvas unit: the design rectangle fitted inside the view.</summary>
    public float Scale
    {
        get
        {
            var s = Engine.Screen;
            return MathF.Min(s.Width / s.DesignWidth, s.Height / s.DesignHeight);
        }
    }

    /// <summary>The canvas rectangle in its own units: the whole view, at least the design size on its fitted axis.</summary>
    public RectF CanvasRect
    {
        get
        {
            float scale = Scale;
            return new RectF(0f, 0f, Engine.Screen.Width / scale, Engine.Screen.Height / scale);
        }
    }

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public bool TryScreenToCanvas(Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = ScreenToCanvas(screen);
        return true;
    }

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    protected override void OnEnable()
    {
        Engine.Rendering.AddPass(this);
        UiEventSystem.For(Engine).AddCanvas(this);
    }

    protected override void OnDisable()
    {
        Engine.Rendering.RemovePass(this);
        UiEventSystem.For(Engine).RemoveCanvas(this);
    }

    public void Draw(DrawList list)
    {
        list.SetTransform(Matrix3x2.CreateScale(Scale));
        UiTree.DrawChildren(list, Node, CanvasRect);
    }

    /// <summary>The topmost node whose graphic catches <paramref name="canvasPoint"/>, or no hit.</summary>
    public UiHit Raycast(Vector2 canvasPoint) => UiTree.Raycast(this, Node, CanvasRect, canvasPoint);
}
