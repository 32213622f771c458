/*
 * Checks that one data folder serves one running game at a time. Two tests hold the folder in this
 * process through DataFolder.Take, and one of them also runs the program through ProgramRun.Run.
 * The third starts the built game as separate processes, since only a real process can be killed
 * without running its own clean-up. That test depends on order: the first copy must hold the
 * folder before the second starts, and must be gone before the third does.
 */
using System.Diagnostics;
using Hammerworks.Desktop;

namespace Hammerworks.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    private const string InUse = " is in use by another copy of the game";

    /// <summary>
    /// xUnit builds a new instance for each test, so every test gets a folder of its own and cannot
    /// meet a lock held by another.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hw-folderlock-" + Guid.NewGuid().ToString("N"));

    public DataFolderLockTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, true);

    [Fact]
    public void A_second_copy_on_a_held_folder_exits_with_status_2_and_writes_nothing_there()
    {
        const string save = "{\"GAMT\": 1}";
        File.WriteAllText(Path.Combine(dir, "prefs.json"), save);
        // Held to the end of the method, so the folder is still taken while the program runs and
        // while its files are compared.
        using var first = DataFolder.Take(dir);

        var (code, errors) = ProgramRun.Run("--headless", "--frames", "30", "--data-dir", dir);

        Assert.Equal(2, code);
        var line = Assert.Single(errors);
        Assert.Equal("hammerworks: data folder " + dir + InUse, line);
        // No log, no analytics, no preferences: the folder is as the first copy left it.
        Assert.Equal([DataFolderLock.FileName, "prefs.json"], Directory.GetFiles(dir).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(save, File.ReadAllText(Path.Combine(dir, "prefs.json")));
    }

    [Fact]
    public void A_folder_given_back_is_taken_again_by_the_next_copy()
    {
        DataFolder.Take(dir).Dispose();
        using var again = DataFolder.Take(dir);
        // Refused because "again" is still held, which shows that the second Take really locked
        // the folder and did not just return.
        Assert.Throws<UsageException>(() => DataFolder.Take(dir));
    }

    [Fact]
    public void The_built_game_refuses_a_second_copy_and_a_killed_copy_leaves_a_folder_taken_at_once()
    {
        // So many frames that the copy outlasts the test; only the Kill below ends it.
        using var first = StartGame("--frames", "100000000");
        // Its output is read and dropped, so a full pipe never stalls it.
        first.BeginOutputReadLine();
        first.BeginErrorReadLine();
        try
        {
            // Without this wait the second copy could reach the folder first, and the wrong one
            // would be refused.
            WaitForLogLine("Hammerworks starting", first);

            using var second = StartGame("--frames", "30");
            var (secondCode, _, secondErr) = Finish(second);
            Assert.Equal(2, secondCode);
            Assert.Equal("hammerworks: data folder " + dir + InUse, secondErr.Trim());
        }
        finally
        {
            // SIGKILL: no quit path, nothing released by the game itself.
            first.Kill();
            // Kill only asks for the end. Until the process is gone its hold may remain, and the
            // third copy could be refused.
            first.WaitForExit();
        }

        var clock = Stopwatch.StartNew();
        using var third = StartGame("--frames", "30");
        var (code, _, err) = Finish(third);
        Assert.True(code == 0, "status " + code + ": " + err);
        // Tighter than the 90 seconds Finish allows: a start of 70 seconds ends normally but fails
        // here.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the next start took " + clock.Elapsed);
        Assert.Contains("Hammerworks stopped", File.ReadAllText(Path.Combine(dir, "hammerworks.log")), StringComparison.Ordinal);
    }

    private Process StartGame(params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Hammerworks.Desktop.dll");
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // ArgumentList quotes each item by itself, so a temporary path with spaces stays one
        // argument.
        foreach (var a in new[] { "exec", game, "--headless", "--data-dir", dir }.Concat(args))
            start.ArgumentList.Add(a);
        return Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
    }

    /// <summary>
    /// Prefers the host named by the environment if that file exists, then this process if it is
    /// itself dotnet, and last the bare name, which is left to the system's search path.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host))
            return host;
        var self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    private static (int Code, string Out, string Err) Finish(Process game)
    {
        // Both reads start before the wait. A child blocked on a full pipe would otherwise never
        // exit, and the wait would run out.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            game.Kill();
            throw new TimeoutException("the game did not end");
        }
        return (game.ExitCode, output.Result, errors.Result);
    }

    // The log is opened after the folder is held, so its first line says the game holds it.
    private void WaitForLogLine(string text, Process game)
    {
        var log = Path.Combine(dir, "hammerworks.log");
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (DateTime.UtcNow < until)
        {
            // Fails at once if the copy has died, rather than polling for the full 60 seconds.
            Assert.False(game.HasExited, "the first copy ended early");
            if (File.Exists(log))
            {
                // The game still has its log open for writing, so the reader must share write
                // access or the open can fail on Windows.
                using var stream = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                if (new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal))
                    return;
            }
            Thread.Sleep(50);
        }
        throw new TimeoutException("the first copy wrote no '" + text + "' line");
    }
}
