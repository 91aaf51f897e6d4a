// Every window test runs the client in its own process with its own data folder, and the embedded stand-in takes
// free ports when the shipped one is busy, so a few of them run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, MaxParallelThreads = 3)]
