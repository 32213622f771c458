/*
 * Keeps the cameras, drawables and screen passes of one engine and records them into a single
 * reused draw list each frame. Drawables join and leave through their enable and disable
 * callbacks. BuildFrame sorts the lists in place, draws every drawable the camera's mask admits
 * once per camera, then draws the passes on top. RenderFrame does the same and then gives the list
 * to the current renderer.
 */
using Hammerworks.Engine.Core;

namespace Hammerworks.Engine.Rendering;

/// <summary>Builds the frame's draw list: each camera's world in depth order, then the screen passes.</summary>
public sealed class RenderPipeline
{
    private static readonly Comparison<Drawable> DrawOrder = (a, b) =>
    {
        int c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0)
            return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        // List.Sort is not stable, so this serial is what keeps drawables with equal layer and
        // order in enable order.
        return c != 0 ? c : a.EnableSerial.CompareTo(b.EnableSerial);
    };
    private static readonly Comparison<Camera> CameraOrder = (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<IDrawPass> PassOrder = (a, b) => a.Order.CompareTo(b.Order);

    private readonly List<Camera> cameras = new();
    private readonly List<Drawable> drawables = new(1024);
    private readonly List<IDrawPass> passes = new();
    private long serial;

    internal RenderPipeline(SpriteRegistry sprites) => List = new DrawList(sprites);

    public DrawList List { get; }
    public IRenderer Renderer { get; set; } = new NullRenderer();
    public Color ClearColor { get; set; } = new(0.12f, 0.13f, 0.16f);
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled one, else null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
            {
                if (c.Node.Tag == Camera.MainCameraTag)
                    return c;
            }
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void AddCamera(Camera c)
    {
        if (!cameras.Contains(c))
            cameras.Add(c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    internal void AddDrawable(Drawable d)
    {
        // A fresh serial on each enable puts a re-enabled drawable after the others that share its
        // layer and order.
        d.EnableSerial = ++serial;
        drawables.Add(d);
    }

    internal void RemoveDrawable(Drawable d) => drawables.Remove(d);

    public void AddPass(IDrawPass pass)
    {
        if (!passes.Contains(pass))
            passes.Add(pass);
    }

    public void RemovePass(IDrawPass pass) => passes.Remove(pass);

    /// <summary>Records the frame and hands it to the renderer.</summary>
    public void RenderFrame()
    {
        BuildFrame();
        // BuildFrame has just sorted the cameras, so without a tagged one this is a camera of the
        // lowest Depth.
        var main = MainCamera;
        Renderer.Render(List, main?.BackgroundColor ?? ClearColor);
    }

    public void BuildFrame()
    {
        var list = List;
        list.Clear();
        cameras.Sort(CameraOrder);
        drawables.Sort(DrawOrder);
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var cam = cameras[ci];
            var view = cam.WorldToScreenMatrix;
            bool clip = !cam.IsFullView;
            if (clip)
            {
                // PixelRect is in screen pixels, so the clip is pushed under the identity
                // transform.
                list.SetTransform(System.Numerics.Matrix3x2.Identity);
                list.PushClip(cam.PixelRect);
            }
            for (int i = 0; i < drawables.Count; i++)
            {
                var d = drawables[i];
                // The layer picks one bit of the mask: layer 3 tests bit value 8, and layer 33
                // wraps to layer 1.
                if ((cam.CullingMask & (1 << (d.Node.Layer & 31))) == 0)
                    continue;
                list.SetTransform(d.Node.LocalToWorldMatrix, view);
                // Taken after the camera's clip is pushed, so the unwinding below drops what Draw
                // left behind, even when it threw, but keeps the camera's clip for the next
                // drawable.
                int depth = list.ClipDepth;
                try
                {
                    d.Draw(list);
                }
                catch (Exception e)
                {
                    Log.Exception(e, d.GetType().Name + ".Draw");
                }
                list.PopClipsTo(depth);
            }
            if (clip)
                list.PopClip();
        }
        passes.Sort(PassOrder);
        for (int i = 0; i < passes.Count; i++)
        {
            list.SetTransform(System.Numerics.Matrix3x2.Identity);
            try
            {
                passes[i].Draw(list);
            }
            catch (Exception e)
            {
                Log.Exception(e, passes[i].GetType().Name + ".Draw");
            }
            // Camera clips are already popped, so unwinding to zero lets the next pass start
            // unclipped.
            list.PopClipsTo(0);
        }
    }
}
