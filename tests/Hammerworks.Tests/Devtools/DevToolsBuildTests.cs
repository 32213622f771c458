using Hammerworks.Core.App;
using Hammerworks.Core.Ui;
using Hammerworks.Devtools;
using Hammerworks.Engine.Core;

namespace Hammerworks.Tests.Devtools;

/// <summary>The developer tools exist in debug builds only; run in the release configuration, this checks they are gone.</summary>
public sealed class DevToolsBuildTests
{
    private static readonly string[] ToolTypes =
    [
        "Devtools.CheatWin", "Devtools.ConsoleLog", "Devtools.FPSCounter", "Devtools.DebugConsoleCommander",
        "Devtools.DebugInfo", "Devtools.DevTools", "Screens.Machines.MachineStatComponentDebug",
        "Devtools.Test.TestScene", "Devtools.Test.CrashTester", "Devtools.Test.TestSceneJumperWin",
        "Devtools.Test.TestInfiniteWindow", "Devtools.Test.TestMoneyWin", "Devtools.Test.TextTooltipTester",
        "Devtools.Test.Main",
    ];

    [Fact]
    public void The_tools_types_and_the_panel_template_exist_exactly_in_debug_builds()
    {
        var assembly = typeof(DevToolsBuild).Assembly;
        foreach (var name in ToolTypes)
            Assert.True(DevToolsBuild.Included == (assembly.GetType("Hammerworks." + name) != null), name);

        var engine = new GameEngine();
        GameBoot.Register(engine);
        Assert.Equal(DevToolsBuild.Included, engine.Assets.HasTemplate(WindowTemplateTable.CheatWinTemplate));
        Assert.Equal(DevToolsBuild.Included, engine.Scenes.IsRegistered("Test"));
    }

    // The suite runs in the debug configuration; what keeps the tools out of a release build is that every one of
    // their files compiles only under DEBUG. This holds that for the files as they stand.
    [Fact]
    public void Every_tool_file_compiles_only_in_debug_builds()
    {
        var src = Path.Combine(RepoRoot(), "src", "Hammerworks");
        var files = Directory.GetFiles(Path.Combine(src, "devtools"), "*.cs", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(f) != "DevToolsBuild.cs")
            .Append(Path.Combine(src, "screens", "machines", "MachineStatComponentDebug.cs"))
            .ToList();
        Assert.NotEmpty(files);
        var open = files.Where(f =>
        {
            var text = File.ReadAllText(f).Trim();
            return !text.StartsWith("#if DEBUG", StringComparison.Ordinal) || !text.EndsWith("#endif", StringComparison.Ordinal);
        });
        Assert.Empty(open);
    }

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Hammerworks.slnx")))
            dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("no Hammerworks.slnx above " + AppContext.BaseDirectory);
    }
}
