using System.Numerics;
using System.Text;
using System.Text.Json;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Rendering;
using Hammerworks.Engine.Scene;
using Hammerworks.Engine.UI;

namespace Hammerworks.Core.Ui;

/// <summary>
/// What the screen shows, as JSON, for a scripted screenshot: every window drawn (back to front, with its layer and
/// state), the frontmost one that is not a HUD, the window manager's back stack, the world-space screens shown and the
/// developer tools. The screen tour checks a picture against it, so a tap that missed its button cannot pass as the
/// window it was meant to open.
/// </summary>
public static class WindowStateReport
{
    /// <summary>The report of the screen as it was last stepped.</summary>
    public static string Json(GameEngine engine)
    {
        var drawn = DrawnWindows(engine);
        var manager = engine.Scenes.FindObjectOfType<WindowManager>();
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("scene", engine.Scenes.ActiveScene.Name);
            json.WriteNumber("time", Math.Round(engine.Time.Time, 3));
            json.WriteStartArray("windows");
            foreach (var w in drawn)
            {
                json.WriteStartObject();
                json.WriteString("id", w.GetID().ToString());
                json.WriteString("layer", w.MyWindowType.ToString());
                json.WriteString("state", w.CurrentState.ToString());
                json.WriteEndObject();
            }
            json.WriteEndArray();
            var front = Front(drawn);
            if (front != null)
                json.WriteString("front", front.GetID().ToString());
            else
                json.WriteNull("front");
            json.WriteStartArray("backStack");
            if (manager != null)
            {
                foreach (var w in manager.OpenWindows)
                    json.WriteStringValue(w.GetID().ToString());
            }
            json.WriteEndArray();
            json.WriteStartArray("worldSpace");
            foreach (var id in WorldSpaceShown(engine))
                json.WriteStringValue(id);
            json.WriteEndArray();
            json.WriteBoolean("tutorialMask", manager?.maskRoot?.ActiveInHierarchy ?? false);
            json.WriteStartArray("devtools");
            // Debug builds only: a release has neither the panel nor the overlay.
            if (manager?.CheatWindow is { } panel && panel.Node.ActiveInHierarchy)
                json.WriteStringValue("CheatWin");
            if (engine.Scenes.FindObjectOfType<IDeveloperOverlay>() is { } tools)
            {
                if (tools.OverlayShown)
                    json.WriteStringValue("FPSCounter");
                if (tools.ConsoleShown)
                    json.WriteStringValue("ConsoleLog");
            }
            json.WriteEndArray();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Writes the report to <paramref name="path"/>; a failure is logged as an error, never thrown.</summary>
    public static bool Write(GameEngine engine, string path)
    {
        try
        {
            File.WriteAllText(path, Json(engine));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error("Window report not saved: " + path + ": " + e.Message);
            return false;
        }
    }

    /// <summary>
    /// The windows drawn, back to front: layers in their drawing order, each layer's nodes in hierarchy order,
    /// skipping what the layer does not draw (switched-off nodes, nodes scaled to nothing).
    /// </summary>
    public static List<WindowBase> DrawnWindows(GameEngine engine)
    {
        var canvases = new List<UiCanvas>();
        foreach (var root in Roots(engine))
            root.GetComponentsInChildren(canvases);
        var ordered = canvases.Where(c => c.IsActiveAndEnabled).OrderBy(c => c.SortOrder).ToList();
        var drawn = new List<WindowBase>();
        foreach (var canvas in ordered)
        {
            var node = canvas.Node;
            for (int i = 0; i < node.ChildCount; i++)
                Visit(node.GetChild(i), drawn);
        }
        return drawn;
    }

    /// <summary>The frontmost window drawn that is open or opening, HUD layers aside; null when only HUDs show.</summary>
    public static WindowBase? Front(IReadOnlyList<WindowBase> drawn)
    {
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var w = drawn[i];
            if (w.MyWindowType is WindowType.HUD or WindowType.HUD2)
                continue;
            if (w.CurrentState is WinState.Closing or WinState.Closed)
                continue;
            return w;
        }
        return null;
    }

    private static void Visit(Node node, List<WindowBase> drawn)
    {
        if (!node.ActiveSelf || node.IsDestroyed || node.LocalScale.X == 0f || node.LocalScale.Y == 0f)
            return;
        if (node.GetComponent<WindowBase>() is { } window)
            drawn.Add(window);
        for (int i = 0; i < node.ChildCount; i++)
            Visit(node.GetChild(i), drawn);
    }

    /// <summary>The world-space screens open and within a camera's view (a line's panel scrolled away is not shown).</summary>
    public static List<string> WorldSpaceShown(GameEngine engine)
    {
        var found = new List<WorldSpaceWindowBase>();
        foreach (var root in Roots(engine))
            root.GetComponentsInChildren(found);
        var canvases = new List<UiWorldCanvas>();
        var shown = new List<string>();
        foreach (var window in found)
        {
            string id = window.GetID().ToString();
            if (shown.Contains(id))
                continue;
            canvases.Clear();
            window.Node.GetComponentsInChildren(canvases);
            if (canvases.Exists(c => c.IsActiveAndEnabled && InView(engine, c)))
                shown.Add(id);
        }
        return shown;
    }

    // The canvas's bounds on screen against each camera's view that draws its layer.
    private static bool InView(GameEngine engine, UiWorldCanvas canvas)
    {
        foreach (var camera in engine.Rendering.Cameras)
        {
            if (!camera.IsActiveAndEnabled || (camera.CullingMask & (1 << (canvas.Node.Layer & 31))) == 0)
                continue;
            var toScreen = camera.WorldToScreenMatrix;
            float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
            foreach (var corner in new[] { Vector2.Zero, new Vector2(canvas.Size.X, 0f), new Vector2(0f, canvas.Size.Y), canvas.Size })
            {
                var p = Vector2.Transform(canvas.CanvasToWorld(corner), toScreen);
                (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
            }
            var overlap = new RectF(x0, y0, x1 - x0, y1 - y0).Intersect(camera.PixelRect);
            if (overlap.Width > 0f && overlap.Height > 0f)
                return true;
        }
        return false;
    }

    private static IEnumerable<Node> Roots(GameEngine engine) =>
        engine.Scenes.ActiveScene.RootNodes.Concat(engine.Scenes.PersistentScene.RootNodes);
}
