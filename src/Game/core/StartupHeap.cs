using System.Runtime;

namespace Orlin.ProjectMirel.Core;

/// <summary>
/// The garbage collector while a plain start comes up. The start allocates some 33 MB before the login panel, most of
/// it in large arrays (the pictures' files and pixels) that stay in use until the panel draws them; each time those
/// pass the collector's small first budget for large objects it would collect the whole heap, twice before the panel,
/// stopping every thread of the start in the middle of its step to free next to nothing. So the start runs without a
/// collection until the panel shows, and the collector then takes up what the start left as it would have.
/// </summary>
public static class StartupHeap
{
    const string Category = "Startup";

    // Room for what a start allocates before its panel, with some to spare; a start that needs more is collected
    // when it passes it, as it would have been anyway.
    const long Room = 48L << 20;

    /// <summary>
    /// Holds collections off until <paramref name="ended"/> has ended (or the start has allocated more than it should).
    /// What waits for the start's end waits for the returned task instead: it ends once collections are back, so that
    /// no step after the panel meets the start's region (a second region or a latency mode set inside it throws).
    /// </summary>
    public static Task NoCollectionsUntil(Task ended)
    {
        try
        {
            if (!GC.TryStartNoGCRegion(Room))
            {
                Log.Info(Category, "the collector could not set memory aside for the start; it collects as usual");
                return ended;
            }
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
            Log.Info(Category, "the collector collects through the start as usual: " + e.Message);
            return ended;
        }
        return ended.ContinueWith(_ =>
        {
            // Past the room a collection has already ended the region.
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion) return;
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException e)
            {
                Log.Info(Category, "the start's time without collections had already ended: " + e.Message);
            }
        }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
