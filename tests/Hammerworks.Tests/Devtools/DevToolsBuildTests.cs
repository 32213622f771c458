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
        "CheatWin", "ConsoleLog", "FPSCounter", "DebugConsoleCommander", "DebugInfo", "DevTools",
    ];

    [Fact]
    public void The_tools_types_and_the_panel_template_exist_exactly_in_debug_builds()
    {
        var assembly = typeof(DevToolsBuild).Assembly;
        foreach (var name in ToolTypes)
            Assert.Equal(DevToolsBuild.Included, assembly.GetType("Hammerworks.Devtools." + name) != null);

        var engine = new GameEngine();
        GameBoot.Register(engine);
        Assert.Equal(DevToolsBuild.Included, engine.Assets.HasTemplate(WindowTemplateTable.CheatWinTemplate));
    }
}
