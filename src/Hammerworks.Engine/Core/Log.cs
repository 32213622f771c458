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
        ExceptionLogged?.Invoke(e, context);
    }

    public static void Write(LogLevel level, string message)
    {
        lock (Gate)
        {
            if (WriteToStderr && level >= StderrLevel)
                Console.Error.WriteLine(Prefix(level) + message);
            if (file != null)
            {
                file.Write(DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture));
                file.Write(Prefix(level));
                file.WriteLine(message);
            }
        }
        MessageLogged?.Invoke(level, message);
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
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine("[warning] cannot open log file " + path + ": " + e.Message);
            }
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
            CloseFileLocked();
    }

    private static void CloseFileLocked()
    {
        file?.Dispose();
        file = null;
    }

    private static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    };
}
