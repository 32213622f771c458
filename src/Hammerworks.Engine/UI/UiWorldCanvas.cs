using System.Numerics;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Engine.UI;

/// <summary>
/// UI placed in the world (a production line's panel, a world-map card): a canvas of <see cref="Size"/> world units
/// around its node (at <see cref="Pivot"/>), drawn by the cameras with the world and reached by the pointer through
/// <see cref="Camera"/>. Inside, layout is the same as on a screen canvas: origin top-left, y down.
/// </summary>
public sealed class UiWorldCanvas : Drawable, IUiCanvas
{
    public Vector2 Size { get; set; } = new(720f, 400f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>The camera that shows the canvas to the pointer; the main camera when not set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Raycast order among canvases; world canvases stay below every screen canvas by default.</summary>
    public int SortOrder { get; set; } = -1000;

    public RectF CanvasRect => new(0f, 0f, Size.X, Size.Y);

    private Camera? ViewCamera => Camera != null && !Camera.IsDestroyed ? Camera : Engine.Rendering.MainCamera;

    public float Scale
    {
        get
        {
            var cam = ViewCamera;
            if (cam == null)
                return 1f;
            return Engine.Screen.Height / (2f * cam.OrthographicSize) * MathF.Abs(Node.LossyScale.Y);
        }
    }

    // Canvas space (y down, origin top-left) to the node's local space (y up, origin at the pivot).
    private Matrix3x2 CanvasToLocal => Matrix3x2.CreateTranslation(-Pivot.X * Size.X, -Pivot.Y * Size.Y) * Matrix3x2.CreateScale(1f, -1f);

    public bool TryScreenToCanvas(Vector2 screen, out Vector2 canvasPoint)
    {
        canvasPoint = default;
        var cam = ViewCamera;
        if (cam == null || !Matrix3x2.Invert(Node.LocalToWorldMatrix, out var worldToLocal) || !Matrix3x2.Invert(CanvasToLocal, out var localToCanvas))
            return false;
        var world = cam.WorldToScreenMatrix;
        if (!Matrix3x2.Invert(world, out var screenToWorld))
            return false;
        var w = Vector2.Transform(screen, screenToWorld);
        canvasPoint = Vector2.Transform(Vector2.Transform(w, worldToLocal), localToCanvas);
        return true;
    }

    /// <summary>The world point of a point of this canvas (y down, origin top-left).</summary>
    public Vector2 CanvasToWorld(Vector2 canvasPoint) =>
        Vector2.Transform(Vector2.Transform(canvasPoint, CanvasToLocal), Node.LocalToWorldMatrix);

    public UiHit Raycast(Vector2 canvasPoint) => UiTree.Raycast(this, Node, CanvasRect, canvasPoint);

    public override void Draw(DrawList list)
    {
        // Canvas y runs down in a y-up world: a change of space, not a mirror.
        list.PushTransform(CanvasToLocal, false);
        UiTree.DrawChildren(list, Node, CanvasRect);
        list.PopTransform();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UiEventSystem.For(Engine).AddCanvas(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        UiEventSystem.For(Engine).RemoveCanvas(this);
    }
}
