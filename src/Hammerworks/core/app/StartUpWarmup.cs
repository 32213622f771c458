using System.Reflection;
using System.Runtime.CompilerServices;
using Hammerworks.Data.Player;

namespace Hammerworks.Core.App;

/// <summary>
/// Work done on a background thread while the intro, loading and title screens show, so no frame after the window
/// opens stalls on it: the tables are loaded ahead, the game's code is compiled, and the save reader is run once
/// over the stored save (without keeping the result) so the real load on the main thread finds its code compiled.
/// Only compiles and reads: no constructor of the game's objects runs and nothing shared is written.
/// </summary>
public static class StartUpWarmup
{
    private static readonly object Gate = new();
    private static Task? running;

    /// <summary>The ahead-of-time table load, once started; <see cref="AppMain.LoadTables"/> waits for it.</summary>
    public static Task? TableLoad { get; private set; }

    /// <summary>Starts the warm-up once per process, from the main thread; later calls return the same task.</summary>
    /// <param name="saveText">The stored save read on the main thread, or null.</param>
    public static Task Start(string? saveText, params Assembly[] assemblies)
    {
        lock (Gate)
        {
            if (running != null)
                return running;
            var tables = AppMain.Tables;
            TableLoad = tables.IsInit() ? null : Task.Factory.StartNew(tables.LoadAllTables, CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            running = Task.Factory.StartNew(() => Run(saveText, assemblies), CancellationToken.None,
                TaskCreationOptions.LongRunning, TaskScheduler.Default);
            return running;
        }
    }

    private static void Run(string? saveText, Assembly[] assemblies)
    {
        Thread.CurrentThread.Priority = ThreadPriority.BelowNormal;
        // Silent: a line from this thread would land in the log at a moment nothing else chose.
        Compile(assemblies);
        UserInfo.WarmUpReader(saveText);
    }

    /// <summary>Compiles every non-generic method and constructor body of the assemblies; returns how many.</summary>
    public static int Compile(IEnumerable<Assembly> assemblies)
    {
        int compiled = 0;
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
                if (type == null || type.ContainsGenericParameters)
                    continue;
                const BindingFlags all = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;
                foreach (var method in type.GetMethods(all))
                {
                    if (!method.IsAbstract && !method.ContainsGenericParameters && Prepare(method))
                        compiled++;
                }
                foreach (var ctor in type.GetConstructors(all & ~BindingFlags.Static))
                {
                    if (Prepare(ctor))
                        compiled++;
                }
            }
        }
        return compiled;
    }

    private static bool Prepare(MethodBase method)
    {
        try
        {
            if (method.GetMethodBody() == null)
                return false;
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
            return true;
        }
        catch (Exception e) when (e is ArgumentException or BadImageFormatException or InvalidProgramException or TypeLoadException or MissingMethodException or FileNotFoundException)
        {
            // Compiled at its first call instead, as without the warm-up.
            return false;
        }
    }
}
