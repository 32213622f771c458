using System.Globalization;

namespace Hammerworks.Desktop;

/// <summary>The command line, parsed and checked; <see cref="Parse"/> throws <see cref="UsageException"/> with one clear line.</summary>
public sealed class DesktopOptions
{
    public string? DataDir { get; private set; }
    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public float? Seconds { get; private set; }
    public string? Screenshot { get; private set; }
    public string? Scene { get; private set; }

    // A debug build also has the developers' test scene.
#if DEBUG
    private const bool DebugBuild = true;
    private const string TestSceneHelp = "\n                       (this debug build also takes Test: the developers' test scene)";
#else
    private const bool DebugBuild = false;
    private const string TestSceneHelp = "";
#endif
    public string? ScriptPath { get; private set; }
    public bool Bench { get; private set; }
    public bool Help { get; private set; }
    public string? CloudDir { get; private set; }
    public bool CloudUnavailable { get; private set; }
    public bool AdsUnavailable { get; private set; }
    public bool FixedStep { get; private set; }

    public const string HelpText = $"""
        Hammerworks: an idle factory game.

        Usage: Hammerworks.Desktop [options]

          --data-dir DIR       where preferences, saves and the log live
                               (default $XDG_DATA_HOME/hammerworks, else ~/.local/share/hammerworks)
          --headless           no window: frames of 1/60 s each, as fast as possible (needs --frames, --seconds or --script)
          --frames N           run N frames, then quit through the quit path (the quit save runs)
          --seconds S          run S seconds of game time instead (headless: S x 60 frames)
          --screenshot FILE    in the window, save a PNG after the last frame and quit (needs --frames or --seconds)
          --scene Title|Game   start in that scene instead of the intro ("Game" needs accepted terms){TestSceneHelp}
          --script FILE        replay input; one event per line, design coordinates (720 x 1280), game seconds:
                                 at 1.5 tap 360 900
                                 at 2 hold 360 900 0.8
                                 at 3 drag 600 900 100 900 0.5
                                 at 4 key escape
                                 at 10 screenshot FILE
                                 at 11 preview NAME   (debug builds: a developer panel preview, by its caption)
                               blank lines and lines starting with # are skipped
          --fixed-step         in the window: frames of 1/60 s of game time each, unpaced, drawn only in the second
                               before a screenshot (needs --frames, --seconds or --script); pictures then do not
                               depend on the machine's speed
          --cloud-dir DIR      the cloud save slot's folder (default: cloud/ in the data folder)
          --cloud-unavailable  the cloud save slot cannot be reached: saves and loads fail
          --ads-unavailable    the local ad service has no ad to give: every load fails
          --bench              benchmark; with --headless: frames per second and bytes allocated per frame;
                               in the window: median and 99th-percentile frame time of the full factory scene,
                               its draw calls, vertices and what presenting costs, then its CPU share at 60 fps
          --help               this text

        Closing the window, SIGTERM and Ctrl+C quit through the quit path. Bad options, scripts or a
        refused start exit with status 2, a fatal error with status 1.
        """;

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            switch (a)
            {
                case "--help":
                case "-h":
                    o.Help = true;
                    break;
                case "--headless":
                    o.Headless = true;
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--data-dir":
                    o.DataDir = Value(args, ref i, a);
                    break;
                case "--frames":
                {
                    var v = Value(args, ref i, a);
                    if (!int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0)
                        throw new UsageException("--frames needs a positive whole number, not '" + v + "'");
                    o.Frames = n;
                    break;
                }
                case "--seconds":
                {
                    var v = Value(args, ref i, a);
                    if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !(s > 0f) || float.IsInfinity(s))
                        throw new UsageException("--seconds needs a positive number, not '" + v + "'");
                    o.Seconds = s;
                    break;
                }
                case "--screenshot":
                    o.Screenshot = Value(args, ref i, a);
                    break;
                case "--scene":
                {
                    var v = Value(args, ref i, a);
                    if (v != "Title" && v != "Game" && !(DebugBuild && v == "Test"))
                        throw new UsageException("--scene must be Title or Game" + (DebugBuild ? " (or Test, in this debug build)" : "") + ", not '" + v + "'");
                    o.Scene = v;
                    break;
                }
                case "--script":
                    o.ScriptPath = Value(args, ref i, a);
                    break;
                case "--cloud-dir":
                    o.CloudDir = Value(args, ref i, a);
                    break;
                case "--fixed-step":
                    o.FixedStep = true;
                    break;
                case "--cloud-unavailable":
                    o.CloudUnavailable = true;
                    break;
                case "--ads-unavailable":
                    o.AdsUnavailable = true;
                    break;
                default:
                    throw new UsageException("unknown option '" + a + "' (see --help)");
            }
        }
        if (o.Help)
            return o;
        if (o.Frames != null && o.Seconds != null)
            throw new UsageException("give --frames or --seconds, not both");
        if (o.Screenshot != null && o.Headless)
            throw new UsageException("--screenshot needs the window; it cannot be used with --headless");
        if (o.Screenshot != null && o.Frames == null && o.Seconds == null)
            throw new UsageException("--screenshot needs --frames N (or --seconds S) to know when to take it");
        if (o.FixedStep && o.Headless)
            throw new UsageException("--fixed-step is for the window; headless runs take fixed steps already");
        if (o.FixedStep && o.Bench)
            throw new UsageException("--fixed-step cannot be used with --bench, which times real frames");
        if (o.FixedStep && o.Frames == null && o.Seconds == null && o.ScriptPath == null)
            throw new UsageException("--fixed-step needs --frames N, --seconds S or --script FILE to know when to stop");
        if (o.Headless && !o.Bench && o.Frames == null && o.Seconds == null && o.ScriptPath == null)
            throw new UsageException("--headless needs --frames N, --seconds S or --script FILE to know when to stop");
        return o;
    }

    private static string Value(IReadOnlyList<string> args, ref int i, string option)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new UsageException(option + " needs a value");
        return args[++i];
    }
}
