namespace Engine;

/// <summary>
/// Named scenes built in code. A load destroys every root object not kept across scenes, then runs the
/// scene's builder. <see cref="Load"/> takes effect at the end of the current frame; <see cref="LoadAsync"/>
/// reports progress over a few frames first.
/// </summary>
public sealed class Scenes
{
    const float AsyncStep = 0.5f;

    readonly Dictionary<string, Action?> _builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> _pending = [];
    readonly World _world;

    internal Scenes(World world) => _world = world;

    public string ActiveName { get; private set; } = "";

    /// <summary>Raised when any load has taken effect (or failed: see <see cref="SceneLoad.Error"/>), after the load's own listeners.</summary>
    public event Action<SceneLoad>? LoadFinished;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action? build = null) => _builders[name] = build;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public SceneLoad Load(string name) => Enqueue(new SceneLoad(name, immediate: true));

    public SceneLoad LoadAsync(string name) => Enqueue(new SceneLoad(name, immediate: false));

    SceneLoad Enqueue(SceneLoad load)
    {
        _pending.Add(load);
        return load;
    }

    /// <summary>Runs at the end of each frame.</summary>
    internal void Process()
    {
        if (_pending.Count == 0) return;
        var load = _pending[0];
        if (!load.Immediate && load.Progress + AsyncStep < 1f)
        {
            load.Progress += AsyncStep;
            return;
        }
        _pending.RemoveAt(0);
        Apply(load);
    }

    void Apply(SceneLoad load)
    {
        if (!_builders.TryGetValue(load.SceneName, out var build))
        {
            load.Error = $"scene '{load.SceneName}' is not registered";
            Log.Error("Engine", load.Error);
            Finish(load);
            return;
        }
        _world.UnloadScene();
        ActiveName = load.SceneName;
        try
        {
            build?.Invoke();
        }
        catch (Exception e)
        {
            load.Error = $"building scene '{load.SceneName}' threw: {e.Message}";
            Log.Error("Engine", $"building scene '{load.SceneName}' threw: {e}");
        }
        Finish(load);
    }

    void Finish(SceneLoad load)
    {
        load.Progress = 1f;
        load.IsDone = true;
        var what = $"the loading of scene '{load.SceneName}'";
        load.RaiseFinished(what);
        Listeners.Call(LoadFinished, load, "Engine", what);
    }

    /// <summary>Loads a scene right now, outside the frame: used once at start-up for the boot scene.</summary>
    public void LoadNow(string name) => Apply(new SceneLoad(name, immediate: true));
}
