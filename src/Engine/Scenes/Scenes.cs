namespace Engine;

/// <summary>
/// Named scenes built in code. A load destroys every root object not kept across scenes, then runs the scene's
/// builder. A builder is an action, or a sequence that yields the share of the scene built so far (0 to 1) between
/// pieces of work. <see cref="Load"/> takes effect at the end of the current frame, the whole builder at once;
/// <see cref="LoadAsync"/> runs one piece at the end of each frame, so its progress is the builder's own.
/// </summary>
public sealed class Scenes
{
    readonly Dictionary<string, Func<IEnumerable<float>>?> _builders = new(StringComparer.Ordinal);
    readonly List<SceneLoad> _pending = [];
    readonly World _world;

    internal Scenes(World world) => _world = world;

    public string ActiveName { get; private set; } = "";

    /// <summary>Raised when any load has taken effect (or failed: see <see cref="SceneLoad.Error"/>), after the load's own listeners.</summary>
    public event Action<SceneLoad>? LoadFinished;

    public IReadOnlyCollection<string> Names => _builders.Keys;

    public void Register(string name, Action? build = null) => _builders[name] = build is null ? null : () => Once(build);

    /// <summary>A scene built in pieces: the builder yields after each, with the share of the scene done.</summary>
    public void RegisterSteps(string name, Func<IEnumerable<float>> build) => _builders[name] = build;

    /// <summary>A scene load is queued or under way.</summary>
    public bool IsLoading => _pending.Count > 0;

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public SceneLoad Load(string name) => Enqueue(new SceneLoad(name, immediate: true));

    public SceneLoad LoadAsync(string name) => Enqueue(new SceneLoad(name, immediate: false));

    static IEnumerable<float> Once(Action build)
    {
        build();
        yield break;
    }

    SceneLoad Enqueue(SceneLoad load)
    {
        _pending.Add(load);
        return load;
    }

    /// <summary>Runs at the end of each frame: the first load waiting goes on by one piece, or all of it.</summary>
    internal void Process()
    {
        if (_pending.Count == 0) return;
        var load = _pending[0];
        if (load.Steps is null && !Begin(load))
        {
            _pending.RemoveAt(0);
            return;
        }
        do
        {
            if (Step(load)) continue;
            _pending.Remove(load);
            Finish(load);
            return;
        }
        while (load.Immediate);
    }

    /// <summary>Unloads the old scene and starts the builder; false (finished with an error) when the scene is unknown.</summary>
    bool Begin(SceneLoad load)
    {
        if (!_builders.TryGetValue(load.SceneName, out var build))
        {
            load.Error = $"scene '{load.SceneName}' is not registered";
            Log.Error("Engine", load.Error);
            Finish(load);
            return false;
        }
        _world.UnloadScene();
        ActiveName = load.SceneName;
        load.Steps = (build?.Invoke() ?? []).GetEnumerator();
        return true;
    }

    /// <summary>Runs one piece of the builder; false when it has ended (or thrown).</summary>
    bool Step(SceneLoad load)
    {
        using var _ = StartupTrace.Time("scene build", load.SceneName);
        try
        {
            if (!load.Steps!.MoveNext()) return false;
            load.Progress = System.Math.Clamp(System.Math.Max(load.Progress, load.Steps.Current), 0f, 0.99f);
            return true;
        }
        catch (Exception e)
        {
            load.Error = $"building scene '{load.SceneName}' threw: {e.Message}";
            Log.Error("Engine", $"building scene '{load.SceneName}' threw: {e}");
            return false;
        }
    }

    void Finish(SceneLoad load)
    {
        load.Steps?.Dispose();
        load.Steps = null;
        load.Progress = 1f;
        load.IsDone = true;
        var what = $"the loading of scene '{load.SceneName}'";
        load.RaiseFinished(what);
        Listeners.Call(LoadFinished, load, "Engine", what);
    }

    /// <summary>Loads a scene right now, outside the frame: used once at start-up for the boot scene.</summary>
    public void LoadNow(string name)
    {
        var load = new SceneLoad(name, immediate: true);
        if (!Begin(load)) return;
        while (Step(load)) { }
        Finish(load);
    }
}
