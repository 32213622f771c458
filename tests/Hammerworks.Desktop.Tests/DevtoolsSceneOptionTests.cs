using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

/// <summary>The developers' test scene is a start scene of debug builds only.</summary>
public class DevtoolsSceneOptionTests
{
    [Fact]
    public void The_test_scene_is_taken_in_a_debug_build_and_refused_in_a_release_build()
    {
#if DEBUG
        Assert.Equal("Test", DesktopOptions.Parse(["--scene", "Test"]).Scene);
        Assert.Contains("or Test", Assert.Throws<UsageException>(() => DesktopOptions.Parse(["--scene", "Shop"])).Message);
        Assert.Contains("also takes Test", DesktopOptions.HelpText);
#else
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(["--scene", "Test"]));
        Assert.DoesNotContain("or Test", e.Message);
        Assert.DoesNotContain("Test", DesktopOptions.HelpText);
#endif
    }
}
