/*
 * Runs the services hub inside a real GameEngine over a temporary data folder and checks what it
 * leaves in the files and preferences there. One test lets AddComponent create the hub after the
 * static Configure call; the other builds it by hand with its own settings and callback queue.
 * Both step frames through StepUntil, because the services answer some time after the hub joins
 * the scene. Dispose then resets the static settings and waits for preference writes before it
 * deletes the folder.
 */
using System.Diagnostics;
using Hammerworks.Core.Services;
using Hammerworks.Core.Services.Local;
using Hammerworks.Engine.Core;
using Hammerworks.Engine.Scene;

namespace Hammerworks.Tests.Core.Services;

/// <summary>The hub as the game runs it: a component on a persistent node, stepped by the engine.</summary>
public sealed class AllPluginsBehaviourTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hw-hub-").FullName;
    private readonly GameEngine engine;
    private AllPlugins? hub;

    public AllPluginsBehaviourTests()
    {
        engine = new GameEngine(folder);
        engine.Application.Version = "1.2.9";
    }

    public void Dispose()
    {
        // Configure is static, so settings made by one test would otherwise carry over to the next
        // user of the hub.
        AllPlugins.Configure(new ServicesSettings());
        (hub?.Services.CrashReporting as IDisposable)?.Dispose();
        // Preferences are written off the main thread; the folder goes once the last write is done.
        engine.Prefs.WaitForWrites(TimeSpan.FromSeconds(30));
        Directory.Delete(folder, recursive: true);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("test exception please ignore");
    }

    /// <summary>
    /// Steps frames of 1/60 second with a 1 ms sleep after each, which gives background work time
    /// to finish. Five seconds of real time without the wanted state fails the test instead of
    /// hanging it.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the services did not answer");
            engine.Step(1f / 60);
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_hub_made_on_first_use_runs_its_services_in_the_engine_data_folder()
    {
        AllPlugins.Configure(new ServicesSettings { RewardedAdUnitId = "0123456789abcdef" });
        hub = new Node(nameof(AllPlugins), engine).AddComponent<AllPlugins>();
        StepUntil(() => hub.ServicesReady && hub.InstallationId is not null && hub.Review is not null);

        hub.LogEvent("log_game_connect", AnalyticsParameterBlock.Create(new FixedPlayerState { MachineCount = 2 }));
        hub.ShowInAppReview();
        engine.Step(1f / 60);

        var journal = File.ReadAllText(Path.Combine(folder, ServiceEventJournal.FileName));
        Assert.Contains("\"event\":\"log_game_connect\",\"params\":{\"fac_relv\":\"0\",\"fac_lv\":\"0\",\"fac_current_lv\":\"1\",\"pl_slot\":\"0\",\"gadget_have\":\"2\",", journal);
        Assert.Equal(1, engine.Prefs.GetInt(InAppReview.PreferenceKey));
        Assert.Equal(hub.InstallationId, engine.Prefs.GetString(LocalInstallationIdService.PreferenceKey));
        // The dots drop out of the version text set in the constructor: "1.2.9" becomes 129.
        Assert.Equal(129, hub.GetCurrentVersion()); // the engine's version text
    }

    [Fact]
    public void An_exception_out_of_a_frame_callback_is_reported_as_fatal_and_the_frame_goes_on()
    {
        var settings = new ServicesSettings { DataFolder = folder, ApplicationVersion = "1.0.0" };
        var queue = new ServiceCallbackQueue();
        // The services and the hub get the same queue, since the services' answers reach the hub
        // through it.
        hub = new AllPlugins(settings, ServiceSet.CreateLocal(settings, engine.Prefs, queue), engine.Prefs, queue);
        new Node(nameof(AllPlugins), engine).AddComponent(hub);
        StepUntil(() => hub.ServicesReady);
        new Node("CrashTester", engine).AddComponent<Thrower>();
        var frame = engine.Time.FrameCount;

        engine.Step(1f / 60);
        // A second frame shows that the engine goes on stepping after the throw.
        engine.Step(1f / 60);

        Assert.Equal(frame + 2, engine.Time.FrameCount);
        var log = File.ReadAllText(Path.Combine(folder, LocalCrashReportingService.FileName));
        Assert.Contains("UTC FATAL System.InvalidOperationException: test exception please ignore", log);
    }
}
