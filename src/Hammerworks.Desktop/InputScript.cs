/*
 * Turns a script file into timed input events, sorted by time, for the desktop hosts to play back.
 * Load reads the file and passes its lines to Parse, which sends each line that is neither blank
 * nor a # comment through ParseLine. The small helpers below check word counts, points, durations
 * and numbers. The first bad line ends the parse with a UsageException naming the script and line,
 * which Program prints before it exits with code 2.
 */
using System.Globalization;
using System.Numerics;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Input;

namespace Hammerworks.Desktop;

/// <summary>
/// Reads the --script file: "at T tap X Y", "at T hold X Y D", "at T drag X1 Y1 X2 Y2 D", "at T key escape",
/// "at T screenshot FILE", "at T preview NAME".
/// </summary>
public static class InputScript
{
    public static List<ScriptEvent> Load(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only file and permission failures become a usage error; other exceptions pass
            // through to the caller.
            throw new UsageException("cannot read script " + path + ": " + e.Message);
        }
        return Parse(lines, path);
    }

    /// <summary>
    /// The name serves only to label error messages; nothing is opened here.
    /// </summary>
    public static List<ScriptEvent> Parse(IReadOnlyList<string> lines, string name = "script")
    {
        var events = new List<ScriptEvent>();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            // Skipped lines still count, so i + 1 is the line number an editor shows.
            events.Add(ParseLine(line, i + 1, name));
        }
        // Stable by time, so same-time lines keep their written order.
        return events.Select((e, idx) => (e, idx)).OrderBy(p => p.e.At).ThenBy(p => p.idx).Select(p => p.e).ToList();
    }

    private static ScriptEvent ParseLine(string line, int number, string name)
    {
        // A null separator splits on any white space, and empty entries are dropped, so tabs and
        // repeated spaces are fine between words.
        var parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        string where = name + " line " + number;
        // Three words are the least that make parts[1] and parts[2] present; the actions check for
        // their own further words.
        if (parts.Length < 3 || parts[0] != "at")
            throw new UsageException(where + ": expected 'at SECONDS ACTION ...', got '" + line + "'");
        float at = Number(parts[1], where);
        if (at < 0f)
            throw new UsageException(where + ": the time must not be negative");
        string action = parts[2];
        switch (action)
        {
            case "tap":
                // The count takes in "at", the time and the action: 3 words plus X and Y make 5.
                // It must come before the indexing below.
                Expect(parts, 5, where, "at T tap X Y");
                // A tap starts and ends at the same point with no duration.
                return new ScriptEvent(at, ScriptAction.Tap, Point(parts, 3, where), Point(parts, 3, where), 0f, "", number);
            case "hold":
                Expect(parts, 6, where, "at T hold X Y SECONDS");
                return new ScriptEvent(at, ScriptAction.Hold, Point(parts, 3, where), Point(parts, 3, where), Duration(parts[5], where), "", number);
            case "drag":
                Expect(parts, 8, where, "at T drag X1 Y1 X2 Y2 SECONDS");
                return new ScriptEvent(at, ScriptAction.Drag, Point(parts, 3, where), Point(parts, 5, where), Duration(parts[7], where), "", number);
            case "key":
                Expect(parts, 4, where, "at T key NAME");
                // KeyNamed gives Key.None for "escape", so that name is let through separately.
                // The event keeps the name as text, not the Key.
                if (parts[3] != "escape" && KeyNamed(parts[3]) == Key.None)
                    throw new UsageException(where + ": unknown key '" + parts[3] + "' (escape, grave, f1 to f12)");
                return new ScriptEvent(at, ScriptAction.Key, default, default, 0f, parts[3], number);
            case "screenshot":
                if (parts.Length < 4)
                    throw new UsageException(where + ": expected 'at T screenshot FILE'");
                // The words are joined again so a name may hold spaces, though a run of spaces
                // comes back as one.
                return new ScriptEvent(at, ScriptAction.Screenshot, default, default, 0f, string.Join(' ', parts.Skip(3)), number);
            case "preview":
                if (parts.Length < 4)
                    throw new UsageException(where + ": expected 'at T preview NAME'");
                return new ScriptEvent(at, ScriptAction.Preview, default, default, 0f, string.Join(' ', parts.Skip(3)), number);
            default:
                throw new UsageException(where + ": unknown action '" + action + "' (tap, hold, drag, key, screenshot, preview)");
        }
    }

    /// <summary>The key a script names ("grave", "f1" to "f12"), or none; "escape" is the back key.</summary>
    public static Key KeyNamed(string name) => name switch
    {
        "grave" => Key.Grave,
        _ when name.Length is 2 or 3 && name[0] == 'f' && int.TryParse(name.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n is >= 1 and <= 12
            => (Key)((int)Key.F1 + n - 1),
        _ => Key.None,
    };

    /// <summary>
    /// The match is exact, so a surplus word is an error just as a missing one is.
    /// </summary>
    private static void Expect(string[] parts, int count, string where, string form)
    {
        if (parts.Length != count)
            throw new UsageException(where + ": expected '" + form + "'");
    }

    // Script points are in the design space; one outside it would press nothing the player could press.
    private static Vector2 Point(string[] parts, int at, string where)
    {
        // X is at the given index and Y right after it; the caller's Expect has already made sure
        // both exist.
        var p = new Vector2(Number(parts[at], where), Number(parts[at + 1], where));
        // The edges themselves are allowed.
        if (p.X < 0f || p.Y < 0f || p.X > ScreenInfo.DefaultDesignWidth || p.Y > ScreenInfo.DefaultDesignHeight)
        {
            throw new UsageException(where + ": the point " + parts[at] + " " + parts[at + 1] + " is outside the "
                + ScreenInfo.DefaultDesignWidth.ToString(CultureInfo.InvariantCulture) + " x "
                + ScreenInfo.DefaultDesignHeight.ToString(CultureInfo.InvariantCulture) + " design space");
        }

        return p;
    }

    private static float Duration(string text, string where)
    {
        float d = Number(text, where);
        // Zero passes.
        if (d < 0f)
            throw new UsageException(where + ": a duration must not be negative");
        return d;
    }

    private static float Number(string text, string where)
    {
        // The invariant culture takes "1.5" but not "1,5". "NaN" parses, and a value too large for
        // a float, such as 1e50, comes out as infinity, so both are turned away explicitly.
        if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || float.IsNaN(v) || float.IsInfinity(v))
            throw new UsageException(where + ": '" + text + "' is not a number");
        return v;
    }
}
