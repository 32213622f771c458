using System.Numerics;
using Hammerworks.Engine.Particles;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// A screen-space layer of UI drawn after the world, in ascending <see cref="SortOrder"/>. Its space is
/// the design rectangle scaled to fit the game view (the whole view keeps the design aspect, so the
/// safe area is the whole canvas). Only switched-on nodes are visited, so closed windows cost nothing.
/// </summary>
public sealed class UiCanvas : Behaviour, IDrawPass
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
        var rect = CanvasRect;
        DrawChildren(list, Node, rect);
    }

    private void DrawChildren(DrawList list, Node node, RectF rect)
    {
        int n = node.ChildCount;
        for (int i = 0; i < n; i++)
            DrawNode(list, node.GetChild(i), rect);
    }

    private void DrawNode(DrawList list, Node node, RectF parentRect)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return;
        UiLayout.Compute(node, parentRect, out var local, out var rect);
        var s = node.LocalScale;
        if (s.X == 0f || s.Y == 0f)
            return;
        list.PushTransform(local);
        int clips = 0;
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case UiMask mask when mask.Enabled:
                    list.PushClip(rect);
                    clips++;
                    break;
                case UiGraphic g:
                    g.Draw(list, rect);
                    break;
                case ParticleEmitter e when e.DrawSpace == ParticleDrawSpace.Ui && e.Enabled:
                    e.Draw(list);
                    break;
            }
        }
        DrawChildren(list, node, rect);
        for (int i = 0; i < clips; i++)
            list.PopClip();
        list.PopTransform();
    }

    /// <summary>The topmost node whose graphic catches <paramref name="canvasPoint"/>, or null.</summary>
    public UiHit Raycast(Vector2 canvasPoint)
    {
        var hit = default(UiHit);
        RaycastChildren(Node, CanvasRect, Matrix3x2.Identity, canvasPoint, ref hit);
        return hit;
    }

    private bool RaycastChildren(Node node, RectF rect, Matrix3x2 toCanvas, Vector2 point, ref UiHit hit)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (RaycastNode(node.GetChild(i), rect, toCanvas, point, ref hit))
                return true;
        }
        return false;
    }

    // Later siblings are drawn over earlier ones, and children over their parent, so the search runs the other way.
    private bool RaycastNode(Node node, RectF parentRect, Matrix3x2 parentToCanvas, Vector2 point, ref UiHit hit)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
            return false;
        UiLayout.Compute(node, parentRect, out var local, out var rect);
        var toCanvas = local * parentToCanvas;
        if (!Matrix3x2.Invert(toCanvas, out var inv))
            return false;
        var localPoint = Vector2.Transform(point, inv);
        var comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is UiMask { Enabled: true } && !rect.Contains(localPoint))
                return false;
        }
        if (RaycastChildren(node, rect, toCanvas, point, ref hit))
            return true;
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is UiGraphic { RaycastTarget: true } g && g.HitTest(localPoint, rect))
            {
                hit = new UiHit(node, g, this);
                return true;
            }
        }
        return false;
    }
}
