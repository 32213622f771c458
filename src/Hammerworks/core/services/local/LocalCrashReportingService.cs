using System.Globalization;
using System.Text;
using Hammerworks.Engine.Core;

namespace Hammerworks.Core.Services.Local;

/// <summary>Fatal reports appended to a crash log file in the data folder.</summary>
public sealed class LocalCrashReportingService : ICrashReportingService, IDisposable
{
    public const string FileName = "crash.log";

    private readonly string filePath;
    private readonly Func<DateTime> utcNow;
    private readonly object gate = new();
    private bool subscribed;

    public LocalCrashReportingService(string filePath, Func<DateTime>? utcNow = null)
    {
        this.filePath = filePath;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath => filePath;

    public bool ReportUncaughtExceptionsAsFatal
    {
        get
        {
            lock (gate)
                return subscribed;
        }
        set
        {
            lock (gate)
            {
                if (value == subscribed)
                    return;
                subscribed = value;
                // Two ways an exception goes uncaught: out of a frame callback, where the runtime
                // logs it and goes on, and out of everything, where the process ends.
                if (value)
                {
                    Log.ExceptionLogged += OnExceptionLogged;
                    AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
                }
                else
                {
                    Log.ExceptionLogged -= OnExceptionLogged;
                    AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
                }
            }
        }
    }

    public void ReportFatal(Exception exception)
    {
        var entry = new StringBuilder()
            .Append(utcNow().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture))
            .Append(" UTC FATAL ")
            .Append(exception)
            .Append('\n')
            .ToString();
        lock (gate)
        {
            try
            {
                var dir = Path.GetDirectoryName(filePath);
                if (!string.IsNullOrEmpty(dir))
                    Directory.CreateDirectory(dir);
                using var stream = new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.Read);
                var bytes = new UTF8Encoding(false).GetBytes(entry);
                stream.Write(bytes, 0, bytes.Length);
                // The process may be going down right after this, so the report must reach the disk now.
                stream.Flush(flushToDisk: true);
            }
            catch (Exception ex)
            {
                Log.Error("crash report not written: " + ex.Message);
            }
        }
    }

    public void Dispose() => ReportUncaughtExceptionsAsFatal = false;

    private void OnExceptionLogged(Exception exception, string context) => ReportFatal(exception);

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception ex)
            ReportFatal(ex);
    }
}
