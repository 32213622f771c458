/*
 * Checks how a web address is handed to the desktop's opener program and how its outcome becomes
 * true or false. Recorder writes a small shell script that takes the opener's place and notes its
 * arguments in a file, so a test can see what arrived, or that nothing ran. The files live in a
 * temporary folder that Dispose removes.
 */
using Hammerworks.Core.Services.Local;

namespace Hammerworks.Tests.Core.Services;

public sealed class DesktopUrlOpenerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-open-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>An opener that writes how many arguments it got and the first one, then ends with the given status.</summary>
    private string Recorder(int status)
    {
        string path = Path.Combine(folder, "opener.sh");
        // The script writes the argument count, a bar and the first argument, so one argument "x"
        // gives "1|x".
        File.WriteAllText(path, "#!/bin/sh\nprintf '%s|%s' \"$#\" \"$1\" > \"" + Path.Combine(folder, "args") + "\"\nexit " + status + "\n");
        // Unix needs the execute bit to start the script; SetUnixFileMode is not supported on
        // Windows.
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }

    [Fact]
    public async Task The_address_reaches_the_opener_as_its_one_argument_and_no_shell_reads_it()
    {
        // A shell would end the command at the semicolon and run touch, with ${IFS} serving as the
        // space. The file "pwned" would then show it, in the script's folder or the working
        // directory.
        const string url = "https://hammerworks.example/help;touch${IFS}pwned?q=$(id)&r=`id`";
        var opener = new DesktopUrlOpener(Recorder(0));

        Assert.True(await opener.OpenAsync(url));

        Assert.Equal("1|" + url, File.ReadAllText(Path.Combine(folder, "args")));
        Assert.False(File.Exists(Path.Combine(folder, "pwned")));
        Assert.False(File.Exists("pwned"));
    }

    [Fact]
    public async Task A_missing_opener_answers_false_with_a_logged_line()
    {
        using var log = new LogCapture();
        var opener = new DesktopUrlOpener(Path.Combine(folder, "no-such-opener"));

        Assert.False(await opener.OpenAsync("https://hammerworks.example/support"));

        Assert.Contains(log.Lines, l => l.StartsWith("web page not opened: the opener", StringComparison.Ordinal));
    }

    [Fact]
    public async Task An_opener_that_finds_no_browser_answers_false()
    {
        // The script runs but ends with status 3, and a status other than zero counts as not
        // opened.
        Assert.False(await new DesktopUrlOpener(Recorder(3)).OpenAsync("https://hammerworks.example/terms"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("--help")]
    [InlineData("javascript:alert(1)")]
    [InlineData("hammerworks.example/support")]
    public async Task Only_web_addresses_are_handed_to_the_opener(string url)
    {
        Assert.False(await new DesktopUrlOpener(Recorder(0)).OpenAsync(url));
        // No "args" file means the script was never started, so the address was refused
        // beforehand.
        Assert.False(File.Exists(Path.Combine(folder, "args")));
    }
}
