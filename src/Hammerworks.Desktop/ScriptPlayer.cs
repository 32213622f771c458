using System.Numerics;
using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop;

/// <summary>
/// Turns script events into pointer state frame by frame. A tap presses for one frame and lifts
/// the next; a hold keeps the press for its seconds; a drag moves the press in a straight line.
/// </summary>
public sealed class ScriptPlayer
{
    private readonly List<ScriptEvent> events;
    private int next;
    private ScriptEvent? current;
    private double currentStart;
    private bool tapReleasePending;

    public ScriptPlayer(List<ScriptEvent> events) => this.events = events;

    /// <summary>Screenshot files due this frame, filled by <see cref="Feed"/>.</summary>
    public List<string> DueScreenshots { get; } = new();

    /// <summary>Developer-panel previews due this frame (by caption, with their script lines), filled by <see cref="Feed"/>.</summary>
    public List<ScriptEvent> DuePreviews { get; } = new();

    /// <summary>The game time of the next screenshot not taken yet, or null when none is left.</summary>
    public float? NextScreenshotAt
    {
        get
        {
            for (int i = next; i < events.Count; i++)
            {
                if (events[i].Action == ScriptAction.Screenshot)
                    return events[i].At;
            }
            return null;
        }
    }

    public bool Finished => next >= events.Count && current == null && !tapReleasePending;

    /// <summary>The game time of the last event's end.</summary>
    public float EndTime => events.Count == 0 ? 0f : events.Max(e => e.At + e.Duration);

    /// <summary>Sets the engine's raw input for the coming frame, whose game time starts at <paramref name="now"/>.</summary>
    public void Feed(GameEngine engine, double now)
    {
        DueScreenshots.Clear();
        DuePreviews.Clear();
        float scale = engine.Screen.DesignScale;
        bool back = false;
        if (tapReleasePending)
        {
            tapReleasePending = false;
            engine.Input.Feed(false, engine.Input.PointerPosition, false);
        }
        while (current == null && next < events.Count && events[next].At <= now)
        {
            var e = events[next++];
            switch (e.Action)
            {
                case ScriptAction.Key:
                    if (e.Argument == "escape")
                        back = true;
                    else
                        engine.Input.FeedKey(InputScript.KeyNamed(e.Argument));
                    break;
                case ScriptAction.Screenshot:
                    DueScreenshots.Add(e.Argument);
                    break;
                case ScriptAction.Preview:
                    DuePreviews.Add(e);
                    break;
                default:
                    current = e;
                    currentStart = now;
                    break;
            }
        }
        if (current is { } c)
        {
            float elapsed = (float)(now - currentStart);
            if (c.Action == ScriptAction.Tap)
            {
                engine.Input.Feed(true, c.From * scale, back);
                current = null;
                tapReleasePending = true;
                return;
            }
            float t = c.Duration <= 0f ? 1f : Math.Clamp(elapsed / c.Duration, 0f, 1f);
            var p = Vector2.Lerp(c.From, c.To, t) * scale;
            bool done = elapsed >= c.Duration && elapsed > 0f;
            engine.Input.Feed(!done, p, back);
            if (done)
                current = null;
            return;
        }
        if (back)
            engine.Input.Feed(false, engine.Input.PointerPosition, true);
    }
}
