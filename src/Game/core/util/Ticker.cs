using System.Collections;

namespace Orlin.ProjectMirel.Core.Util;

/// <summary>
/// A routine that calls back after a duration of the scaled game clock, again and again when repeating,
/// until stopped. A stop during a wait still lets that wait's callback run.
/// </summary>
public sealed class Ticker(float duration, bool repeat, Action? callback)
{
    bool stop;

    public bool Repeat => repeat;

    public static IEnumerator Start(float duration, Action? callback) => new Ticker(duration, false, callback).Start();

    public static IEnumerator Start(float duration, bool repeat, Action? callback) => new Ticker(duration, repeat, callback).Start();

    /// <summary>The ticker's routine; the caller starts it on a component of its own.</summary>
    public IEnumerator Start()
    {
        if (stop) yield break;
        while (true)
        {
            yield return Wait.Seconds(duration);
            callback?.Invoke();
            if (!repeat || stop) yield break;
        }
    }

    public void Stop() => stop = true;
}
