#if DEBUG
using System.Text.Json;
using System.Text.RegularExpressions;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Devtools;

/// <summary>
/// What can be read of the screen tour's scripts without playing them, checked on every landing: a picture asked for
/// twice would overwrite the other, a name the tour's check cannot prove fails the tour, a preview the panel lacks or a
/// fixture that cannot start the game scene fails its run.
/// </summary>
public sealed partial class TourScriptTests
{
    private static readonly string Root = GameFixture.RepositoryRoot();

    private static IEnumerable<(string Script, int Line, string Text)> Lines() =>
        Directory.GetFiles(Path.Combine(Root, ".ci", "tours"), "*.txt").Order(StringComparer.Ordinal)
            .SelectMany(path => File.ReadAllLines(path).Select((text, i) => (Path.GetFileName(path), i + 1, text.Trim())));

    [GeneratedRegex(@"^at\s+\S+\s+(screenshot|preview)\s+(.+)$")]
    private static partial Regex Event();

    [GeneratedRegex(@"^#\s*fixture:\s*(\S+)(.*)$")]
    private static partial Regex Fixture();

    // The screens that are no windows, as the tour's check names them.
    [GeneratedRegex(@"^\s*""(\w+)"": lambda", RegexOptions.Multiline)]
    private static partial Regex CheckedScreen();

    private static List<(string Where, string Argument)> Events(string action) =>
        Lines().Select(l => (l, m: Event().Match(l.Text)))
            .Where(p => p.m.Success && p.m.Groups[1].Value == action)
            .Select(p => (p.l.Script + ":" + p.l.Line, p.m.Groups[2].Value.Trim())).ToList();

    [Fact]
    public void Every_picture_is_asked_for_once_and_named_after_something_the_check_can_prove()
    {
        var screens = CheckedScreen().Matches(File.ReadAllText(Path.Combine(Root, ".ci", "tour-check.py"))).Select(m => m.Groups[1].Value);
        var names = new HashSet<string>(Enum.GetNames<WindowID>().Concat(Enum.GetNames<WorldSpaceWindowID>()).Concat(screens));
        Assert.Contains("Title", names);
        var shots = Events("screenshot");
        Assert.NotEmpty(shots);

        var twice = shots.GroupBy(s => s.Argument).Where(g => g.Count() > 1).Select(g => g.Key + " at " + string.Join(", ", g.Select(s => s.Where)));
        Assert.Empty(twice);
        var unproven = shots.Where(s => !s.Argument.EndsWith(".png", StringComparison.Ordinal) || s.Argument.Contains('/')
            || !names.Contains(Path.GetFileNameWithoutExtension(s.Argument).Split('-')[0])).Select(s => s.Where + " " + s.Argument);
        Assert.Empty(unproven);
    }

    [Fact]
    public void Every_preview_is_one_the_panel_has_and_every_fixture_can_start_its_run()
    {
        var folder = Directory.CreateTempSubdirectory("hw-tour").FullName;
        IReadOnlyList<string> captions;
        try
        {
            GameBoot.Register(new GameEngine(folder));
            captions = Hammerworks.Devtools.CheatWin.PreviewCaptions;
        }
        finally
        {
            Directory.Delete(folder, true);
        }

        var missing = Events("preview").Where(p => !captions.Contains(p.Argument)).Select(p => p.Where + " " + p.Argument);
        Assert.Empty(missing);

        var wrong = new List<string>();
        foreach (var (script, line, text) in Lines())
        {
            var m = Fixture().Match(text);
            if (!m.Success || m.Groups[1].Value == "none")
                continue;
            var prefs = Path.Combine(Root, ".ci", "fixtures", m.Groups[1].Value, "prefs.json");
            if (!File.Exists(prefs))
            {
                wrong.Add(script + ":" + line + " no fixture " + m.Groups[1].Value);
            }
            else if (m.Groups[2].Value.Contains("scene: Game", StringComparison.Ordinal)
                && !(JsonDocument.Parse(File.ReadAllText(prefs)).RootElement.TryGetProperty("GAMT", out var terms) && terms.GetInt32() == 1))
            {
                wrong.Add(script + ":" + line + " starts in the game scene, but fixture " + m.Groups[1].Value + " has not accepted the terms");
            }
        }
        Assert.Empty(wrong);
    }
}
#endif
