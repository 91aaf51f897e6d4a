using System.Collections;

namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// Runs an action after some frames or seconds without the caller owning a component. The routines live on a
/// runner object of the current scene, so a scene change drops every task not yet due.
/// </summary>
public static class Defer
{
    const string RunnerName = "__DeferRunner";

    static UVTemp? runner;

    /// <summary>The runner component, made anew when missing or gone with its scene.</summary>
    public static UVTemp getRunner()
    {
        if (EngineObject.IsNullOrDestroyed(runner) || runner!.Object.IsDestroyed)
            runner = new SceneObject(RunnerName).AddComponent<UVTemp>();
        return runner;
    }

    /// <summary>Runs the task in the <paramref name="frameCount"/>-th frame from now; at once, before returning, for 0 or less.</summary>
    public static void Frames(int frameCount, Action task) => getRunner().StartRoutine(AfterFrames(frameCount, task));

    /// <summary>Runs the task after that many seconds of the scaled game clock, never before the next frame.</summary>
    public static void Seconds(float seconds, Action task) => getRunner().StartRoutine(AfterSeconds(seconds, task));

    static IEnumerator AfterFrames(int frameCount, Action task)
    {
        for (var i = 0; i < frameCount; i++) yield return null;
        task();
    }

    static IEnumerator AfterSeconds(float seconds, Action task)
    {
        yield return Wait.Seconds(seconds);
        task();
    }
}
