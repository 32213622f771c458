using Hammerworks.Core.Services;
using Hammerworks.Core.Ui;
using Hammerworks.Engine.Core;
using Hammerworks.Tests.Simulation.Mode;

namespace Hammerworks.Tests.Screens.Dialogs;

/// <summary>
/// The whole game booted headless with the dialogs on their templates. Web pages go to a recording opener instead
/// of a browser; the cloud slot can be made unreachable.
/// </summary>
internal sealed class DialogFixture : IDisposable
{
    public DialogFixture(bool cloudUnavailable = false, Action<GameEngine, string>? beforeStart = null)
    {
        AllPlugins.Configure(new ServicesSettings { CloudUnavailable = cloudUnavailable }, (settings, prefs, queue) => WithOpener(ServiceSet.CreateLocal(settings, prefs, queue), Opener));
        Game = new GameFixture(beforeStart);
        CloseDialogs();
    }

    /// <summary>Closes every popup (the start-up notices and rewards are not what these tests look at).</summary>
    public void CloseDialogs()
    {
        foreach (var open in Windows.OpenWindows.ToArray())
        {
            if (open.MyWindowType is WindowType.Popup or WindowType.TempOver)
            {
                Windows.Close(open.GetID());
            }
        }

        Game.Run(0.5f);
    }

    public RecordingOpener Opener { get; } = new();

    public GameFixture Game { get; }

    public WindowManager Windows => Game.Mode.GetWindowManager()!;

    public T Window<T>(WindowID id) where T : WindowBase => Assert.IsType<T>(Windows.Get(id));

    /// <summary>Runs a window command as its senders do and lets the opening play.</summary>
    public void Run(Hammerworks.Core.Commands.IMessageAction<WindowID, WindowManager> command)
    {
        Windows.Execute(command);
        Game.Run(0.5f);
    }

    public void Open(WindowID id)
    {
        Windows.Open(id, true);
        Game.Run(0.5f);
    }

    public bool IsOpen(WindowID id) => Windows.IsOpen(id);

    public void Dispose()
    {
        Game.Dispose();
        AllPlugins.Configure(new ServicesSettings());
    }

    public static ServiceSet WithOpener(ServiceSet local, IUrlOpener opener) => new()
    {
        Dependencies = local.Dependencies,
        Analytics = local.Analytics,
        CrashReporting = local.CrashReporting,
        Installations = local.Installations,
        RemoteConfig = local.RemoteConfig,
        Attribution = local.Attribution,
        Ads = local.Ads,
        GameServices = local.GameServices,
        StoreReview = local.StoreReview,
        HasNetwork = local.HasNetwork,
        Journal = local.Journal,
        Links = opener,
    };

    /// <summary>Writes down each page asked for and answers as told.</summary>
    internal sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public bool Answer = true;

        public Task<bool> OpenAsync(string url)
        {
            Opened.Add(url);
            return Task.FromResult(Answer);
        }
    }
}
