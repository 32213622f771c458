// Game tests drive a GameEngine, which is the process's current engine while it steps;
// engines from parallel tests would take each other's nodes.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
