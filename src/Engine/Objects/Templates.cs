namespace Engine;

/// <summary>
/// Templates built in code and registered under resource paths ("UI/Common/ScreenLoadingBlocker").
/// <see cref="Load"/> gives the template itself (built once, kept out of the scene);
/// <see cref="SceneObject.Instantiate"/> makes live copies of it.
/// </summary>
public sealed class Templates
{
    readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject> _built = new(StringComparer.Ordinal);
    // The paths in the order first registered, so that a caller can tell which a registration step added.
    readonly List<string> _paths = [];
    readonly World _world;

    internal Templates(World world) => _world = world;

    public void Register(string path, Func<SceneObject> build)
    {
        if (_builders.TryAdd(path, build)) _paths.Add(path);
        else _builders[path] = build;
        _built.Remove(path);
    }

    public bool Has(string path) => _builders.ContainsKey(path);

    /// <summary>Every registered path, in the order each was first registered.</summary>
    public IReadOnlyList<string> Paths => _paths;

    /// <summary>The template at the path, or null (logged) when none is registered or its builder fails.</summary>
    public SceneObject? Load(string path)
    {
        if (_built.TryGetValue(path, out var ready) && !ready.IsDestroyed) return ready;
        if (!_builders.TryGetValue(path, out var build))
        {
            Log.Error("Engine", $"no template at '{path}'");
            return null;
        }
        try
        {
            SceneObject template;
            using (_world.AssetScope()) template = build();
            _built[path] = template;
            return template;
        }
        catch (Exception e)
        {
            Log.Error("Engine", $"building template '{path}' threw: {e}");
            return null;
        }
    }

    /// <summary>Loads the template and makes a live copy of it ("Name(Clone)").</summary>
    public SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        var t = Load(path);
        return t is null ? null : SceneObject.Instantiate(t, parent);
    }
}
