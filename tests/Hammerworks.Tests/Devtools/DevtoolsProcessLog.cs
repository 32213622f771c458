namespace Hammerworks.Tests.Devtools;

/// <summary>
/// Tests that count what the process-wide log holds: they run alone, since every other test logs as it goes.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DevtoolsProcessLog
{
    public const string Name = "The process-wide log";
}
