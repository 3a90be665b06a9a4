namespace Xiangqi.Tests;

/// <summary>
/// Tests that listen to process-wide state (the platform log, the one event hub, the sound
/// manager and host singletons) run one at a time so that they only see their own traffic.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "process-wide state";
}
