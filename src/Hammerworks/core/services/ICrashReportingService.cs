namespace Hammerworks.Core.Services;

/// <summary>The crash-reporting service.</summary>
public interface ICrashReportingService
{
    /// <summary>When on, exceptions nothing caught are reported as fatal. Safe to set from any thread.</summary>
    bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>Reports one exception that nothing caught as fatal.</summary>
    void ReportFatal(Exception exception);
}
