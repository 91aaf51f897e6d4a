using System.Numerics;
using System.Reflection;

namespace Engine;

/// <summary>
/// A named node of the scene: a transform, children, components and an active flag.
/// Objects created while a template is being built are assets: they never run callbacks
/// and only their copies enter the scene.
/// </summary>
public sealed class SceneObject : EngineObject
{
    readonly List<SceneObject> _children = [];
    readonly List<Component> _components = [];
    bool _activeSelf = true;
    bool _activeInHierarchy;
    int _layer;

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        var world = EngineHost.RequireCurrent().World;
        Name = name;
        Transform = new Transform(this);
        World = world;
        IsAsset = world.BuildingAsset;
        if (parent is not null)
        {
            Parent = parent;
            parent._children.Add(this);
            IsAsset = parent.IsAsset;
            _layer = parent._layer;
        }
        else if (!IsAsset)
        {
            world.AddRoot(this);
        }
        _activeInHierarchy = ComputeActiveInHierarchy();
    }

    internal World World { get; }

    public Transform Transform { get; }

    public SceneObject? Parent { get; private set; }

    public ListView<SceneObject> Children => new(_children);

    public ListView<Component> Components => new(_components);

    /// <summary>True for a template and everything under it; such objects are never live.</summary>
    public bool IsAsset { get; private set; }

    /// <summary>The scene that made this root object; kept objects leave it behind.</summary>
    public string SceneName { get; internal set; } = "";

    public bool KeepAcrossScenes { get; private set; }

    /// <summary>A mark that the object never moves, kept for the game's own use: nothing in the engine reads it.</summary>
    public bool MarkedStatic { get; set; }

    public string Tag { get; set; } = "";

    public int Layer
    {
        get => _layer;
        set => _layer = value;
    }

    public void SetLayerRecursively(int layer)
    {
        _layer = layer;
        foreach (var c in _children) c.SetLayerRecursively(layer);
    }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy && !IsDestroyed;

    /// <summary>The names of this object and its parents from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Whether <see cref="Path"/> would give that text, found without building it.</summary>
    public bool HasPath(string path)
    {
        var end = path.Length;
        for (var o = this; o is not null; o = o.Parent)
        {
            var name = o.Name;
            var start = end - name.Length;
            if (start < 0 || !path.AsSpan(start, name.Length).SequenceEqual(name)) return false;
            if (o.Parent is null) return start == 0;
            if (start == 0 || path[start - 1] != '/') return false;
            end = start - 1;
        }
        return false;
    }

    public int SiblingIndex => Parent is null ? World.RootIndex(this) : Parent._children.IndexOf(this);

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Exempts a root object (and so its subtree) from the unloading of scenes.</summary>
    public void DontDestroyOnLoad()
    {
        var root = this;
        while (root.Parent is not null) root = root.Parent;
        root.KeepAcrossScenes = true;
    }

    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Path}' cannot become a child of its own descendant '{parent!.Path}'");

        var worldMatrix = Transform.LocalToWorld;
        if (Parent is not null) Parent._children.Remove(this);
        else if (!IsAsset) World.RemoveRoot(this);

        Parent = parent;
        if (parent is not null) parent._children.Add(this);
        else if (!IsAsset) World.AddRoot(this);

        if (worldPositionStays)
        {
            var parentInv = parent is null ? Matrix4x4.Identity : parent.Transform.WorldToLocal;
            if (Matrix4x4.Decompose(worldMatrix * parentInv, out var s, out var r, out var t))
            {
                Transform.LocalScale = s;
                Transform.LocalRotation = r;
                Transform.LocalPosition = t;
            }
        }
        Transform.ForceDirty();
        RefreshActive();
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            World.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(System.Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type", nameof(type));
        return Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    Component Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"cannot add {c.GetType().Name} to destroyed object '{Name}'");
        c.Bind(this);
        _components.Add(c);
        World.OnComponentAdded(c);
        return c;
    }

    internal void DetachComponent(Component c) => _components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public Component? GetComponentInChildren(Type type, bool includeInactive = false)
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent(type);
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren(type, includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    /// <summary>Fills the given list (cleared first), for callers that ask every frame.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in _children) child.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o is not null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    // ---- lookup ----

    /// <summary>A descendant by relative path "A/B/C", inactive ones included; null when a step is missing.</summary>
    public SceneObject? FindChild(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var c in current._children)
            {
                if (c.Name == part && !c.IsDestroyed)
                {
                    next = c;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>An active object by path from a root ("Root/A/B") or, without "/", by name anywhere.</summary>
    public static SceneObject? Find(string pathOrName) => EngineHost.RequireCurrent().World.Find(pathOrName);

    /// <summary>The first live object with the name, active or not, searched depth first from the roots.</summary>
    public static SceneObject? FindByName(string name) => EngineHost.RequireCurrent().World.FindByName(name);

    public static T? FindFirst<T>(bool includeInactive = false) where T : class => EngineHost.RequireCurrent().World.FindFirst<T>(includeInactive);

    // ---- messages ----

    /// <summary>
    /// Calls the method of that name on every component of this object, with the text when the method takes one.
    /// Returns false when no component has such a method.
    /// </summary>
    public bool SendMessage(string method, string? argument = null)
    {
        var any = false;
        foreach (var c in _components.ToArray())
        {
            if (c.IsDestroyed) continue;
            var m = FindReceiver(c.GetType(), method);
            if (m is null) continue;
            any = true;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? [] : [argument]);
            }
            catch (TargetInvocationException e)
            {
                Log.Error("Engine", $"{method} on {Path} ({c.GetType().Name}) threw: {e.InnerException}");
            }
        }
        return any;
    }

    static MethodInfo? FindReceiver(Type type, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != method) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0 || (ps.Length == 1 && ps[0].ParameterType == typeof(string))) return m;
            }
        }
        return null;
    }

    // ---- copies ----

    /// <summary>A live copy of an object with its children and components, named "Name(Clone)".</summary>
    public static SceneObject Instantiate(SceneObject original, SceneObject? parent = null, bool worldPositionStays = false) =>
        ObjectCloner.Clone(original, parent, worldPositionStays);

    // ---- life cycle ----

    internal void RefreshActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now == _activeInHierarchy)
        {
            return;
        }
        _activeInHierarchy = now;
        if (now)
        {
            foreach (var c in _components.ToArray()) c.OnObjectActivated();
        }
        else
        {
            foreach (var c in _components.ToArray()) c.OnObjectDeactivated();
        }
        foreach (var child in _children.ToArray()) child.RefreshActive();
    }

    bool ComputeActiveInHierarchy() => !IsAsset && _activeSelf && (Parent is null ? true : Parent._activeInHierarchy);

    /// <summary>True once a destroy is scheduled: the object stays among its parent's children until the frame's end.</summary>
    public bool PendingDestroy { get; internal set; }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        // Callbacks first (disable over the whole subtree, then destroy), then unlink.
        var all = new List<SceneObject>();
        CollectSubtree(all);
        foreach (var o in all)
            foreach (var c in o._components.ToArray()) c.RunDisableForDestroy();
        foreach (var o in all)
            foreach (var c in o._components.ToArray()) c.RunDestroy();
        if (Parent is not null) Parent._children.Remove(this);
        else if (!IsAsset) World.RemoveRoot(this);
        foreach (var o in all)
        {
            o.IsDestroyed = true;
            o._activeInHierarchy = false;
        }
    }

    void CollectSubtree(List<SceneObject> list)
    {
        list.Add(this);
        foreach (var c in _children) c.CollectSubtree(list);
    }

    /// <summary>Marks a freshly cloned asset tree live; its components then come up in tree order.</summary>
    internal void MakeLive(SceneObject? parent)
    {
        IsAsset = false;
        foreach (var c in _children) c.MakeLiveChild();
        if (parent is null) World.AddRoot(this);
    }

    void MakeLiveChild()
    {
        IsAsset = false;
        foreach (var c in _children) c.MakeLiveChild();
    }

    internal void AdoptClone(SceneObject child)
    {
        child.Parent = this;
        _children.Add(child);
    }

    internal void AddClonedComponent(Component c)
    {
        _components.Add(c);
    }

    internal void CopyFlagsFrom(SceneObject o)
    {
        _activeSelf = o._activeSelf;
        _layer = o._layer;
        MarkedStatic = o.MarkedStatic;
        Tag = o.Tag;
        Transform.LocalPosition = o.Transform.LocalPosition;
        Transform.LocalRotation = o.Transform.LocalRotation;
        Transform.LocalScale = o.Transform.LocalScale;
    }

    internal void ActivateTree() => RefreshActiveFromClone();

    void RefreshActiveFromClone()
    {
        _activeInHierarchy = false;
        RefreshActive();
    }
}
