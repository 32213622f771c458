using System.Globalization;
using Hammerworks.Core.App;
using Hammerworks.Core.Services;
using Hammerworks.Desktop.Rendering;
using Hammerworks.Engine.Core;

namespace Hammerworks.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        // glibc's setenv is unsafe beside a getenv on another thread: the GL driver's settings go in before any starts.
        SoftwareGl.Tune();
        // Number texts and save keys must never follow the machine's locale.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (UsageException e)
        {
            return Fail(e.Message);
        }
        if (options.Help)
        {
            Console.WriteLine(DesktopOptions.HelpText);
            return 0;
        }

        try
        {
            return Run(options);
        }
        catch (UsageException e)
        {
            return Fail(e.Message);
        }
        catch (Exception e)
        {
            Log.Exception(e, "the main loop");
            Log.CloseFile();
            Console.Error.WriteLine("hammerworks: fatal error: " + e.Message);
            return 1;
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine("hammerworks: " + message);
        return 2;
    }

    private static int Run(DesktopOptions options)
    {
        // Held to the end of the run: a second copy on this folder stops here, before it writes anything.
        using var folder = DataFolder.Take(options.DataDir);
        string dataDir = folder.Folder;
        // The terminal shows warnings and errors; the log file in the data folder has every line.
        Log.StderrLevel = LogLevel.Warning;
        Log.OpenFile(Path.Combine(dataDir, "hammerworks.log"));
        Log.Info("Hammerworks starting, data folder " + dataDir);

        ScriptPlayer? script = options.ScriptPath != null ? new ScriptPlayer(InputScript.Load(options.ScriptPath)) : null;

        using var quit = new QuitSignal();
        var engine = new GameEngine(dataDir, Path.Combine(AppContext.BaseDirectory, "assets"));
        engine.Application.SystemLanguage = DataFolder.SystemLanguage();
        engine.Application.Version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "1.0.0";
        engine.Tasks.InstallOnCurrentThread();
        // Provider keys come from the environment; see ServicesSettings.
        AllPlugins.Configure(ServicesSettings.FromEnvironment(
            options.CloudDir != null ? Path.GetFullPath(options.CloudDir) : null, options.CloudUnavailable, adsUnavailable: options.AdsUnavailable));
        GameBoot.Register(engine);

        var refused = GameBoot.Start(engine, options.Scene);
        if (refused != null)
            throw new UsageException(refused);

        int code;
        try
        {
            if (options.Bench && options.Headless)
                code = Bench.Run(engine);
            else if (options.Bench)
                code = Bench.RunWindowed();
            else if (options.Headless)
                code = HeadlessHost.Run(engine, options, script, quit);
            else
                code = WindowHost.Run(engine, options, script, quit);
        }
        catch (Exception e) when (e is not UsageException)
        {
            // Logged first, so crash reporting writes it as fatal; then the normal quit path keeps the progress.
            Log.Exception(e, "the main loop");
            engine.Quit();
            Log.CloseFile();
            Console.Error.WriteLine("hammerworks: fatal error: " + e.Message);
            return 1;
        }
        Log.Info("Hammerworks stopped");
        Log.CloseFile();
        if (GameBoot.FatalError != null)
        {
            Console.Error.WriteLine("hammerworks: " + GameBoot.FatalError);
            return 1;
        }
        return code;
    }
}
