// The engine's services are process-wide, as in the game: tests in one assembly run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
