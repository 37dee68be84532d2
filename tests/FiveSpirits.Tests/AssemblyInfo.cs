// The game is a set of process-wide singletons (the current world, the game root, the log):
// tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
