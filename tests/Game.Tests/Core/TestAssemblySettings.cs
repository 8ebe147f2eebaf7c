// The game keeps process-wide state (the registry, class-wide lists, the bus), so no two tests
// may run at once. xunit.runner.json says the same, but only when it reaches the output folder.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
