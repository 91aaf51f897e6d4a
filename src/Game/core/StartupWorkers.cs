namespace Orlin.ProjectMirel.Core;

/// <summary>
/// The thread pool's workers while a plain start comes up. Left to itself the pool gives each step the start hands
/// it (the stand-in, the fonts, the pictures, the login screen's warm-ups) a worker of its own at once, up to one per
/// processor; that many threads loading the runtime's types and compiling at the same moment mostly wait on each
/// other's locks, and cost far more processor time than they win: one worker takes all the steps in turn in about the
/// time the main thread takes to open the window and build the first scene. So until the login panel shows the pool
/// aims at one worker, which takes the steps in the order they were asked for (it adds a second where its own measure
/// of the work says so), and then at its own minimum again for the game. A step that waits on a task gets another
/// worker at once, as ever; one that blocked long on a socket or a lock would hold those behind it until the pool saw
/// it stuck (half a second), so the start's steps do neither.
/// </summary>
public static class StartupWorkers
{
    const string Category = "Startup";

    /// <summary>Keeps the pool to one worker until <paramref name="ended"/> has ended, then to its own minimum.</summary>
    public static void OneUntil(Task ended)
    {
        ThreadPool.GetMinThreads(out var least, out var leastWaits);
        ThreadPool.GetMaxThreads(out var most, out var mostWaits);
        // The pool only lowers the number of workers it aims at under a lower maximum: the maximum is lowered to one
        // for that, and set back at once, so that a step that waits on another still gets a worker.
        if (least <= 1 || !ThreadPool.SetMinThreads(1, leastWaits)) return;
        var lowered = ThreadPool.SetMaxThreads(1, mostWaits);
        if (!ThreadPool.SetMaxThreads(most, mostWaits)) Log.Warning(Category, $"the thread pool's maximum of {most} workers was not set again");
        if (!lowered) Log.Info(Category, "the thread pool did not take one worker for the start");
        ended.ContinueWith(_ =>
        {
            if (!ThreadPool.SetMinThreads(least, leastWaits)) Log.Warning(Category, $"the thread pool's minimum of {least} workers was not set again");
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
