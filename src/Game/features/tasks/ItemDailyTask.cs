/*
 * Shows one daily task and passes presses on its claim and go buttons to E_OnClaim and E_OnGo.
 * SetData keeps the task and derives every visible part from it; the handlers set in OnCreate read
 * the kept task when pressed, so they follow the row's latest data.
 */
namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>A daily task's row: its icon, texts, progress and rewards, and the claim or go button its state allows.</summary>
public sealed class ItemDailyTask : Component
{
    static GlobalManager? Global => GlobalManager.Instance;

    public Label? lbTitle, lbDesc, lbProgress;
    public TextureWidget? Icon;
    public SceneObject? RewardPos, spNoTime;
    public Button? btnClaim, btnGo;

    public DailyTask? mData { get; private set; }

    public Action<DailyTask>? E_OnClaim, E_OnGo;

    public string IconName { get; private set; } = "";

    protected override void OnCreate()
    {
        if (btnClaim is not null) btnClaim.OnClickEvent = _ => { if (mData is not null) E_OnClaim?.Invoke(mData); };
        if (btnGo is not null) btnGo.OnClickEvent = _ => { if (mData is not null) E_OnGo?.Invoke(mData); };
    }

    public void SetData(DailyTask task)
    {
        mData = task;
        if (lbTitle is not null) lbTitle.Text = task.Title;
        if (lbDesc is not null) lbDesc.Text = task.Desc.Contains("{0}", StringComparison.Ordinal) ? Utility.F(task.Desc, task.ProgressFinishValue) : task.Desc;
        if (lbProgress is not null) lbProgress.Text = task.ProgressStr;
        // A timed task depends only on the clock here, others on completion. At most one of claim,
        // go and spNoTime shows: an unfinished ordinary task gives go, a finished and already
        // awarded one gives none.
        var claimable = task.IsTimeType ? task.IsInTime() : task.IsTaskComplete && !task.IsAwardGot;
        var go = !task.IsTimeType && !task.IsTaskComplete;
        btnClaim?.Object.SetActive(claimable);
        btnGo?.Object.SetActive(go);
        spNoTime?.SetActive(task.IsTimeType && !claimable);
        // For an Icon of "x", a timed task loads "x_a" while claimable and "x_b" otherwise; an
        // ordinary task loads plain "x".
        IconName = task.Icon + (task.IsTimeType ? claimable ? "_a" : "_b" : "");
        if (Icon is not null) Global?.BundleManager?.SetUITexture(Icon, MirelConst.RESTYPE_ITEM_ICON, IconName, null);
        TaskRewards.Show(RewardPos, task.Rewards);
    }
}
