namespace Engine;

/// <summary>Everything live in the running host: root objects, components in creation order, routines and pending destroys.</summary>
public sealed class World
{
    readonly List<SceneObject> _roots = [];
    readonly List<Component> _components = [];
    // The components whose type has its own OnUpdate or OnLateUpdate, in creation order: the frame's passes walk
    // these rather than every component, most of which (renderers, colliders, cameras) do nothing there.
    readonly List<Component> _updating = [];
    readonly List<Component> _lateUpdating = [];
    readonly List<Component> _toStart = [];
    readonly List<Routine> _routines = [];
    readonly List<Camera> _cameras = [];
    readonly List<EngineObject> _toDestroy = [];
    readonly Contacts _contacts = new();
    int _assetDepth;
    bool _componentDestroyed;

    internal bool BuildingAsset => _assetDepth > 0;

    public ListView<SceneObject> Roots => new(_roots);

    public int ComponentCount => _components.Count;

    /// <summary>The enabled colliders on active objects, in the order they were enabled.</summary>
    public ListView<BoxCollider> Colliders => _contacts.Colliders;

    /// <summary>The active, enabled cameras, in the order they were enabled.</summary>
    internal ListView<Camera> Cameras => new(_cameras);

    internal void AddCamera(Camera c) => _cameras.Add(c);

    internal void RemoveCamera(Camera c) => _cameras.Remove(c);

    internal void AddCollider(BoxCollider c) => _contacts.Add(c);

    internal void RemoveCollider(BoxCollider c) => _contacts.Remove(c);

    /// <summary>Objects made inside this scope are templates: kept out of the scene, never brought up.</summary>
    public IDisposable AssetScope()
    {
        _assetDepth++;
        return new Scope(() => _assetDepth--);
    }

    sealed class Scope(Action end) : IDisposable
    {
        Action? _end = end;

        public void Dispose()
        {
            _end?.Invoke();
            _end = null;
        }
    }

    internal void AddRoot(SceneObject o)
    {
        if (string.IsNullOrEmpty(o.SceneName)) o.SceneName = EngineHost.Current?.Scenes.ActiveName ?? "";
        _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(System.Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void OnComponentAdded(Component c)
    {
        if (c.Object.IsAsset) return;
        RegisterComponent(c);
        c.BringUp();
    }

    internal void RegisterComponent(Component c)
    {
        _components.Add(c);
        var (updates, lateUpdates) = ComponentCallbacks.Of(c.GetType());
        if (updates) _updating.Add(c);
        if (lateUpdates) _lateUpdating.Add(c);
    }

    internal void QueueStart(Component c) => _toStart.Add(c);

    internal void AddRoutine(Routine r) => _routines.Add(r);

    internal void ScheduleDestroy(EngineObject o)
    {
        if (o is SceneObject so)
        {
            if (so.PendingDestroy) return;
            so.PendingDestroy = true;
        }
        _toDestroy.Add(o);
    }

    // ---- the frame's passes ----

    internal void RunStarts()
    {
        // Starts queued by other starts run in the same pass.
        for (var i = 0; i < _toStart.Count; i++) _toStart[i].RunStart();
        _toStart.Clear();
    }

    internal void RunUpdates()
    {
        var n = _updating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _updating[i];
            if (c.EnableRan && c.Started && !c.IsDestroyed) c.RunUpdate();
        }
    }

    internal void RunRoutines()
    {
        var n = _routines.Count;
        for (var i = 0; i < n; i++) _routines[i].Tick();
        _routines.RemoveAll(r => r.IsDone);
    }

    internal void RunLateUpdates()
    {
        var n = _lateUpdating.Count;
        for (var i = 0; i < n; i++)
        {
            var c = _lateUpdating[i];
            if (c.EnableRan && c.Started && !c.IsDestroyed) c.RunLateUpdate();
        }
    }

    internal void RunContacts() => _contacts.Step();

    internal void RunDestroys()
    {
        // Destroys requested by OnDestroy callbacks run in the same pass.
        for (var i = 0; i < _toDestroy.Count; i++) _toDestroy[i].DestroyNow();
        _toDestroy.Clear();
        // The update list is compacted only on frames where something died, not scanned every frame.
        if (!_componentDestroyed) return;
        _componentDestroyed = false;
        RemoveDestroyedComponents();
    }

    void RemoveDestroyedComponents()
    {
        _components.RemoveAll(c => c.IsDestroyed);
        _updating.RemoveAll(c => c.IsDestroyed);
        _lateUpdating.RemoveAll(c => c.IsDestroyed);
    }

    /// <summary>A component's life ended (destroyed at the end of the frame or immediately).</summary>
    internal void NoteComponentDestroyed()
    {
        _componentDestroyed = true;
        DestroyedComponents++;
    }

    /// <summary>Components destroyed since the world began: a clean-up that comes after none has nothing new to free.</summary>
    public long DestroyedComponents { get; private set; }

    internal void Broadcast(Action<Component> callback, string what)
    {
        foreach (var c in _components.ToArray())
            if (c.EnableRan && !c.IsDestroyed) c.Invoke(() => callback(c), what);
    }

    /// <summary>Destroys every root object not kept across scene loads, at once.</summary>
    internal void UnloadScene()
    {
        foreach (var root in _roots.ToArray())
            if (!root.KeepAcrossScenes) root.DestroyNow();
        RemoveDestroyedComponents();
    }

    internal void DestroyAll()
    {
        foreach (var root in _roots.ToArray()) root.DestroyNow();
        _components.Clear();
        _updating.Clear();
        _lateUpdating.Clear();
        _routines.Clear();
        _toStart.Clear();
        _toDestroy.Clear();
        _cameras.Clear();
        _contacts.Clear();
    }

    // ---- lookup ----

    internal SceneObject? Find(string pathOrName)
    {
        var path = pathOrName.TrimStart('/');
        var slash = path.IndexOf('/');
        if (slash < 0) return FindActiveByName(path);
        var rootName = path[..slash];
        foreach (var root in _roots)
        {
            if (root.Name != rootName || !root.ActiveInHierarchy) continue;
            var found = root.FindChild(path[(slash + 1)..]);
            if (found is not null && found.ActiveInHierarchy) return found;
        }
        return null;
    }

    SceneObject? FindActiveByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = Search(root, name, activeOnly: true);
            if (found is not null) return found;
        }
        return null;
    }

    internal SceneObject? FindByName(string name)
    {
        foreach (var root in _roots)
        {
            var found = Search(root, name, activeOnly: false);
            if (found is not null) return found;
        }
        return null;
    }

    static SceneObject? Search(SceneObject o, string name, bool activeOnly)
    {
        if (o.IsDestroyed || o.PendingDestroy || (activeOnly && !o.ActiveInHierarchy)) return null;
        if (o.Name == name) return o;
        foreach (var c in o.Children)
        {
            var found = Search(c, name, activeOnly);
            if (found is not null) return found;
        }
        return null;
    }

    internal T? FindFirst<T>(bool includeInactive) where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }
}
