/*
 * Runs the popup that switches between robbery reports and friends' notices. A tab change goes to
 * SetState, which disposes the list on show and, when that is done, calls ChangeToState to store
 * the new state, let the controller fill the new list and bring it in. The nested visualizers make
 * and fill the rows and point their buttons at the On methods, which raise the popup's events.
 * SetTab has to be called before entry, since type is read only then.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// The robbery reports or the friends' notices, one list shown at a time under its tab; the rows' buttons are
/// handed to the controller.
/// </summary>
public sealed class UIFragmentPop : OrlinUIBase
{
    public const string TemplateName = "FragmentPop";

    public enum EState
    {
        /// <summary>
        /// Neither list is up: the state before the first entry and again after DoDispose.
        /// </summary>
        None = 0,
        Robbery = 1,
        Notify = 2,
    }

    public OrlinUIBtnGroup? tabs;
    public UIFragmentPopList? ListRobbery;
    public UIFragmentPopNotificationList? ListNotification;
    public EventListener? btnClose1, btnClose2;

    /// <summary>
    /// Raised just before the list enters, with the data list the controller may fill; the argument
    /// is null when the list has none.
    /// </summary>
    public Action<OrlinUIReusableList<FragmentPopupContent>?>? E_OnClickTabRobbery;
    public Action<OrlinUIReusableList<FragmentPopupNotificationContent>?>? E_OnClickTabNotification;
    /// <summary>
    /// Raised by OnCounter, OnHelper and OnReplay in that order, each with the report its row
    /// passes on.
    /// </summary>
    public Action<FragmentPopupContent>? E_OnFanJi, E_OnHelp, E_OnReplay;
    public Action<FragmentPopupNotificationContent>? E_OnSupport;
    public Action? E_OnClose;

    /// <summary>
    /// Picks the first list in PlayEnterEffects; a change while the popup is open does not switch
    /// the tab.
    /// </summary>
    public RobberyInfoReqOp.EType type;

    public EState CurState => _curState;

    EState _curState;

    public void SetTab(RobberyInfoReqOp.EType kind) => type = kind;

    protected override void DoInit()
    {
        tabs?.Init();
        // Added with += and not taken off again in this class, so it belongs in the one-time
        // setup: repeated in DoPrepare, it would run OnTabChanged several times per tap.
        if (tabs is not null) tabs.OnButtonSelected_Index += OnTabChanged;
        if (ListRobbery is { } reports)
        {
            // The visualizer goes in before Init, so the list has its row maker from the start.
            reports.Visualizer = new FragmentPopVisualizer(this);
            reports.Init();
        }
        if (ListNotification is { } notices)
        {
            notices.Visualizer = new FragmentPopNotificationVisualizer(this);
            notices.Init();
        }
    }

    protected override void DoPrepare()
    {
        tabs?.Prepare();
        ListRobbery?.Prepare();
        ListNotification?.Prepare();
        if (btnClose1 is not null) btnClose1.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (btnClose2 is not null) btnClose2.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (tabs is not null) tabs.EnterScreen(onEnterScreen, playEffects: true, blockScreen: true, waitOneFrame: false);
        else DelegateX.InvokeSafely(onEnterScreen);
        // Any type other than Report opens the notices. The list is brought in on its own, without
        // a callback, as only the tabs' entry reports the screen as entered.
        SetState(type == RobberyInfoReqOp.EType.Report ? EState.Robbery : EState.Notify, null);
    }

    /// <summary>
    /// Index 0 is the report tab and every other index the notices; the previous index is not
    /// needed, as _curState already tells what is on show.
    /// </summary>
    public void OnTabChanged(int previous, int current) => SetState(current == 0 ? EState.Robbery : EState.Notify, null);

    /// <summary>
    /// Asking for the state already on show returns without calling callback, so a caller must not
    /// wait for it in that case.
    /// </summary>
    public void SetState(EState state, Action? callback)
    {
        if (_curState == state) return;
        OrlinUIBase? shown = _curState switch
        {
            EState.Notify => ListNotification,
            EState.Robbery => ListRobbery,
            _ => null,
        };
        if (shown is null)
        {
            ChangeToState(state, callback);
            return;
        }
        // _curState keeps the old value until this disposal ends, so CurState names the list that
        // is leaving. Resources are cleaned in the gap between the lists, after the old rows are
        // done and before the new ones load.
        shown.Dispose(() =>
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
            ChangeToState(state, callback);
        }, playEffects: true, blockScreen: true);
    }

    void ChangeToState(EState state, Action? callback)
    {
        _curState = state;
        switch (state)
        {
            // The event comes before EnterScreen so that data the controller adds right away is
            // there when the list enters; the count logged next shows what it added.
            case EState.Notify when ListNotification is { } notices:
                DelegateX.InvokeSafely(E_OnClickTabNotification, notices.DataList);
                DebugLog.Log("ListNotification DataCount = " + (notices.DataList?.DataCount ?? 0), "UI");
                notices.EnterScreen(callback, playEffects: true, blockScreen: true, waitOneFrame: true);
                break;
            case EState.Robbery when ListRobbery is { } reports:
                DelegateX.InvokeSafely(E_OnClickTabRobbery, reports.DataList);
                DebugLog.Log("ListRobbery DataCount = " + (reports.DataList?.DataCount ?? 0), "UI");
                reports.EnterScreen(callback, playEffects: true, blockScreen: true, waitOneFrame: true);
                break;
            // Reached for None or when the wanted list is missing; the state is stored all the
            // same and callback still runs.
            default:
                DelegateX.InvokeSafely(callback);
                break;
        }
    }

    /// <summary>The report list holds these reports, in their order.</summary>
    public void ForceRefreshTabRobbery(IEnumerable<FragmentPopupContent> reports)
    {
        if (ListRobbery?.DataList is not { } list) return;
        // Clear runs before reports is read, so the caller must not pass this same list or a lazy
        // query over it, which would come out empty.
        list.Clear();
        foreach (var report in reports) list.Add(report);
    }

    public void OnCounter(FragmentPopupContent report) => DelegateX.InvokeSafely(E_OnFanJi, report);

    public void OnHelper(FragmentPopupContent report) => DelegateX.InvokeSafely(E_OnHelp, report);

    public void OnReplay(FragmentPopupContent report) => DelegateX.InvokeSafely(E_OnReplay, report);

    public void OnSupport(FragmentPopupNotificationContent notice) => DelegateX.InvokeSafely(E_OnSupport, notice);

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // Three calls are owed, one each from the tabs, the reports and the notices. A missing
        // part makes its call at once in the else branch; without that the exit would wait for
        // good.
        var all = new UntilLastCall(onExitScreen, 3);
        if (tabs is not null) tabs.ExitScreen(all.Invoke, playEffects: true, blockScreen: true);
        else all.Invoke();
        if (ListRobbery is not null) ListRobbery.ExitScreen(all.Invoke, playEffects: true, blockScreen: true);
        else all.Invoke();
        if (ListNotification is not null) ListNotification.ExitScreen(all.Invoke, playEffects: true, blockScreen: true);
        else all.Invoke();
    }

    protected override void DoClearData()
    {
        if (btnClose1 is not null) btnClose1.OnClickEvent = null;
        if (btnClose2 is not null) btnClose2.OnClickEvent = null;
    }

    protected override void DoDispose()
    {
        ListRobbery?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        ListNotification?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        // Without this, a popup closed on the reports and opened on them again would meet the
        // same-state check in SetState and show no list.
        _curState = EState.None;
    }

    /// <summary>Makes one report row per report, its buttons handed to the popup.</summary>
    public sealed class FragmentPopVisualizer(UIFragmentPop owner) : OrlinUIReusableList<FragmentPopupContent>.IVisualizer
    {
        public UIFragmentPop Owner { get; } = owner;

        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            // When the template fails to load, a bare object takes its place so that the list
            // still gets a widget; it has no row component, and SetData and ClearData pass over
            // it.
            var widget = UILoader.Load(UIFragmentPopupContent.TemplateName, RobberyTemplates.Bundle, widgetsHolder) ?? new SceneObject(UIFragmentPopupContent.TemplateName, widgetsHolder);
            if (widget.GetComponent<UIFragmentPopupContent>() is { } row)
            {
                row.Prepare();
                // The row enters at once and without effects of its own.
                row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
            }
            return widget;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

        /// <summary>
        /// Sets the handlers along with the data because ClearData removes both when a widget is
        /// given up.
        /// </summary>
        public void SetData(SceneObject widget, FragmentPopupContent data)
        {
            if (widget.GetComponent<UIFragmentPopupContent>() is not { } row) return;
            row.SetData(data);
            (row.E_OnCounter, row.E_OnHelp, row.E_OnReplay) = (Owner.OnCounter, Owner.OnHelper, Owner.OnReplay);
        }

        public void ClearData(SceneObject widget)
        {
            if (widget.GetComponent<UIFragmentPopupContent>() is not { } row) return;
            // Handlers go first, so a cleared row can no longer pass a report to the popup.
            row.E_OnCounter = row.E_OnHelp = row.E_OnReplay = null;
            row.SetData(null);
        }
    }

    /// <summary>Makes one notice row per notice, its support button handed to the popup.</summary>
    public sealed class FragmentPopNotificationVisualizer(UIFragmentPop owner) : OrlinUIReusableList<FragmentPopupNotificationContent>.IVisualizer
    {
        public UIFragmentPop Owner { get; } = owner;

        /// <summary>
        /// Works as the report visualizer does: a bare object replaces a template that fails to
        /// load, and a real row is prepared and entered before it gets any data.
        /// </summary>
        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            var widget = UILoader.Load(UIFragmentPopNotificationContent.TemplateName, RobberyTemplates.Bundle, widgetsHolder) ?? new SceneObject(UIFragmentPopNotificationContent.TemplateName, widgetsHolder);
            if (widget.GetComponent<UIFragmentPopNotificationContent>() is { } row)
            {
                row.Prepare();
                row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
            }
            return widget;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

        public void SetData(SceneObject widget, FragmentPopupNotificationContent data)
        {
            if (widget.GetComponent<UIFragmentPopNotificationContent>() is not { } row) return;
            row.SetData(data);
            // May follow SetData because the row reads E_OnSupport only when its button is tapped.
            row.E_OnSupport = Owner.OnSupport;
        }

        public void ClearData(SceneObject widget)
        {
            if (widget.GetComponent<UIFragmentPopNotificationContent>() is not { } row) return;
            row.E_OnSupport = null;
            // Null makes the row clear its portrait and drop its click handler, which would
            // otherwise keep hold of the old notice.
            row.SetData(null);
        }
    }
}

/// <summary>The popup's report list.</summary>
public sealed class UIFragmentPopList : OrlinUIReusableListAnimator<FragmentPopupContent>;

/// <summary>The popup's notice list.</summary>
public sealed class UIFragmentPopNotificationList : OrlinUIReusableListAnimator<FragmentPopupNotificationContent>;
