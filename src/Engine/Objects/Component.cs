using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Callback order for one component:
/// <list type="number">
/// <item><see cref="OnCreate"/> when added to an active object, or when its object first becomes active;</item>
/// <item><see cref="OnEnable"/> right after, and again each time it or its object is re-enabled;</item>
/// <item><see cref="OnStart"/> once, at the start of the next frame's update pass, before its first <see cref="OnUpdate"/>;</item>
/// <item><see cref="OnUpdate"/> every frame, then routines resume, then <see cref="OnLateUpdate"/>;</item>
/// <item><see cref="OnDisable"/> when it or its object is disabled, and before destruction;</item>
/// <item><see cref="OnDestroy"/> once, at the end of the frame it was destroyed in (only if it was created).</item>
/// </list>
/// Components update in the order they were added. An exception in any callback is logged with the
/// object's path and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    bool _enabled = true;
    internal bool Created;
    internal bool EnableRan;
    internal bool Started;
    internal bool QueuedForStart;
    internal List<Routine> Routines = [];

    SceneObject? _object;

    public SceneObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");

    public Transform Transform => Object.Transform;

    public override string Name
    {
        get => _object?.Name ?? "";
        set { if (_object is not null) _object.Name = value; }
    }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_object is null || IsDestroyed) return;
            if (value) BringUp();
            else if (EnableRan)
            {
                EnableRan = false;
                Run(LifeStep.Disable);
            }
        }
    }

    public bool IsActiveAndEnabled => EnableRan && !IsDestroyed;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => Object.AddComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => Object.GetComponentInParent<T>();

    // ---- callbacks ----

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationFocus(bool focused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Called on a fresh copy made by <see cref="SceneObject.Instantiate"/>, after references into the
    /// copied tree were re-pointed; deep-copy any collections the copy must not share here.</summary>
    protected internal virtual void OnCloned(Component source) { }

    /// <summary>The same, for components that hold references outside their fields: <paramref name="copyOf"/> gives the
    /// copy of an object or component of the copied tree, and anything outside the tree unchanged.</summary>
    protected internal virtual void OnCloned(Component source, Func<EngineObject, EngineObject> copyOf) => OnCloned(source);

    // ---- routines ----

    /// <summary>Starts a routine that runs its first step now and resumes across frames until it ends,
    /// this component is destroyed or its object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var r = new Routine(this, body);
        if (_object is null || !Object.ActiveInHierarchy || IsDestroyed)
        {
            Log.Error("Routine", $"cannot start a routine on inactive {DescribeOwner()}");
            r.Stop();
            return r;
        }
        Routines.Add(r);
        EngineHost.RequireCurrent().World.AddRoutine(r);
        r.Step();
        return r;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        foreach (var r in Routines.ToArray()) r.Stop();
        Routines.Clear();
    }

    internal string DescribeOwner() => _object is null ? GetType().Name : $"{Object.Path} ({GetType().Name})";

    // ---- life cycle plumbing ----

    internal void Bind(SceneObject o) => _object = o;

    internal void Rebind(SceneObject o)
    {
        _object = o;
        Created = false;
        EnableRan = false;
        Started = false;
        QueuedForStart = false;
        IsDestroyed = false;
        Routines = [];
    }

    internal void BringUp()
    {
        if (IsDestroyed || _object is null || !Object.ActiveInHierarchy) return;
        if (!Created)
        {
            Created = true;
            Run(LifeStep.Create);
            if (IsDestroyed || !Object.ActiveInHierarchy) return;
        }
        if (_enabled && !EnableRan)
        {
            EnableRan = true;
            Run(LifeStep.Enable);
            if (!Started && !QueuedForStart)
            {
                QueuedForStart = true;
                EngineHost.RequireCurrent().World.QueueStart(this);
            }
        }
    }

    internal void OnObjectActivated() => BringUp();

    internal void OnObjectDeactivated()
    {
        StopAllRoutines();
        if (!EnableRan) return;
        EnableRan = false;
        Run(LifeStep.Disable);
    }

    internal void RunStart()
    {
        QueuedForStart = false;
        if (Started || !EnableRan || IsDestroyed) return;
        Started = true;
        Run(LifeStep.Start);
    }

    internal void RunDisableForDestroy()
    {
        StopAllRoutines();
        if (!EnableRan) return;
        EnableRan = false;
        Run(LifeStep.Disable);
    }

    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        if (Created) Run(LifeStep.Destroy);
        IsDestroyed = true;
        EngineHost.Current?.World.NoteComponentDestroyed();
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed) return;
        RunDisableForDestroy();
        RunDestroy();
        _object?.DetachComponent(this);
    }

    // The per-frame calls get their own wrappers: a method group passed to Invoke would allocate a delegate
    // for every component on every frame.
    internal void RunUpdate()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception e)
        {
            Log.Error("Engine", $"{nameof(OnUpdate)} of {DescribeOwner()} threw: {e}");
        }
    }

    internal void RunLateUpdate()
    {
        try
        {
            OnLateUpdate();
        }
        catch (Exception e)
        {
            Log.Error("Engine", $"{nameof(OnLateUpdate)} of {DescribeOwner()} threw: {e}");
        }
    }

    enum LifeStep { Create, Enable, Start, Disable, Destroy }

    // Like the per-frame calls: a method group passed to Invoke would allocate a delegate for every call.
    void Run(LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Create: OnCreate(); break;
                case LifeStep.Enable: OnEnable(); break;
                case LifeStep.Start: OnStart(); break;
                case LifeStep.Disable: OnDisable(); break;
                case LifeStep.Destroy: OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            Log.Error("Engine", $"On{step} of {DescribeOwner()} threw: {e}");
        }
    }

    internal void Invoke(Action callback, string what)
    {
        try
        {
            callback();
        }
        catch (Exception e)
        {
            Log.Error("Engine", $"{what} of {DescribeOwner()} threw: {e}");
        }
    }
}
