using System.Collections;

namespace Orlin.ProjectMirel.UI.Framework.Lists;

/// <summary>
/// The panel that puts a reusable list on screen: it makes the list at initialisation, checks the rows' visibility
/// every frame from the start of a drag until the scroll view comes to rest, and brings the rows in and out one after
/// another. Screens declare one subclass per data type, set <see cref="Visualizer"/> and fill <see cref="DataList"/>.
/// </summary>
public abstract class OrlinUIReusableListAnimator<T> : OrlinUIBase
{
    static Me Me => Me.Ins;

    public enum EOrderType
    {
        Descending = 0,
        Ascending = 1,
        _NUM = 2,
    }

    public enum ALIGNMENT
    {
        Left = 0,
        Right = 1,
    }

    public Panel? Clipper;
    public SceneObject? WidgetsHolder;
    public ScrollBar? ScrollBar;

    ClippingInfo? clippingInfo;
    ScrollView? scrollview;
    bool needRefresh;

    public Vector3 minScale = new(0.01f, 0.01f, 0.01f);
    public int direction = 1;
    public int effectLength = 15;
    public int itemDiff = 8;

    public OrlinUIReusableList<T>.IVisualizer? Visualizer { get; set; }

    public OrlinUIReusableList<T>? DataList { get; private set; }

    public ScrollView? ScrollView => scrollview;

    // ---- the screen's own steps ----

    /// <summary>The scroll view came to rest after a drag.</summary>
    protected virtual void OnMoveFinished() => SharedResources.Cleaner.CleanResources(GLResource.UnloadResourceType.Unused);

    protected virtual EOrderType EnterOrderType() => EOrderType.Descending;

    protected virtual EOrderType ExitOrderType() => EOrderType.Descending;

    protected virtual float EnterDeferTime() => 0.1f;

    protected virtual float ExitDeferTime() => 0.06f;

    public void SetAlignment(ALIGNMENT ali)
    {
        if (ali == ALIGNMENT.Left) direction = -1;
        else if (ali == ALIGNMENT.Right) direction = 1;
    }

    public void SetEffectsDuration(int durativeFrames, int durativeStep)
    {
        if (durativeFrames < 0 || durativeStep < 0) return;
        effectLength = durativeStep;
        itemDiff = durativeFrames;
    }

    // ---- life cycle ----

    protected override void DoInit()
    {
        Assert.AssertNotNull(Clipper);
        Assert.AssertNotNull(WidgetsHolder);
        if (Clipper is not null) clippingInfo = Clipper.GetClippingInfo();
        Assert.AssertNotNull(Visualizer);
        if (Visualizer is not null && WidgetsHolder is not null && Clipper is not null)
            DataList = new OrlinUIReusableList<T>(Visualizer, WidgetsHolder, Clipper, true);
    }

    protected override void DoPrepare()
    {
        var views = Object.GetComponentsInChildren<ScrollView>(true);
        if (views.Count == 0 && Object.Parent is { } parent) views = parent.GetComponentsInChildren<ScrollView>(true);
        Assert.AssertTrue(views.Count > 0);
        scrollview = views.FirstOrDefault();
        if (scrollview is not null) scrollview.Enabled = !Me.ReusableListDraggable;
    }

    protected override void DoShowOffscreen() => RestoreClip();

    protected override void DoArrange()
    {
        Defer.Frames(1, () =>
        {
            ResetScrollBar();
            DataList?.CheckWidgetsVisibility();
        });
        ResetScrollBar();
        DataList?.CheckWidgetsVisibility();
        RestoreClip();
        foreach (var row in Rows()) row.Transform.LocalScale = minScale;
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        if (IsDestroyed)
        {
            DelegateX.InvokeSafely(onEnterScreen);
            return;
        }
        Defer.getRunner().StartRoutine(Staggered(EnterOrderType(), EnterDeferTime(), onEnterScreen, MyPlayEnterEffects));
    }

    /// <summary>The enter effect of one row; the visualizer is expected to have put the row's panel into the split entry.</summary>
    public void MyPlayEnterEffects(SceneObject itemWidget, Action callback)
    {
        itemWidget.Transform.LocalScale = Vector3.One;
        if (itemWidget.GetComponent<OrlinUIBase>() is { } row) row.PlayEnterEffectsOnly(callback);
        else
        {
            Log.Write(LogLevel.Warning, "You should add OrlinUIBase to this item!");
            DelegateX.InvokeSafely(callback);
        }
    }

    protected override void DoShowOnscreen()
    {
        foreach (var row in Rows()) row.Transform.LocalScale = Vector3.One;
        if (scrollview is null) return;
        scrollview.Press(true);
        scrollview.Press(false);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        Me.ReusableListDraggable = false;
        Defer.getRunner().StartRoutine(Staggered(ExitOrderType(), ExitDeferTime(), onExitScreen, (row, done) =>
        {
            if (row.GetComponent<OrlinUIBase>() is { } panel) panel.Dispose(done, playEffects: true, blockScreen: false);
            else DelegateX.InvokeSafely(done);
        }));
    }

    protected override void DoClearData()
    {
        DataList?.Clear();
        if (scrollview is null) return;
        scrollview.DisableSpring();
        scrollview.Press(true);
        scrollview.Press(false);
        scrollview.ResetDragState();
        scrollview.Scroll(0);
    }

    protected override void DoDispose()
    {
        foreach (var row in Rows()) row.Transform.LocalScale = Vector3.One;
        if (scrollview is not null) scrollview.MoveFinished -= OnRest;
        scrollview = null;
    }

    protected override void OnUpdate()
    {
        CheckRefresh();
        if (needRefresh && State == UIState.Onscreen) DataList?.CheckWidgetsVisibility();
    }

    void CheckRefresh()
    {
        if (scrollview is null)
        {
            needRefresh = false;
            return;
        }
        if (needRefresh || !scrollview.IsDragging) return;
        needRefresh = true;
        scrollview.MoveFinished -= OnRest;
        scrollview.MoveFinished += OnRest;
    }

    void OnRest(ScrollView view)
    {
        OnMoveFinished();
        view.MoveFinished -= OnRest;
        needRefresh = false;
    }

    /// <summary>The longest a list's rows take to start one after another: at 0.1 s apart, a dozen supporters would keep the player waiting over a second.</summary>
    public const float MaxStagger = 0.25f;

    // Rows play one after another, closer together in a long list; the step completes when the slowest row has finished.
    IEnumerator Staggered(EOrderType order, float gap, Action done, Action<SceneObject, Action> step)
    {
        var rows = Rows().ToList();
        if (rows.Count > 1) gap = Math.Min(gap, MaxStagger / (rows.Count - 1));
        if (order == EOrderType.Ascending) rows.Reverse();
        if (rows.Count < 1)
        {
            DelegateX.InvokeSafely(done);
            yield break;
        }
        // Every row's completion is handed out before the first plays: a row that finishes before the next starts is
        // the stagger working, not a call that should have been asynchronous.
        var counter = new UntilLastCall(done, rows.Count);
        var completions = rows.Select(_ => (Action)counter).ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            step(rows[i], completions[i]);
            if (i < rows.Count - 1) yield return Wait.Seconds(gap);
        }
    }

    IEnumerable<SceneObject> Rows() => DataList?.ItemWidgets ?? [];

    void ResetScrollBar()
    {
        if (ScrollBar is not null) ScrollBar.Value = 0;
    }

    void RestoreClip()
    {
        if (Clipper is not null && clippingInfo is not null) Clipper.SetClippingInfo(clippingInfo);
    }
}
