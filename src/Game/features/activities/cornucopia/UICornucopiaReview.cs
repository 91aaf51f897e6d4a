/*
 * Lists one grade's rewards as rows copied from listPrototype and rebuilds them when the grade
 * changes. SetData stores the config, builds the rows and selects the matching tab; later choices
 * arrive through the tab group's index event and OnTab. DoPrepare subscribes to that event and
 * DoClearData unsubscribes. tableData records the rows made, so that _clean_table_list_ can
 * destroy them before a refill and on exit.
 */
namespace Orlin.ProjectMirel.Features.Activities.Cornucopia;

/// <summary>The cornucopia's review: for the grade chosen on its tabs, every day's rewards and the two final bonuses.</summary>
public sealed class UICornucopiaReview : OrlinUIBase
{
    public CornucopiaInfoProto.ConfigProto? _config;
    public readonly List<SceneObject> tableData = [];
    public Table? table;
    public ScrollView? scrollView;
    public SceneObject? listPrototype;
    public OrlinUIBtnGroup? tab;
    public EventListener? btnConfirm;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;
    public Action? E_OnClose;

    protected override void DoInit() => tab?.Init();

    protected override void DoPrepare()
    {
        if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (tab is null) return;
        tab.Prepare();
        // Removing before adding keeps a single subscription if DoPrepare runs again; removing a
        // handler that is not there does nothing.
        tab.OnButtonSelected_Index -= OnTab;
        tab.OnButtonSelected_Index += OnTab;
    }

    void OnTab(int _, int selected) => _refresh_table_list_(selected);

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        anim_in.PlayAllSafely(onEnterScreen);
        tab?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        // The rows are destroyed before anim_out starts, so the list is already empty while the
        // exit plays.
        _clean_table_list_();
        anim_out.PlayAllSafely(onExitScreen);
        tab?.ExitScreen(onExited: null, playEffects: true, blockScreen: true);
    }

    protected override void DoClearData()
    {
        if (tab is not null) tab.OnButtonSelected_Index -= OnTab;
        tab?.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
    }

    public void SetData(CornucopiaInfoProto.ConfigProto? config, int grade)
    {
        _config = config;
        _refresh_table_list_(grade);
        tab?.SelectButton(grade, false);
    }

    public void _refresh_table_list_(int grade)
    {
        _clean_table_list_();
        // The old rows are gone by now, so a missing config or a grade out of range leaves an
        // empty list and not the former grade's rows.
        if (_config is null || grade < 0 || grade >= _config.Slots.Count || table is null || listPrototype is null) return;
        var slot = _config.Slots[grade];
        var n = slot.Days.Count;
        for (var d = 0; d < n; d++) Row(d + 1, slot.Days[d].Rewards, UICornucopiaReviewContent.EState.Normal);
        // The bonus rows number on from the days: after 7 days both bonuses get 8 and 9, while a
        // single one gets 8, whichever it is.
        var next = n + 1;
        if (slot.AdditionFullRewards.Count > 0) Row(next++, slot.AdditionFullRewards, UICornucopiaReviewContent.EState.FinalRewardAll);
        if (slot.AdditionJoinRewards.Count > 0) Row(next, slot.AdditionJoinRewards, UICornucopiaReviewContent.EState.FinalRewardAttend);
        // The layout runs a frame after the rows are made; the panel may have been destroyed
        // meanwhile, so that is tested before the table is touched.
        Defer.Frames(1, () =>
        {
            if (Object.IsDestroyed) return;
            table.Reposition();
            scrollView?.Press(true);
            scrollView?.Press(false);
        });
    }

    /// <summary>
    /// Needs table and listPrototype to be set, which _refresh_table_list_ checks before calling.
    /// The row enters tableData before it is filled, so it is cleaned up even if it lacks the
    /// content component.
    /// </summary>
    void Row(int day, IReadOnlyList<ThingProto> rewards, UICornucopiaReviewContent.EState state)
    {
        var row = SceneObject.Instantiate(listPrototype!);
        row.Transform.SetParent(table!.Transform, false);
        row.Transform.Reset();
        tableData.Add(row);
        row.SetActive(true);
        row.GetComponent<UICornucopiaReviewContent>()?.SetData(day, rewards, state);
    }

    public void _clean_table_list_()
    {
        foreach (var row in tableData) EngineObject.Destroy(row);
        tableData.Clear();
        table?.Reposition();
    }
}
