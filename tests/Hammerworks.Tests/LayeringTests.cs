using System.Text.RegularExpressions;

namespace Hammerworks.Tests;

/// <summary>
/// Rules of the source tree: core knows no screen and no developer tool (the game's wiring point outside core joins
/// them), and screens take their colours from the UI theme or from palette files, never from literals of their own.
/// </summary>
public sealed class LayeringTests
{
    private static readonly string Source = Path.Combine(FindRoot(), "src", "Hammerworks");

    // A colour chosen in place: a constructed or parsed colour (also a target-typed one given to a colour field), or
    // a named one other than the neutral white tint and the empty colour.
    private static readonly Regex ColourLiteral = new(@"new\s+Color\s*\(|\bColor\??\s+\w+\s*=\s*new\s*\(|Color\.From(Hex|Rgba)\s*\(|\bColor\.(Black|Red|Green|Blue|Yellow|Gray)\b", RegexOptions.Compiled);

    private static readonly Regex NamesScreensOrTools = new(@"\bHammerworks\.(Screens|Devtools)\b|(?<![\w.])(Screens|Devtools)\.[A-Z]", RegexOptions.Compiled);

    [Fact]
    public void No_file_in_core_names_a_screen_or_a_developer_tool()
    {
        var offenders = Files("core").Where(f => NamesScreensOrTools.IsMatch(Code(f))).Select(Relative).ToList();
        Assert.True(offenders.Count == 0, "core names screens or developer tools in:\n" + string.Join("\n", offenders));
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

    private static IEnumerable<string> Files(string folder) =>
        Directory.EnumerateFiles(Path.Combine(Source, folder), "*.cs", SearchOption.AllDirectories);

    private static string Relative(string path) => Path.GetRelativePath(Source, path).Replace('\\', '/');

    // The code without its comments, so a comment may mention what the code must not use.
    private static string Code(string path)
    {
        var text = File.ReadAllText(path);
        text = Regex.Replace(text, @"/\*.*?\*/", string.Empty, RegexOptions.Singleline);
        return Regex.Replace(text, @"//[^\n]*", string.Empty);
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
