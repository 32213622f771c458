using System.Globalization;

namespace Hammerworks.Engine.Core;

/// <summary>
/// The runtime log: one line per message to stderr and, once opened, to a log file in the data
/// folder. Lines never reach the player. Safe to call from any thread.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? file;

    /// <summary>Every line also goes to these listeners (tests and the on-screen console).</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    /// <summary>Whether lines are written to stderr (tests switch it off to keep output readable).</summary>
    public static bool WriteToStderr { get; set; } = true;

    /// <summary>Lowest level written to stderr; the file and listeners get every line.</summary>
    public static LogLevel StderrLevel { get; set; } = LogLevel.Info;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Every exception passed to <see cref="Exception"/>: the ones nothing else caught (crash reporting listens).</summary>
    public static event Action<Exception, string>? ExceptionLogged;

    public static void Exception(Exception e, string context)
    {
        Write(LogLevel.Error, "Exception in " + context + ": " + e);
        var listeners = ExceptionLogged;
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<Exception, string>)listener)(e, context);
            }
            catch (Exception)
            {
                // A crash reporter that fails must not turn one error into a crash.
            }
        }
    }

    /// <summary>A line for the terminal (at or above <see cref="StderrLevel"/>), the log file and the listeners. Never throws.</summary>
    public static void Write(LogLevel level, string message) => Write(level, message, terminal: true);

    /// <summary>
    /// As <see cref="Write(LogLevel, string)"/>; <paramref name="terminal"/> false keeps the line off the
    /// terminal (a line the host prints itself in its own words). A log that cannot be written (a full disk,
    /// a closed terminal) loses the line, never the game: the file is given up after its first failure.
    /// </summary>
    public static void Write(LogLevel level, string message, bool terminal)
    {
        lock (Gate)
        {
            if (terminal && WriteToStderr && level >= StderrLevel)
                TryTerminal(Prefix(level) + message);
            if (file != null)
            {
                try
                {
                    file.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                    file.Write(Prefix(level));
                    file.WriteLine(message);
                }
                catch (Exception e)
                {
                    GiveUpFile(e);
                }
            }
        }
        var listeners = MessageLogged;
        if (listeners == null)
            return;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<LogLevel, string>)listener)(level, message);
            }
            catch (Exception)
            {
                // A listener that fails (a console, a test) loses its line; the caller goes on.
            }
        }
    }

    /// <summary>Whether the log file was given up after a write failed.</summary>
    public static bool FileFailed { get; private set; }

    private static void GiveUpFile(Exception e)
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // The buffered rest cannot reach the disk either.
        }
        file = null;
        FileFailed = true;
        TryTerminal("[warning] log file not writable, logging to the terminal only: " + e.Message);
    }

    private static void TryTerminal(string line)
    {
        try
        {
            Console.Error.WriteLine(line);
        }
        catch (Exception)
        {
            // No terminal to write to; the line is lost, the game goes on.
        }
    }

    /// <summary>
    /// Starts a fresh log at <paramref name="path"/>, keeping the previous run's as "path.old";
    /// a file that cannot be opened leaves stderr only.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            CloseFileLocked();
            try
            {
                var dir = Path.GetDirectoryName(path);
                if (!string.IsNullOrEmpty(dir))
                    Directory.CreateDirectory(dir);
                if (File.Exists(path))
                    File.Move(path, path + ".old", true);
                file = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
                {
                    AutoFlush = true,
                };
                FileFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                TryTerminal("[warning] cannot open log file " + path + ": " + e.Message);
            }
        }
    }

    /// <summary>Writes the log to <paramref name="writer"/> instead of a file (tests of a failing disk).</summary>
    internal static void UseWriter(StreamWriter writer)
    {
        lock (Gate)
        {
            CloseFileLocked();
            file = writer;
            FileFailed = false;
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
            CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        try
        {
            file?.Dispose();
        }
        catch (Exception)
        {
            // The last buffered line could not be written; closing goes on.
        }
        file = null;
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
