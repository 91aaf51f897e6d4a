// One window and one engine host per process: the tests run one at a time, on the window's own thread.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
