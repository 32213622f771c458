/*
 * Checks how DesktopOptions.Parse turns command-line words into options. Bad lines must throw a
 * UsageException whose message holds the expected fragment and no line break; good lines are
 * checked property by property.
 */
using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

public class DesktopOptionsTests
{
    /// <summary>
    /// Rows that test a clash supply whatever else would be missing: "--fixed-step --headless
    /// --frames 5" names its frames, so only the window rule is left to refuse it. In "--frames -3"
    /// the -3 is read as the value, not as an unknown option.
    /// </summary>
    [Theory]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--frames -3", "--frames needs")]
    [InlineData("--seconds abc", "--seconds needs a positive number")]
    [InlineData("--scene Shop", "--scene must be Title or Game")]
    [InlineData("--data-dir", "--data-dir needs a value")]
    [InlineData("--frames 5 --seconds 2", "not both")]
    [InlineData("--headless --screenshot a.png --frames 5", "cannot be used with --headless")]
    [InlineData("--screenshot a.png", "--screenshot needs --frames")]
    [InlineData("--headless", "--headless needs --frames")]
    [InlineData("--fast", "unknown option '--fast'")]
    [InlineData("--fixed-step", "--fixed-step needs --frames")]
    [InlineData("--fixed-step --headless --frames 5", "--fixed-step is for the window")]
    [InlineData("--fixed-step --bench", "cannot be used with --bench")]
    public void Bad_command_lines_are_refused_with_one_clear_line(string line, string expected)
    {
        // Splitting on single spaces means no row can carry a value with a space in it. Throws
        // accepts exactly UsageException, not a derived type.
        var e = Assert.Throws<UsageException>(() => DesktopOptions.Parse(line.Split(' ')));
        Assert.Contains(expected, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    [Fact]
    public void Good_command_lines_are_read_whole()
    {
        var o = DesktopOptions.Parse("--headless --frames 600 --data-dir /tmp/x --scene Game --script s.txt".Split(' '));
        Assert.True(o.Headless);
        Assert.Equal(600, o.Frames);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal("Game", o.Scene);
        Assert.Equal("s.txt", o.ScriptPath);

        // The benchmark runs headless when asked, and in the window otherwise.
        Assert.True(DesktopOptions.Parse(["--bench", "--headless"]) is { Bench: true, Headless: true });
        Assert.True(DesktopOptions.Parse(["--bench"]) is { Bench: true, Headless: false });
        // A screenshot alone is refused for want of --frames; here --seconds meets that need. 2.5
        // is exact in binary, so plain equality holds.
        Assert.Equal(2.5f, DesktopOptions.Parse(["--seconds", "2.5", "--screenshot", "a.png"]).Seconds);
        Assert.True(DesktopOptions.Parse(["--help"]).Help);
        // The script takes the place of --frames, without which --fixed-step alone is refused.
        Assert.True(DesktopOptions.Parse(["--fixed-step", "--script", "s.txt"]) is { FixedStep: true, ScriptPath: "s.txt" });
        Assert.True(DesktopOptions.Parse(["--ads-unavailable", "--cloud-unavailable"]) is { AdsUnavailable: true, CloudUnavailable: true });
        // One switch must not set the other.
        Assert.False(DesktopOptions.Parse(["--cloud-unavailable"]).AdsUnavailable);
    }
}
