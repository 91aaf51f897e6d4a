namespace Engine;

/// <summary>
/// A scene load in flight: it runs at the ends of frames, its <see cref="Progress"/> the share its builder reports
/// (1 once done), after which <see cref="IsDone"/> is true.
/// </summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string name, bool immediate)
    {
        SceneName = name;
        Immediate = immediate;
    }

    public string SceneName { get; }

    internal bool Immediate { get; }

    internal IEnumerator<float>? Steps { get; set; }

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>Set when the scene could not be loaded: it was never registered, or its builder threw.</summary>
    public string? Error { get; internal set; }

    /// <summary>Raised once, when the load has taken effect or failed.</summary>
    public event Action<SceneLoad>? Finished;

    internal void RaiseFinished(string what) => Listeners.Call(Finished, this, "Engine", what);
}
