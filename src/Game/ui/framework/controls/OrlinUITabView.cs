/*
 * Pairs each button of a tab group with the view at the same index. Preparing selects tab 0 and
 * attaches OnTab; from then on a tab change disposes the old view and activates the next from its
 * completion callback. Entering and leaving the screen run the tab bar and the view side by side
 * and report completion once both have called back.
 */
namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A tab bar with one view per tab: a switch takes the old view out with its exit effects before the new one enters.</summary>
public sealed class OrlinUITabView : OrlinUIBase
{
    public OrlinUIBtnGroup? Tab;
    public OrlinUIBase[]? Views;

    /// <summary>(tab name, view), raised as a view is about to enter.</summary>
    public event Action<string?, OrlinUIBase>? OnView;

    /// <summary>
    /// Null when no tab is selected or the view there is not a T.
    /// </summary>
    public T? ActiveView<T>() where T : OrlinUIBase => ViewAt(Tab?.SelectedButtonIndex ?? -1) as T;

    public T? GetView<T>(string name) where T : OrlinUIBase => ViewAt(Tab?.GetButton(name) ?? -1) as T;

    protected override void DoInit()
    {
        Assert.AssertTrue(Tab?.Buttons?.Length == Views?.Length);
        foreach (var view in Views ?? []) Assert.AssertNotNull(view);
        Tab?.Init();
        foreach (var view in Views ?? []) view?.Init();
    }

    protected override void DoPrepare()
    {
        // Preparing drops the subscribers, so OnView must be subscribed to after it.
        OnView = null;
        if (Tab is null) return;
        Tab.Prepare();
        foreach (var view in Views ?? []) view?.Prepare();
        Tab.SelectButton(0, true);
        // Removing first keeps OnTab attached just once when this runs again. Attaching after the
        // selection above means a first prepare does not activate view 0, which is left to
        // PlayEnterEffects.
        Tab.OnButtonSelected_Index -= OnTab;
        Tab.OnButtonSelected_Index += OnTab;
    }

    void OnTab(int old, int next)
    {
        // With no old view there is no exit to wait for, so the next one enters directly.
        if (old == -1 || ViewAt(old) is not { } previous)
        {
            Activate(next, null, true);
            return;
        }
        previous.Dispose(() => Activate(next, null, true), playEffects: true, blockScreen: true);
    }

    void Activate(int index, Action? callback, bool playEffects)
    {
        if (ViewAt(index) is not { } view)
        {
            // The callback must run even without a view, or PlayEnterEffects would wait for a
            // second call that never comes.
            DelegateX.InvokeSafely(callback);
            return;
        }
        view.Prepare();
        DelegateX.InvokeSafely(OnView, Tab?.Buttons?[index].Name, view);
        view.EnterScreen(callback, playEffects, blockScreen: true, waitOneFrame: true);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        var both = new UntilLastCall(onEnterScreen, 2);
        if (Tab is not null) Tab.EnterScreen(both.Invoke, playEffects: true, blockScreen: true, waitOneFrame: false);
        else both.Invoke();
        Activate(0, both.Invoke, true);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // Two calls are expected, so each missing part has to make its own in the else branch.
        var both = new UntilLastCall(onExitScreen, 2);
        if (ViewAt(Tab?.SelectedButtonIndex ?? -1) is { } view) view.Dispose(both.Invoke, playEffects: true, blockScreen: true);
        else both.Invoke();
        if (Tab is not null) Tab.Dispose(both.Invoke, playEffects: true, blockScreen: true);
        else both.Invoke();
    }

    protected override void DoDispose()
    {
        // Reading SelectedButtonIndex prepares the group, so one that has not got past Inited is
        // left alone.
        if (Tab is not { State: > UIState.Inited } tab) return;
        ViewAt(tab.SelectedButtonIndex)?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        tab.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
    }

    OrlinUIBase? ViewAt(int index) => Views is { } v && index >= 0 && index < v.Length ? v[index] : null;
}
