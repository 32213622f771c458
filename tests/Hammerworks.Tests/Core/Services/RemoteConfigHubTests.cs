/*
 * Follows the remote configuration through the hub: local defaults first, then a delayed fetch,
 * then activation, which sets RemoteConfigFinish and the new-version flag. Each test writes the
 * remote file through HubFixture and ticks the hub by hand, so it decides how much time passes.
 * The switches are read through GetConfigIntData, and the version decision is also checked by the
 * log lines it leaves.
 */
using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

public class RemoteConfigHubTests
{
    [Fact]
    public void Before_activation_the_local_defaults_answer()
    {
        // The remote file asks for a notice, a forced update and a much newer version, so any
        // value that leaked through before activation would show.
        using var f = new HubFixture(remoteConfig: "{\"show_notice\":1,\"force_update\":1,\"aos_version\":\"9.0.0\"}");
        var hub = f.Hub;
        hub.StartServices();

        Assert.Equal(0, hub.GetConfigIntData(AllPlugins.KeyShowNotice));
        Assert.Equal(0, hub.GetConfigIntData(AllPlugins.KeyForceUpdate));
        Assert.Equal(0, hub.GetConfigIntData("no_such_key"));
        // The version defaults are texts, never numbers.
        Assert.Equal(0, hub.GetConfigIntData(AllPlugins.KeyAosVersion));
        Assert.False(hub.IsNewVersion());
    }

    /// <summary>
    /// Expected log lines in the order they are written, parted by '|'.
    /// </summary>
    private const string Newer = "NEED Update|NEED NORMAL Update";
    private const string Forced = "NEED Update|NEED FORCE Update";
    private const string NotNewer = "New Version is False";
    private const string Illegal = "version information illegal|New Version is False";

    /// <summary>
    /// Versions compare part by part as numbers, so 1.2.10 is newer than 1.2.9 and 1.10.0 newer
    /// than 1.9.0. A force_update of 2 gives the forced line, while 0 or a missing key gives the
    /// normal one. A missing or empty version counts as illegal and not new, and "yes" reads as 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", "{\"aos_version\":\"1.2.10\",\"show_notice\":1,\"force_update\":2}", true, 1, 2, Forced)]
    [InlineData("1.2.10", "{\"aos_version\":\"1.3.0\"}", true, 0, 0, Newer)]
    [InlineData("1.2.10", "{\"aos_version\":\"1.2.9\"}", false, 0, 0, NotNewer)]
    [InlineData("1.2.9", "{\"aos_version\":\"1.2.9\",\"show_notice\":\"3\"}", false, 3, 0, NotNewer)]
    [InlineData("1.2.9", "{\"show_notice\":1}", false, 1, 0, Illegal)]
    [InlineData("1.2.9", "{\"aos_version\":\"\",\"force_update\":\"yes\"}", false, 0, 0, Illegal)]
    [InlineData("1.9.0", "{\"aos_version\":\"1.10.0\",\"force_update\":0}", true, 0, 0, Newer)]
    public void The_fetched_configuration_sets_the_new_version_flag_and_the_switches(
        string appVersion, string remote, bool newVersion, double showNotice, double forceUpdate, string logLines)
    {
        // Opened before the fixture so that no line from its construction or start is missed. It
        // keeps lines of this thread alone, so the expected ones must be written while the test
        // itself ticks the hub.
        using var log = new LogCapture();
        using var f = new HubFixture(version: appVersion, remoteConfig: remote);
        f.Started();
        f.RunUntil(() => f.Hub.RemoteConfigFinish);

        Assert.Equal(newVersion, f.Hub.IsNewVersion());
        Assert.Equal(showNotice, f.Hub.GetConfigIntData(AllPlugins.KeyShowNotice));
        Assert.Equal(forceUpdate, f.Hub.GetConfigIntData(AllPlugins.KeyForceUpdate));
        var expected = logLines.Split('|');
        // Keeps just the lines about the version decision; comparing the whole sequence also
        // catches a line that is doubled or out of order.
        var seen = log.Lines.Where(l => l.StartsWith("NEED ", StringComparison.Ordinal) || l.Contains("Version is") || l.Contains("version information")).ToArray();
        Assert.Equal(expected, seen);
        Assert.Contains("Plugins Awaked", log.Lines);
        Assert.Contains("RemoteConfig configured and ready!", log.Lines);
    }

    [Fact]
    public void The_fetch_runs_half_a_second_after_the_configuration_is_ready()
    {
        using var f = new HubFixture(remoteConfig: "{\"show_notice\":1}");
        f.Hub.StartServices();
        // "Configured and ready" is posted from another thread; run it without letting time pass.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // Tick(0) runs the posted callbacks but adds nothing to the hub's time, so the half second
        // starts from a known point.
        while (!f.Hub.FetchScheduled)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(5));
            Thread.Sleep(1);
            f.Hub.Tick(0);
        }
        // 0.4 s is short of the half second, so the fetch must not have begun; the next 0.2 s
        // brings the total to 0.6 s and passes it.
        f.Hub.Tick(0.4f);
        Assert.Equal(RemoteConfigFetchStatus.Pending, f.Services.RemoteConfig.LastFetchStatus);

        f.Hub.Tick(0.2f);

        Assert.Equal(RemoteConfigFetchStatus.Success, f.Services.RemoteConfig.LastFetchStatus);
        Assert.True(f.Hub.RemoteConfigFinish);
        Assert.Equal(1, f.Hub.GetConfigIntData(AllPlugins.KeyShowNotice));
    }

    [Fact]
    public void Without_a_remote_configuration_the_defaults_answer_for_the_whole_run()
    {
        using var f = new HubFixture(version: "1.0.0");
        f.Started();
        // Leaving Pending means the fetch has ended, here in failure because there is no file. Ten
        // more frames give the hub another second in which nothing may change.
        f.RunUntil(() => f.Services.RemoteConfig.LastFetchStatus != RemoteConfigFetchStatus.Pending);
        f.Frames(10);

        Assert.False(f.Hub.RemoteConfigFinish);
        Assert.False(f.Hub.IsNewVersion());
        Assert.Equal(0, f.Hub.GetConfigIntData(AllPlugins.KeyShowNotice));
    }

    [Theory]
    [InlineData("1.2.3", 123)]
    [InlineData("1.2.10", 1210)]
    [InlineData("dev", 0)]
    public void The_current_version_number_is_the_version_without_its_dots(string version, int expected)
    {
        using var f = new HubFixture(version: version);
        Assert.Equal(expected, f.Hub.GetCurrentVersion());
    }
}
