using System.Text.RegularExpressions;

namespace Hammerworks.Tests;

/// <summary>
/// Rules of the source tree: each layer names only the layers below it (engine &lt; core &lt; data &lt; simulation,
/// commands and tutorial &lt; screens &lt; developer tools &lt; the wiring files at the root), by a <c>using</c> line or a
/// qualified name alike; and screens take their colours from the UI theme or from palette files, never from literals
/// of their own.
/// </summary>
public sealed class LayeringTests
{
    private static readonly string Root = FindRoot();
    private static readonly string Source = Path.Combine(Root, "src", "Hammerworks");
    private static readonly string EngineSource = Path.Combine(Root, "src", "Hammerworks.Engine");

    // A colour chosen in place: a constructed or parsed colour (also a target-typed one given to a colour field), or
    // a named one other than the empty colour (white too: text takes the theme's ink, a sprite's tint its untinted
    // role, art its palette's white).
    private static readonly Regex ColourLiteral = new(@"new\s+Color\s*\(|\bColor\??\s+\w+\s*=\s*new\s*\(|Color\.From(Hex|Rgba)\s*\(|\bColor\.(White|Black|Red|Green|Blue|Yellow|Gray)\b", RegexOptions.Compiled);

    // The layers by rank, with the namespace segment under Hammerworks that names each; peers share a rank.
    private static readonly (string Layer, string Namespace, int Rank)[] Layers =
    [
        ("engine", "Engine", 0),
        ("core", "Core", 1),
        ("data", "Data", 2),
        ("simulation", "Simulation", 3),
        ("commands", "Commands", 3),
        ("tutorial", "Tutorial", 3),
        ("screens", "Screens", 4),
        ("devtools", "Devtools", 5),
    ];

    private const int WiringRank = 6;

    // Core files that still reach the player state, the tables or the texts of data (the window managers hand them to
    // the windows, the kit formats amounts by the currency table, the application root loads them). No new ones.
    private static readonly HashSet<string> CoreReachingData =
    [
        "core/app/AppMain.cs", "core/app/AppStarter.cs", "core/app/GameMode.cs", "core/app/GameModeBase.cs",
        "core/app/SaveBackupTextStore.cs", "core/app/StartUpWarmup.cs", "core/app/IPlayerStateTakeover.cs",
        "core/commands/OpenCloudLoadResultWinMsg.cs", "core/ui/ICloudLoadResultWindow.cs", "core/ui/UiText.cs",
        "core/ui/WindowManager.cs", "core/ui/WorldSpaceWindowManager.cs", "core/ui/kit/AmountFormat.cs",
        "core/ui/kit/AmountLabel.cs", "core/ui/kit/KitIcons.cs", "core/ui/kit/TenthsText.cs", "core/util/GlobalConstants.cs",
    ];

    [Fact]
    public void Every_layer_names_only_the_layers_below_it()
    {
        var names = new LayerNames(SourceFiles().ToList());
        var offenders = new List<string>();
        foreach (var file in SourceFiles().Concat(Directory.EnumerateFiles(EngineSource, "*.cs", SearchOption.AllDirectories)).Where(f => !IsBuildOutput(f)))
        {
            var (layer, rank) = LayerOf(file);
            var relative = Relative(file);
            foreach (var (named, namedRank, reference) in names.References(Code(file)))
            {
                bool allowed = namedRank <= rank || (layer == "core" && named == "data" && CoreReachingData.Contains(relative));
                if (!allowed)
                    offenders.Add(relative + " (" + layer + ") names " + named + ": " + reference);
            }
        }

        Assert.True(offenders.Count == 0, "references against the layer order:\n" + string.Join("\n", offenders.Distinct()));
    }

    [Theory]
    [InlineData("core", "using Hammerworks.Simulation.Mode;", "simulation")]
    [InlineData("core", "var m = x as Hammerworks.Screens.Dialogs.DefaultLoadingWin;", "screens")]
    [InlineData("data", "Simulation.Events.BonusFactor f;", "simulation")]
    [InlineData("commands", "using static Hammerworks.Screens.Factory.World.WorldLineAccess;", "screens")]
    [InlineData("screens", "Devtools.CheatWin.AddPreview(\"x\", null);", "devtools")]
    [InlineData("simulation", "GameBoot.Fail(\"no data\");", "wiring")]
    public void A_reference_is_seen_by_its_using_line_its_qualified_name_or_a_wiring_type(string layer, string line, string named)
    {
        var names = new LayerNames(SourceFiles().ToList());
        int rank = Layers.First(l => l.Layer == layer).Rank;
        Assert.Contains(names.References(line), r => r.Layer == named && r.Rank > rank);
    }

    // Hosts that make a player state of their own (a fresh one for a line rig), not the game's.
    private static readonly HashSet<string> OwnPlayerHosts = ["screens/factory/art/FactoryLineRig.cs"];

    [Fact]
    public void No_window_changes_or_saves_the_player_state_itself()
    {
        // Every method of the state that changes it, by the verbs it is named with; the generic Init and Attach
        // name too many other things to be told apart by name.
        var writers = typeof(Hammerworks.Data.Player.UserInfo)
            .GetMethods(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.DeclaredOnly)
            .Select(m => m.Name)
            .Where(n => Regex.IsMatch(n, "^(Set|Add|Remove|Receive|Mark|SellOff|Hold|Update|InitQuests|FirstStart|Fix|Convert|Save)"))
            .Distinct()
            .Order()
            .ToList();
        Assert.Contains("SetIntData", writers);
        var call = new Regex(@"(?<![\w])(?:\w+\??\.)+(" + string.Join("|", writers) + @")\s*\(", RegexOptions.Compiled);
        var offenders = Files("screens")
            .Where(f => !OwnPlayerHosts.Contains(Relative(f)))
            .SelectMany(f => call.Matches(Code(f)).Select(m => Relative(f) + ": " + m.Value.Trim()))
            .ToList();
        Assert.True(offenders.Count == 0, "windows change the player state directly (send a command instead):\n" + string.Join("\n", offenders));
    }

    [Fact]
    public void Commands_are_grouped_by_feature_in_folders_of_at_most_forty_files()
    {
        var crowded = Directory.EnumerateDirectories(Path.Combine(Source, "commands"), "*", SearchOption.AllDirectories)
            .Where(d => !IsBuildOutput(d))
            .Select(d => (Folder: Relative(d), Files: Directory.EnumerateFiles(d, "*.cs").Count()))
            .Where(d => d.Files > 40)
            .Select(d => d.Folder + ": " + d.Files)
            .ToList();
        Assert.True(crowded.Count == 0, "command folders to split by feature:\n" + string.Join("\n", crowded));
    }

    [Fact]
    public void Screens_hold_no_colour_literals_outside_palette_files()
    {
        var offenders = Files("screens")
            .Where(f => !Path.GetFileName(f).EndsWith("Palette.cs", StringComparison.Ordinal))
            .Where(f => ColourLiteral.IsMatch(Code(f)))
            .Select(Relative)
            .ToList();
        Assert.True(offenders.Count == 0, "colour literals (take them from UiTheme, or a *Palette.cs file for art) in:\n" + string.Join("\n", offenders));
    }

    /// <summary>
    /// What names a layer: the namespace written out (a <c>using</c> line, an alias, a qualified name), or cut short
    /// where an enclosing namespace supplies its start (<c>Screens.Dialogs.X</c> inside <c>Hammerworks</c>), and the
    /// types of the wiring files, which every namespace of the game sees by their bare names.
    /// </summary>
    private sealed class LayerNames
    {
        private readonly Regex qualified;
        private readonly Regex shortened;
        private readonly Regex wiring;

        public LayerNames(IReadOnlyList<string> files)
        {
            // A shortened name counts only where its next segment is a real namespace or type of that layer, so a
            // property that happens to be called Data or Commands is not taken for the layer.
            var next = new Dictionary<string, HashSet<string>>();
            var wiringTypes = new HashSet<string>();
            foreach (var file in files)
            {
                var ns = Regex.Match(File.ReadAllText(file), @"^namespace\s+([\w.]+)", RegexOptions.Multiline).Groups[1].Value;
                var type = Path.GetFileName(file).Split('.')[0];
                if (ns == "Hammerworks")
                {
                    wiringTypes.Add(type);
                    continue;
                }

                var parts = ns.Split('.');
                if (parts.Length < 2 || parts[0] != "Hammerworks")
                    continue;
                if (!next.TryGetValue(parts[1], out var segments))
                    next[parts[1]] = segments = new HashSet<string>();
                segments.Add(parts.Length > 2 ? parts[2] : type);
            }

            var layerNames = string.Join("|", Layers.Select(l => l.Namespace));
            qualified = new Regex(@"\bHammerworks\.(" + layerNames + @")\b[\w.]*", RegexOptions.Compiled);
            var shortForms = Layers.Where(l => l.Layer != "engine" && next.ContainsKey(l.Namespace))
                .Select(l => l.Namespace + @"\.(?:" + string.Join("|", next[l.Namespace].Order()) + @")\b");
            shortened = new Regex(@"(?<![\w.])(" + string.Join("|", shortForms) + @")[\w.]*", RegexOptions.Compiled);
            wiring = new Regex(@"(?<![\w.])(?:Hammerworks\.)?(" + string.Join("|", wiringTypes.Order()) + @")\b", RegexOptions.Compiled);
        }

        public IEnumerable<(string Layer, int Rank, string Reference)> References(string code)
        {
            foreach (Match m in qualified.Matches(code))
                yield return Named(m.Groups[1].Value, m.Value);
            foreach (Match m in shortened.Matches(code))
                yield return Named(m.Value.Split('.')[0], m.Value);
            foreach (Match m in wiring.Matches(code))
                yield return ("wiring", WiringRank, m.Value);
        }

        private static (string, int, string) Named(string ns, string reference)
        {
            var layer = Layers.First(l => l.Namespace == ns);
            return (layer.Layer, layer.Rank, reference);
        }
    }

    private static (string Layer, int Rank) LayerOf(string file)
    {
        if (file.StartsWith(EngineSource + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return ("engine", 0);
        var parts = Relative(file).Split('/');
        if (parts.Length == 1)
            return ("wiring", WiringRank);
        var layer = Layers.FirstOrDefault(l => l.Layer == parts[0]);
        Assert.True(layer.Layer != null, "a folder of no layer: " + parts[0] + " (give it a rank in LayeringTests)");
        return (layer.Layer, layer.Rank);
    }

    private static IEnumerable<string> SourceFiles() =>
        Directory.EnumerateFiles(Source, "*.cs", SearchOption.AllDirectories).Where(f => !IsBuildOutput(f));

    private static bool IsBuildOutput(string path)
    {
        var parts = path.Split(Path.DirectorySeparatorChar);
        return parts.Contains("obj") || parts.Contains("bin");
    }

    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Source, folder), "*.cs", SearchOption.AllDirectories);

    private static string Relative(string path) =>
        Path.GetRelativePath(path.StartsWith(EngineSource, StringComparison.Ordinal) ? Path.Combine(Root, "src") : Source, path).Replace('\\', '/');

    // The code without its comments and string texts, so a comment or a message may mention what the code must not use.
    private static string Code(string path) => StripComments(File.ReadAllText(path));

    private static string StripComments(string text)
    {
        text = Regex.Replace(text, @"/\*.*?\*/", string.Empty, RegexOptions.Singleline);
        text = Regex.Replace(text, @"//[^\n]*", string.Empty);
        return Regex.Replace(text, @"@?""(?:\\.|""""|[^""\\\n])*""", "\"\"");
    }

    private static string FindRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Hammerworks.slnx")))
                return d.FullName;
        }
        throw new DirectoryNotFoundException("no Hammerworks.slnx above " + AppContext.BaseDirectory);
    }
}
