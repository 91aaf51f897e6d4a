namespace Engine;

/// <summary>A scene load in flight; it takes effect at the end of a frame, after which <see cref="IsDone"/> is true.</summary>
public sealed class SceneLoad : IAsyncOperation
{
    internal SceneLoad(string name, bool immediate)
    {
        SceneName = name;
        Immediate = immediate;
    }

    public string SceneName { get; }

    internal bool Immediate { get; }

    public bool IsDone { get; internal set; }

    public float Progress { get; internal set; }

    /// <summary>Set when the scene could not be loaded: it was never registered, or its builder threw.</summary>
    public string? Error { get; internal set; }

    /// <summary>Raised once, when the load has taken effect or failed.</summary>
    public event Action<SceneLoad>? Finished;

    internal void RaiseFinished(string what) => Listeners.Call(Finished, this, "Engine", what);
}
