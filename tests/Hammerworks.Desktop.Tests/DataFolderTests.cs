/*
 * Checks start-up against data folders the game cannot save in, and against one it can. Broken
 * prepares each bad folder under a temporary root, and the theory runs the program on it,
 * expecting status 2 and a single error line. The last test takes a good folder directly and
 * compares its files afterwards.
 */
using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "hw-datafolder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(root);

    public void Dispose()
    {
        // Gives back the write permission that the read-only case removes, so that anything inside
        // the folder can be deleted. That case keeps read and execute, so the recursive listing
        // still works.
        foreach (var d in Directory.GetDirectories(root, "*", SearchOption.AllDirectories))
            File.SetAttributes(d, FileAttributes.Normal);
        Directory.Delete(root, true);
    }

    // Returns the --data-dir value after breaking the folder the named way; null when this machine cannot break it so.
    private string? Broken(string how)
    {
        var dir = Path.Combine(root, "data");
        switch (how)
        {
            case "prefs file is a folder":
                // Creates the data folder as well. A directory now sits on the name where a file
                // belongs, so opening that name as a file fails even for a superuser.
                Directory.CreateDirectory(Path.Combine(dir, "prefs.json"));
                return dir;
            case "temporary file is a folder":
                Directory.CreateDirectory(Path.Combine(dir, "prefs.json.tmp"));
                return dir;
            case "backup copy is a folder":
                Directory.CreateDirectory(Path.Combine(dir, "prefs.json.bak"));
                return dir;
            case "folder is a file":
                File.WriteAllText(dir, "x");
                return dir;
            case "folder is read only":
                // Windows has no Unix file modes, and SetUnixFileMode throws there.
                if (OperatingSystem.IsWindows())
                    return null;
                Directory.CreateDirectory(dir);
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
                // The superuser writes anyway; there the case says nothing.
                try
                {
                    File.WriteAllText(Path.Combine(dir, "probe"), "x");
                    File.Delete(Path.Combine(dir, "probe"));
                    return null;
                }
                catch (UnauthorizedAccessException)
                {
                    return dir;
                }
            default:
                throw new ArgumentException(how);
        }
    }

    [Theory]
    [InlineData("prefs file is a folder")]
    [InlineData("temporary file is a folder")]
    [InlineData("backup copy is a folder")]
    [InlineData("folder is a file")]
    [InlineData("folder is read only")]
    public void A_data_folder_the_game_cannot_save_in_ends_start_up_with_one_line_and_status_2(string how)
    {
        var dir = Broken(how);
        // The case then counts as passed with nothing checked.
        if (dir == null)
            return;
        var (code, errors) = ProgramRun.Run("--headless", "--frames", "1", "--data-dir", dir);

        Assert.Equal(2, code);
        var line = Assert.Single(errors);
        // The wording after "cannot" may differ from case to case, so only the prefix and the
        // folder's path are pinned.
        Assert.StartsWith("hammerworks: cannot ", line, StringComparison.Ordinal);
        Assert.Contains(dir, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_writable_folder_passes_and_keeps_no_probe_file()
    {
        var dir = Path.Combine(root, "fine");
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, "prefs.json"), "{\"GAMT\": 1}");

        // The block releases the folder before the files are listed. The lock file is still
        // expected then: giving the folder back does not remove it.
        using (var held = DataFolder.Take(dir))
            Assert.Equal(Path.GetFullPath(dir), held.Folder);
        Assert.Equal([DataFolderLock.FileName, "prefs.json"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal("{\"GAMT\": 1}", File.ReadAllText(Path.Combine(dir, "prefs.json")));
    }
}
