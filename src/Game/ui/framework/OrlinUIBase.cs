namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// The base of every screen panel and composite widget: one fixed life cycle, initialise once, prepare with data,
/// show off screen, enter (with optional effects), exit, dispose, destroy. Each public step first runs the earlier
/// steps that have not run yet; a call outside a step's window only invokes its callback. Subclasses fill in the ten
/// <c>Do...</c> and effect steps and never change the order. Every step and callback runs through the safe invoker,
/// so a throwing one is reported and the life cycle goes on.
/// </summary>
/// <remarks>
/// An override of <see cref="PlayEnterEffects"/> or <see cref="PlayExitEffects"/> must invoke its completion exactly
/// once. One that never does leaves the panel <see cref="UIState.Animating"/> and, when the screen was blocked,
/// the screen blocker raised: that is the override's fault and is not guarded here.
/// </remarks>
public abstract class OrlinUIBase : Component
{
    public UIState State { get; set; } = UIState.Created;

    /// <summary>The completion kept by <see cref="EnterScreenOnly"/> until <see cref="PlayEnterEffectsOnly"/> finishes.</summary>
    public Action? OnEnterAction { get; set; }

    // ---- the ten steps, in slot order ----

    protected virtual void DoInit() { }

    protected virtual void DoPrepare() { }

    /// <summary>Runs before the object is activated.</summary>
    protected virtual void DoShowOffscreen() { }

    /// <summary>Runs at the start of the entry, after the optional one-frame wait and before the enter effects.</summary>
    protected virtual void DoArrange() { }

    protected virtual void PlayEnterEffects(Action onEnterScreen) => DelegateX.InvokeSafely(onEnterScreen);

    protected virtual void DoShowOnscreen() { }

    protected virtual void PlayExitEffects(Action onExitScreen) => DelegateX.InvokeSafely(onExitScreen);

    protected virtual void DoClearData() { }

    protected virtual void DoDispose() { }

    protected virtual void DoDestroy() { }

    // ---- public steps ----

    public void Init()
    {
        if (State != UIState.Created) return;
        Object.SetActive(false);
        DelegateX.InvokeSafely(DoInit);
        State = UIState.Inited;
    }

    public void Prepare()
    {
        if (State > UIState.Inited) return;
        Init();
        DelegateX.InvokeSafely(DoPrepare);
        State = UIState.Prepared;
    }

    public void ShowOffscreen()
    {
        if (State > UIState.Prepared) return;
        Prepare();
        DelegateX.InvokeSafely(DoShowOffscreen);
        Object.SetActive(true);
        State = UIState.Offscreen;
    }

    /// <summary>Enters without effects, blocking nothing.</summary>
    public void EnterScreen() => EnterScreen(onEntered: null, playEffects: false, blockScreen: true, waitOneFrame: false);

    /// <summary>
    /// Brings the panel on screen. The screen is blocked only when effects play and <paramref name="blockScreen"/>
    /// is set; <paramref name="onEntered"/> runs before the blocker is lowered. With <paramref name="waitOneFrame"/>
    /// the arrangement and the rest run one frame later, the panel active and animating meanwhile.
    /// </summary>
    public void EnterScreen(Action? onEntered, bool playEffects, bool blockScreen, bool waitOneFrame)
    {
        if (State > UIState.Offscreen)
        {
            DelegateX.InvokeSafely(onEntered);
            return;
        }
        var block = playEffects && blockScreen;
        ShowOffscreen();
        State = UIState.Animating;
        if (block) ScreenBlocker.Block();
        if (waitOneFrame) Defer.Frames(1, () => Arrive(onEntered, playEffects, block));
        else Arrive(onEntered, playEffects, block);
    }

    void Arrive(Action? onEntered, bool playEffects, bool block)
    {
        DelegateX.InvokeSafely(DoArrange);
        if (!playEffects)
        {
            Entered(onEntered);
            return;
        }
        DelegateX.InvokeSafely<Action>(PlayEnterEffects, () =>
        {
            Entered(onEntered);
            if (block) ScreenBlocker.Unblock();
        });
    }

    void Entered(Action? onEntered)
    {
        DelegateX.InvokeSafely(DoShowOnscreen);
        State = UIState.Onscreen;
        DelegateX.InvokeSafely(onEntered);
    }

    public void ExitScreen(Action? onExited, bool playEffects, bool blockScreen)
    {
        if (State != UIState.Onscreen)
        {
            DelegateX.InvokeSafely(onExited);
            return;
        }
        var block = playEffects && blockScreen;
        State = UIState.Animating;
        if (!playEffects)
        {
            Exited(onExited);
            return;
        }
        if (block) ScreenBlocker.Block();
        DelegateX.InvokeSafely<Action>(PlayExitEffects, () =>
        {
            Exited(onExited);
            if (block) ScreenBlocker.Unblock();
        });
    }

    void Exited(Action? onExited)
    {
        State = UIState.Offscreen;
        Object.SetActive(false);
        State = UIState.Prepared;
        DelegateX.InvokeSafely(onExited);
    }

    public void Dispose() => Dispose(onDisposed: null, playEffects: false, blockScreen: true);

    /// <summary>Exits, then clears the data and disposes; the panel ends <see cref="UIState.Inited"/> and can be prepared again.</summary>
    public void Dispose(Action? onDisposed, bool playEffects, bool blockScreen)
    {
        if (State < UIState.Prepared)
        {
            DelegateX.InvokeSafely(onDisposed);
            return;
        }
        ExitScreen(() =>
        {
            DelegateX.InvokeSafely(DoClearData);
            DelegateX.InvokeSafely(DoDispose);
            State = UIState.Inited;
            DelegateX.InvokeSafely(onDisposed);
        }, playEffects, blockScreen);
    }

    public void Destroy() => Destroy(onDestroyed: null, playEffects: false, blockScreen: true);

    /// <summary>Disposes, then destroys the object at the end of the frame; the panel ends <see cref="UIState.Created"/>.</summary>
    public void Destroy(Action? onDestroyed, bool playEffects, bool blockScreen)
    {
        if (State == UIState.Created)
        {
            DelegateX.InvokeSafely(onDestroyed);
            return;
        }
        Dispose(() =>
        {
            DelegateX.InvokeSafely(DoDestroy);
            EngineObject.Destroy(Object);
            State = UIState.Created;
            DelegateX.InvokeSafely(onDestroyed);
        }, playEffects, blockScreen);
    }

    /// <summary>Runs the entry again whatever the state, to refresh a panel in place.</summary>
    public void ReEnterScreen(Action? onEntered, bool playEffects, bool blockScreen, bool waitOneFrame)
    {
        State = UIState.Prepared;
        EnterScreen(onEntered, playEffects, blockScreen, waitOneFrame);
    }

    /// <summary>The first half of a split entry (list rows whose effects a list animator starts later): no effects, no blocking.</summary>
    public void EnterScreenOnly(Action? onEntered)
    {
        if (State > UIState.Offscreen)
        {
            DelegateX.InvokeSafely(onEntered);
            return;
        }
        OnEnterAction = onEntered;
        ShowOffscreen();
        State = UIState.Animating;
        DelegateX.InvokeSafely(DoArrange);
    }

    /// <summary>The second half of a split entry: plays the enter effects, then completes the entry kept by <see cref="EnterScreenOnly"/>.</summary>
    public void PlayEnterEffectsOnly(Action? callback)
    {
        DelegateX.InvokeSafely<Action>(PlayEnterEffects, () =>
        {
            DelegateX.InvokeSafely(DoShowOnscreen);
            State = UIState.Onscreen;
            var entered = OnEnterAction;
            DelegateX.InvokeSafely(entered);
            OnEnterAction = null;
            DelegateX.InvokeSafely(callback);
        });
    }

    /// <summary>The engine destroyed the object by other means: run the rest of the life cycle without effects.</summary>
    protected sealed override void OnDestroy()
    {
        if (State != UIState.Created) Destroy(onDestroyed: null, playEffects: false, blockScreen: false);
    }

    /// <summary>
    /// Renumbers the widget panels under <paramref name="panel"/>'s object: each takes the value of its nesting level,
    /// counted from the panel's own depth, so siblings share a value and depth grows by one per level only.
    /// </summary>
    public static void ReorderPanelDepth(Panel panel)
    {
        if (!Assert.AssertNotNull(panel)) return;
        Renumber(panel.Object, panel.Depth);
    }

    static void Renumber(SceneObject o, int depth)
    {
        if (o.GetComponent<Panel>() is { } p)
        {
            p.Depth = depth;
            depth++;
        }
        foreach (var child in o.Children) Renumber(child, depth);
    }
}
