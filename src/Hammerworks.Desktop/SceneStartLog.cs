using System.Diagnostics;
using System.Globalization;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Desktop;

/// <summary>
/// Logs how long the first frame of each scene took (update and draw, not the wait for the display): a scene is set up
/// in that frame, so a start-up stall shows in the log as one line per scene. Nothing is allocated on other frames.
/// </summary>
public sealed class SceneStartLog
{
    private readonly Stopwatch watch = new();
    private GameScene? scene;

    /// <summary>The last scene change measured: its scene name and milliseconds (for tests and tools).</summary>
    public (string Scene, double Milliseconds)? Last { get; private set; }

    public void BeginFrame(GameEngine engine)
    {
        scene = engine.Scenes.ActiveScene;
        watch.Restart();
    }

    public void EndFrame(GameEngine engine)
    {
        var now = engine.Scenes.ActiveScene;
        if (ReferenceEquals(now, scene))
            return;
        double ms = watch.Elapsed.TotalMilliseconds;
        Last = (now.Name, ms);
        Log.Info("First frame of scene " + now.Name + ": " + ms.ToString("F1", CultureInfo.InvariantCulture) + " ms");
    }
}
