namespace Hammerworks.Core.Services;

/// <summary>
/// The shared dependency check of the analytics, crash-reporting, remote-configuration and
/// installation-id services. Its answer completes off the main thread.
/// </summary>
public interface IServiceDependencies
{
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>Creates the default service application once the check passed.</summary>
    void CreateDefaultApp();
}
