namespace Hammerworks.Core.Services.Local;

/// <summary>
/// The local services have nothing to check or fix, so the answer is ready at once; the game's first
/// events of a run (sent in the same frame as the start-up) are then not lost.
/// </summary>
public sealed class LocalServiceDependencies : IServiceDependencies
{
    private readonly DependencyStatus status;

    public LocalServiceDependencies(DependencyStatus status = DependencyStatus.Available)
    {
        this.status = status;
    }

    public bool DefaultAppCreated { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(status);

    public void CreateDefaultApp() => DefaultAppCreated = true;
}
