using Hammerworks.Core.Services;

namespace Hammerworks.Tests.Core.Services;

/// <summary>A dependency check whose answer the test gives, counting how often it was asked.</summary>
internal sealed class ControlledDependencies : IServiceDependencies
{
    private readonly TaskCompletionSource<DependencyStatus> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public int Checks { get; private set; }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        Checks++;
        return answer.Task;
    }

    public void CreateDefaultApp()
    {
    }

    public void Answer(DependencyStatus status) => answer.SetResult(status);
}
