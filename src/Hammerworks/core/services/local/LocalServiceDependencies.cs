namespace Hammerworks.Core.Services.Local;

/// <summary>The local services have nothing to fix: the check answers available, from another thread as a real one would.</summary>
public sealed class LocalServiceDependencies : IServiceDependencies
{
    private readonly DependencyStatus status;

    public LocalServiceDependencies(DependencyStatus status = DependencyStatus.Available)
    {
        this.status = status;
    }

    public bool DefaultAppCreated { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => status);

    public void CreateDefaultApp() => DefaultAppCreated = true;
}
