// The engine's log is one per process and the tests capture it, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
