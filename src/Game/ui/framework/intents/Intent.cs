namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The controller of one screen or popup of the main scene: it finds or loads its panel, fills it, shows it and takes
/// it down. Intents live on <see cref="IntentStack"/>; a full screen hides the one below, a popup keeps it visible and
/// is lifted by <see cref="IntentStack.DepthDelta"/> per stacked popup.
/// </summary>
public abstract class Intent
{
    static UIAssistant? UIAssistant => UIAssistant.Instance;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    protected static readonly Logger logger = new("Intent");

    Panel? panel;
    protected Intent? prevIntent;
    protected Intent? nextIntent;

    public bool IsInited { get; internal set; }
    public bool IsPresent { get; internal set; }
    public bool HidePreviousPanelWhenPerforming { get; set; } = true;
    public int PanelDepthSeaLevel { get; set; }

    /// <summary>Guards <see cref="EnterScreenUnsafe"/>: only the revoke-to-bottom step unlocks it.</summary>
    public bool Locked { get; set; } = true;

    public event Action<Intent>? OnPerformed;
    public event Action? OnRevoked;
    public event Action? OnGetToBackground;
    public event Action? OnGetToForeground;

    public Intent? PrevIntent => prevIntent;
    public Intent? NextIntent => nextIntent;

    // ---- the overridable steps, in slot order ----

    public abstract Panel? GetPanel(OrlinUIPanelCollector? panelCollector);

    public abstract void SetPanelData();

    public abstract void ClearPanelData();

    public virtual void OnGetToForground()
    {
        if (UIAssistant is { } assistant) assistant.EnforceOn = EnforceAssistantOn();
    }

    public virtual void OnGetToBackgorund() { }

    public virtual void DoInit() { }

    public virtual void DoDispose() { }

    public abstract void EnterScreen(Action? callback, bool playEffects);

    public abstract void DisposeScreen(Action? callback, bool playEffects);

    public virtual bool EnforceAssistantOn() => false;

    public virtual bool IsPerformable(bool showMessage) => true;

    /// <summary>Whether this intent's screen is in this build; one that is not logs it and tells the player.</summary>
    protected virtual bool HasScreen() => true;

    /// <summary>Clears the events (logging every subscriber left, which would leak) and forgets the panel.</summary>
    public virtual void ReleaseResources()
    {
        ReportLeak(ref OnPerformed, "OnPerformed");
        ReportLeak(ref OnRevoked, "OnRevoked");
        ReportLeak(ref OnGetToForeground, "OnGetToForeground");
        ReportLeak(ref OnGetToBackground, "OnGetToBackground");
        panel = null;
    }

    public Panel? GetPanel()
    {
        var found = GetPanel(GetPanelCollector());
        if (found is null)
        {
            Assert.Fail("Cannot find panel from panel collector");
            return null;
        }
        if (panel is null) found.Object.SetActive(false);
        return found;
    }

    // ---- opening and closing ----

    /// <summary>
    /// Opens this intent on top of the stack; false, with nothing touched, when it may not open now or its screen is
    /// not in this build, so no caller can leave an empty screen on the stack.
    /// </summary>
    public bool Perform(Action? callback, bool hidePreviousPanel, bool playEnterEffects, bool playExitEffects, bool releaseMemory)
    {
        // The screen's own gate speaks first; its refusal toast is the one the player should see.
        if (!IsPerformable(true) || !HasScreen()) return false;
        var exiting = hidePreviousPanel ? IntentStack.Peek() : null;
        if (exiting is { IsPresent: true, IsInited: true })
        {
            foreach (var below in IntentStack.GetStackList(1, 0))
            {
                if (!below.IsPresent) break;
                var under = below;
                under.DisposeScreen(() => under.Hidden(), false);
            }
            exiting.DisposeScreen(() =>
            {
                exiting.IsInited = exiting.IsPresent = false;
                exiting.GoToBackground();
                exiting.ClearPanelData();
                exiting.panel = null;
                HidePreviousPanelWhenPerforming = hidePreviousPanel;
                initAndOpenPanel(callback, playEnterEffects);
                if (!releaseMemory) return;
                logger.Info("==========> Resources.UnloadUnusedAssets <========");
                SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
            }, playExitEffects);
            return true;
        }
        if (exiting is null && IntentStack.IsActive && IntentStack.Peek() is { } top)
        {
            top.GoToBackground();
        }
        HidePreviousPanelWhenPerforming = hidePreviousPanel;
        initAndOpenPanel(callback, playEnterEffects);
        return true;
    }

    void Hidden()
    {
        IsInited = IsPresent = false;
        ClearPanelData();
        panel = null;
    }

    void initAndOpenPanel(Action? callback, bool playEffects)
    {
        if (IsInited)
        {
            Assert.Fail("The panel has been initialized already.");
            return;
        }
        ScreenBlocker.Block();
        Panel();
        prevIntent = IntentStack.Peek();
        if (prevIntent is not null) prevIntent.nextIntent = this;
        DoInit();
        IntentStack.Push(this);
        logger.Info("=======>>>>>   " + IntentStack.GetStackInfo());
        // The base is this object's own previous sea level, so an intent opened again starts from where it was.
        var popups = 0;
        for (var i = this; i is { HidePreviousPanelWhenPerforming: false }; i = i.prevIntent) popups++;
        PanelDepthSeaLevel = IntentStack.CurrentPanelDepth + IntentStack.DepthDelta * popups;
        LiftDepth(PanelDepthSeaLevel);
        SetPanelData();
        IsInited = true;
        ComeToForeground();
        EnterScreen(() =>
        {
            IsPresent = true;
            DelegateX.InvokeSafely(OnPerformed, this);
            ScreenBlocker.Unblock();
            DelegateX.InvokeSafely(callback);
        }, playEffects);
    }

    /// <summary>Closes this intent, which must be the top, and brings back the screen below when asked.</summary>
    public void Revoke(Action? callback, bool restorePreviousPanel, bool playEnterEffects, bool playExitEffects)
    {
        if (!ReferenceEquals(this, IntentStack.Peek()))
        {
            Assert.Fail("The intent is not at the top of the stack");
            return;
        }
        DisposeScreen(() =>
        {
            IsPresent = false;
            IntentStack.Pop();
            DoDispose();
            if (prevIntent is not null) prevIntent.nextIntent = null;
            prevIntent = null;
            GoToBackground();
            LeaveStack();
            ReleaseResources();
            RestoreBelow(callback, restorePreviousPanel, playEnterEffects);
        }, playExitEffects);
    }

    static void RestoreBelow(Action? callback, bool restorePreviousPanel, bool playEnterEffects)
    {
        var top = restorePreviousPanel && IntentStack.IsActive ? IntentStack.Peek() : null;
        if (top is null)
        {
            DelegateX.InvokeSafely(callback);
            return;
        }
        if (top.IsPresent)
        {
            top.ComeToForeground();
            DelegateX.InvokeSafely(callback);
            return;
        }
        top.IsInited = top.IsPresent = true;
        top.SetPanelData();
        top.ComeToForeground();
        top.LiftDepth(top.PanelDepthSeaLevel);
        top.EnterScreen(callback, playEnterEffects);
        // A full screen comes back together with the popups that were stacked on it.
        for (var i = top; !i.HidePreviousPanelWhenPerforming && i.prevIntent is { } below; i = below)
        {
            below.LiftDepth(below.PanelDepthSeaLevel);
            if (!below.IsPresent) below.SetPanelData();
            below.IsInited = below.IsPresent = true;
            below.ComeToForeground();
            below.EnterScreen(null, false);
        }
    }

    /// <summary>The intent's own foreground step, then its listeners'.</summary>
    void ComeToForeground()
    {
        OnGetToForground();
        DelegateX.InvokeSafely(OnGetToForeground);
    }

    /// <summary>The intent's own background step, then its listeners'.</summary>
    void GoToBackground()
    {
        OnGetToBackgorund();
        DelegateX.InvokeSafely(OnGetToBackground);
    }

    /// <summary>A closed intent's panel data goes, its depth drops back and its listeners hear of it.</summary>
    void LeaveStack()
    {
        ClearPanelData();
        LiftDepth(-PanelDepthSeaLevel);
        IsInited = false;
        DelegateX.InvokeSafely(OnRevoked);
    }

    /// <summary>Closes this intent wherever it stands; for the revoke-to-bottom step.</summary>
    public void ForceRevokeUnsafe(Action? callback, bool playExitEffects, bool bCallGetBackground)
    {
        if (!IsInited)
        {
            RemoveFromIntentStack();
            ReleaseResources();
            DelegateX.InvokeSafely(callback);
            return;
        }
        DisposeScreen(() =>
        {
            IsPresent = false;
            if (bCallGetBackground)
            {
                GoToBackground();
            }
            LeaveStack();
            RemoveFromIntentStack();
            ReleaseResources();
            DelegateX.InvokeSafely(callback);
        }, playExitEffects);
    }

    public void RemoveFromIntentStack()
    {
        if (prevIntent is not null) prevIntent.nextIntent = nextIntent;
        if (nextIntent is not null) nextIntent.prevIntent = prevIntent;
        prevIntent = nextIntent = null;
        DoDispose();
        IntentStack.ForceRemove(this);
    }

    /// <summary>Re-opens the bottom intent; for the revoke-to-bottom step only.</summary>
    public void EnterScreenUnsafe(Action? callback)
    {
        if (Locked)
        {
            Assert.Fail("This is internal unsafe interface for IntentStack.RevokeToBottomIntent only. You should never call this function.");
            return;
        }
        if (!IsPresent) SetPanelData();
        IsInited = IsPresent = true;
        ComeToForeground();
        EnterScreen(callback, true);
    }

    // ---- the panel ----

    public Panel? Panel()
    {
        panel ??= GetPanel();
        if (panel is null) Assert.Fail("Failed to get panel");
        return panel;
    }

    public T? Panel<T>() where T : Component
    {
        if (Panel() is not { } found) return null;
        var component = found.Object.GetComponent<T>();
        if (component is null) Assert.Fail("There's no such component on the panel: " + typeof(T).Name);
        return component;
    }

    /// <summary>The cached panel, without fetching it.</summary>
    protected Panel? CachedPanel => panel;

    public static OrlinUIPanelCollector? GetPanelCollector()
    {
        var node = SceneObject.Find(UIPaths.Panels);
        if (node is null)
        {
            Assert.Fail("Cannot find panel collector node from the scene");
            return null;
        }
        var collector = node.GetComponent<OrlinUIPanelCollector>();
        if (collector is null) Assert.Fail("Invalid panel collector. Cannot find {0} component", nameof(OrlinUIPanelCollector));
        return collector;
    }

    public void ShowErrorMessage() => Boards?.ShowMessage("发生错误", null, null);

    void LiftDepth(int delta)
    {
        if (panel is not null) UIUtil.AdjustPanelDepth(panel, delta);
    }

    void ReportLeak<T>(ref T? handler, string name) where T : Delegate
    {
        if (handler is null) return;
        foreach (var subscriber in handler.GetInvocationList())
            logger.Error(Utility.F(name + " is not null. There may be resources leak: {0}.{1}", subscriber.Target, subscriber.Method.Name));
        handler = null;
    }
}
