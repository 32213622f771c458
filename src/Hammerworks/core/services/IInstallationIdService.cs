namespace Hammerworks.Core.Services;

/// <summary>The installation-identifier service; its answer completes off the main thread.</summary>
public interface IInstallationIdService
{
    /// <summary>Call on the main thread; the returned task completes on another thread.</summary>
    Task<string> GetIdAsync();
}
