/*
 * Checks the hub's rules for events: which calls are sent, which are dropped, and how that depends
 * on the dependency check at start. HubFixture supplies the hub with local services; Started gives
 * a running hub, while the tests about timing call StartServices themselves and answer through
 * ControlledDependencies. Analytics events wait for that check to pass, but attribution events do
 * not. Results that arrive later, such as the installation id, are awaited by running frames.
 */
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;

namespace Hammerworks.Tests.Core.Services;

public class AnalyticsHubTests
{
    private static readonly AnalyticsParameter One = AnalyticsParameter.Of("idx", "1");

    /// <summary>
    /// The number is how many parameters are passed: 0 gives an empty list and -1 gives null. Seven
    /// parameters still make one event.
    /// </summary>
    public static TheoryData<string?, int, bool> LogEventCases => new()
    {
        { "log_pl_slot", 1, true },
        { "log_pl_slot", 7, true },
        { "log_pl_slot", 0, false },
        { "log_pl_slot", -1, false },
        { "", 1, false },
        { null, 1, false },
    };

    [Theory]
    [MemberData(nameof(LogEventCases))]
    public void An_event_needs_a_name_and_a_parameter(string? key, int parameterCount, bool sent)
    {
        using var f = new HubFixture();
        var hub = f.Started();

        hub.LogEvent(key, parameterCount < 0 ? null : Enumerable.Repeat(One, parameterCount).ToList());

        Assert.Equal(sent ? 1 : 0, f.Analytics.Count(e => e.Name == key));
    }

    [Theory]
    [InlineData("log_save", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void An_event_without_parameters_needs_only_a_name(string? key, bool sent)
    {
        using var f = new HubFixture();
        f.Started().LogEvent(key);

        Assert.Equal(sent, f.Analytics.Any(e => e.Name == key && e.Parameters.Count == 0));
    }

    [Theory]
    [InlineData("e", "p", "v", true)]
    [InlineData("", "p", "v", false)]
    [InlineData("e", "", "v", false)]
    [InlineData("e", "p", "", false)]
    [InlineData("e", null, "v", false)]
    public void A_one_parameter_event_needs_all_three_texts(string? key, string? name, string? value, bool sent)
    {
        using var f = new HubFixture();
        f.Started().EventLog(key, name, value);

        Assert.Equal(sent, f.Analytics.Any(e => e.Name == "e" && e.TextOf("p") == "v"));
    }

    [Fact]
    public void Events_before_the_dependency_check_passed_are_lost_not_queued()
    {
        var deps = new ControlledDependencies();
        using var f = new HubFixture(dependencies: deps);
        // The check stays open until Answer is called, so the hub is started but not ready when
        // the early events come.
        f.Hub.StartServices();

        f.Hub.LogEvent("early", new[] { One });
        f.Hub.LogEvent("early_bare");
        deps.Answer(DependencyStatus.Available);
        // The answer continues on another thread, so frames must run until the hub has taken it
        // in.
        f.RunUntil(() => f.Hub.ServicesReady);
        f.Hub.LogEvent("late", new[] { One });

        // Compares the whole list, so an early event replayed after the check would fail here.
        Assert.Equal(new[] { "late" }, f.Analytics.Select(e => e.Name));
    }

    [Fact]
    public void A_failed_dependency_check_keeps_analytics_off_the_defaults_in_force_and_asks_no_installation_id()
    {
        var deps = new ControlledDependencies();
        using var f = new HubFixture(remoteConfig: "{\"show_notice\":1,\"aos_version\":\"9.0.0\"}", dependencies: deps);
        f.Hub.StartServices();
        deps.Answer(DependencyStatus.UnavailableMissing);
        // A failed check raises no flag to wait for. Frames before and after a short real pause
        // give the answer time to arrive and be handled, so that the checks below do not pass
        // merely by being early.
        f.Frames(30);
        Thread.Sleep(50);
        f.Frames(30);

        f.Hub.LogEvent("log_save", new[] { One });

        Assert.False(f.Hub.ServicesReady);
        Assert.Empty(f.Analytics);
        // The remote document says 1 and version 9.0.0; reading 0 and no new version shows that
        // its values were not applied.
        Assert.Equal(0, f.Hub.GetConfigIntData(AllPlugins.KeyShowNotice));
        Assert.False(f.Hub.IsNewVersion());
        Assert.Null(f.Hub.InstallationId);
        Assert.False(f.Preferences.HasKey(LocalInstallationIdService.PreferenceKey));
    }

    [Fact]
    public void A_second_start_starts_nothing()
    {
        var deps = new ControlledDependencies();
        using var f = new HubFixture(dependencies: deps);

        f.Hub.StartServices();
        f.Hub.StartServices();

        Assert.Equal(1, deps.Checks);
        Assert.True(f.Hub.IsTrackerInitialize);
    }

    /// <summary>
    /// The count is padded with zeros to three digits, so 12 gives 012; 1000 is wider and keeps all
    /// four.
    /// </summary>
    [Theory]
    [InlineData(1, "af_fac_exp_001")]
    [InlineData(12, "af_fac_exp_012")]
    [InlineData(123, "af_fac_exp_123")]
    [InlineData(1000, "af_fac_exp_1000")]
    public void The_sell_off_attribution_event_carries_the_count_in_three_digits(int count, string expected) =>
        Assert.Equal(expected, AllPlugins.SellOffAttributionEvent(count));

    [Fact]
    public void Attribution_events_do_not_wait_for_the_analytics_services()
    {
        // This check is never answered, so the analytics services cannot become ready during the
        // test.
        using var f = new HubFixture(dependencies: new ControlledDependencies());
        f.Hub.StartServices();

        f.Hub.EventLogAF(AllPlugins.SellOffAttributionEvent(12), new Dictionary<string, string>());
        // An empty name or a null map drops the event, while the empty map in the call above is
        // accepted.
        f.Hub.EventLogAF("", new Dictionary<string, string>());
        f.Hub.EventLogAF("no_map", null);

        var e = Assert.Single(f.Attribution);
        Assert.Equal("af_fac_exp_012", e.Name);
        Assert.Empty(e.Parameters);
        Assert.Contains("\"event\":\"af_fac_exp_012\"", File.ReadAllText(Path.Combine(f.Folder, ServiceEventJournal.FileName)));
    }

    [Fact]
    public async Task The_installation_id_is_kept_and_handed_to_the_services()
    {
        using var f = new HubFixture();
        f.Started();
        f.RunUntil(() => f.Hub.InstallationId is not null);

        var id = f.Hub.InstallationId!;
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, f.Preferences.GetString(LocalInstallationIdService.PreferenceKey));
        // The casts reach the local services' own properties, which show the id each one was
        // given.
        Assert.Equal(id, ((LocalAnalyticsService)f.Services.Analytics).UserId);
        Assert.Equal(id, ((LocalAttributionService)f.Services.Attribution).CustomerUserId);
        Assert.Equal(id, ((LocalAdMediationService)f.Services.Ads).UserId);

        // A later run on the same installation finds the same id.
        Assert.Equal(id, await new LocalInstallationIdService(f.Preferences).GetIdAsync());
    }

    [Fact]
    public void A_running_hub_allocates_nothing_per_frame()
    {
        using var f = new HubFixture();
        f.Started();
        // The id and the remote fetch allocate while they are under way, so both must be over
        // before measuring. The ten frames after this let one-time work settle.
        f.RunUntil(() => f.Hub.InstallationId is not null && f.Services.RemoteConfig.LastFetchStatus != RemoteConfigFetchStatus.Pending);
        f.Frames(10);

        // The counter covers this thread alone, which is the one that runs the frames; 600 frames
        // must leave it unchanged to the byte.
        var before = GC.GetAllocatedBytesForCurrentThread();
        f.Frames(600);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
