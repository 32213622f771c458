using System.Reflection;
using Hammerworks.Data.Player;

namespace Hammerworks.Core.App;

/// <summary>
/// Work done on background threads while the intro, loading and title screens show, so no frame after the window
/// opens stalls on it: the tables are loaded ahead, the game's code is compiled (see <see cref="MethodWarmer"/>), and the
/// save reader and writer are run once over the stored save (without keeping the result) so the real load and first
/// save find their code compiled. Only compiles and reads: no constructor of the game's objects runs and nothing shared
/// is written.
/// </summary>
public static class StartUpWarmup
{
    private static readonly object Gate = new();
    private static Task? running;

    /// <summary>The ahead-of-time table load, once started; <see cref="AppMain.LoadTables"/> waits for it.</summary>
    public static Task? TableLoad { get; private set; }

    /// <summary>How many threads compile: a few on a machine with cores to spare, so the work is done within the loading screen.</summary>
    public static int Workers => Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    /// <summary>Starts the warm-up once per process, from the main thread; later calls return the same task.</summary>
    /// <param name="saveText">The stored save read on the main thread, or null.</param>
    public static Task Start(string? saveText, params Assembly[] assemblies)
    {
        lock (Gate)
        {
            if (running != null)
                return running;
            var tables = AppMain.Tables;
            TableLoad = tables.IsInit() ? null : Background(tables.LoadAllTables);
            // Listed by the first worker to get there, off the main thread.
            var types = new Lazy<List<Type>>(() => TypesOf(assemblies), LazyThreadSafetyMode.ExecutionAndPublication);
            int workers = Workers;
            var parts = new Task[workers];
            for (int i = 0; i < workers; i++)
            {
                int worker = i;
                parts[i] = Background(() =>
                {
                    // The save's reader and writer first: the game scene's first and last needs.
                    if (worker == 0)
                        UserInfo.WarmUpReader(saveText);
                    Compile(types.Value, worker, workers);
                });
            }

            running = Task.WhenAll(parts);
            return running;
        }
    }

    /// <summary>
    /// Waits until the warm-up (and the table load it started) has ended, at most <paramref name="limit"/>; true when it
    /// has ended or never started. A failed part counts as ended: its error surfaces where its result is used.
    /// </summary>
    public static bool WaitForEnd(TimeSpan limit)
    {
        Task? work, tables;
        lock (Gate)
        {
            work = running;
            tables = TableLoad;
        }

        var parts = new List<Task>(2);
        if (work != null)
            parts.Add(work);
        if (tables != null)
            parts.Add(tables);
        if (parts.Count == 0)
            return true;
        try
        {
            return Task.WaitAll(parts.ToArray(), limit);
        }
        catch (AggregateException)
        {
            return true;
        }
    }

    // Silent: a line from these threads would land in the log at a moment nothing else chose.
    private static Task Background(Action work) => Task.Factory.StartNew(() =>
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        work();
    }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    /// <summary>
    /// Compiles every method body of the assemblies' types (virtual ones and class initialisers included) and the
    /// generic instantiations their code calls; returns how many methods were compiled.
    /// </summary>
    public static int Compile(IEnumerable<Assembly> assemblies) => Compile(TypesOf(assemblies), 0, 1);

    /// <summary>Compiles every <paramref name="stride"/>-th type from <paramref name="first"/> on, so workers share the list in its order.</summary>
    internal static int Compile(IReadOnlyList<Type> types, int first, int stride)
    {
        var warmer = new MethodWarmer();
        for (int i = first; i < types.Count; i += stride)
            warmer.WarmType(types[i]);
        return warmer.Compiled;
    }

    private static List<Type> TypesOf(IEnumerable<Assembly> assemblies)
    {
        var list = new List<Type>();
        foreach (var assembly in assemblies)
        {
            Type?[] types;
            try
            {
                types = assembly.GetTypes();
            }
            catch (ReflectionTypeLoadException e)
            {
                types = e.Types;
            }

            foreach (var type in types)
            {
                if (type != null)
                    list.Add(type);
            }
        }

        return list;
    }
}
