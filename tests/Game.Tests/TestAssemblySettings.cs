// The game keeps process-wide state (the registry, class-wide lists, the engine's current app),
// so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
