/*
 * Fetches the achievement chains from the server each time the tab is shown and draws them as rows
 * of a reusable list, for which this class is also the visualizer. The reply to AchiveListOp runs
 * Fill, which copies the chains held in Me.mAchive.AllAchiveGroup into the list. A row's claim
 * comes back through Claim, which asks the server, lets the chain work out its current achievement
 * again, and then either redraws that one row or drops the chain and refills. The red dot is
 * worked out from the same shared chains, not from the rows.
 */
namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>
/// The achievement tab: the chains from the server, each showing its current achievement. A claim gives its
/// rewards; a chain whose last achievement is claimed leaves the list once the reward board closes.
/// </summary>
public sealed class UIAchieve : OrlinUIBase, OrlinUIReusableList<AchiveGroup>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public AchieveAnimator? AchieveList;
    public SceneObject? txAchieveComplete;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        if (AchieveList is null) return;
        AchieveList.Visualizer = this;
        AchieveList.Init();
    }

    protected override void DoPrepare() => AchieveList?.Prepare();

    /// <summary>
    /// The reply itself is ignored, because Fill reads the chains from Me. No failure handler is
    /// passed, so this tab shows no message of its own.
    /// </summary>
    protected override void DoShowOffscreen() => new AchiveListOp().Do(_ => Fill(), null);

    protected override void DoDispose()
    {
        AchieveList?.DataList?.Clear();
        AchieveList?.Dispose();
    }

    void Fill()
    {
        if (AchieveList?.DataList is not { } list) return;
        list.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        var groups = Me.mAchive.AllAchiveGroup;
        if (groups.Count == 0)
        {
            txAchieveComplete?.SetActive(true);
            return;
        }
        foreach (var group in groups) list.Add(group);
        MarkRedDot();
        AchieveList.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: true);
        // A list refilled while it stands on screen draws its rows only once it looks again at which are in view.
        StartRoutine(RecheckNextFrame());
    }

    System.Collections.IEnumerator RecheckNextFrame()
    {
        yield return null;
        AchieveList?.DataList?.CheckWidgetsVisibility();
    }

    /// <summary>
    /// A chain counts only while its current achievement is complete and unclaimed. With no chains
    /// Any gives false, so the status is passed as off.
    /// </summary>
    static void MarkRedDot() => Notices.NotifyStatus(NotifyType.Achievement,
        Me.mAchive.AllAchiveGroup.Any(g => g.CurrentAchive is { IsAchiveComplete: true, IsAwardGot: false }));

    public SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(TaskTemplates.AchieveRowName, UITaskAchive.Bundle, widgetsHolder)!;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, AchiveGroup data)
    {
        if (widget.GetComponent<ItemAchieve>() is not { } row) return;
        // Assigned rather than added, so a widget reused for another chain still has one handler.
        row.E_OnClaim = Claim;
        row.SetData(data);
    }

    public void ClearData(SceneObject widget) { }

    void Claim(AchiveGroup group)
    {
        // Held before the request, because CacuCurrentAchive may move the chain on while the board
        // must still show the rewards of the achievement that was claimed.
        if (group.CurrentAchive is not { } claimed) return;
        new AchiveAwardOp(claimed).Do(reply =>
        {
            if (reply is not S2CAchievementPickAck { Code: S2CAchievementPickAck.ResultCode.Success }) return;
            group.CacuCurrentAchive();
            Boards?.ShowAwardThings(claimed.Rewards, () =>
            {
                if (group.IsLastAchive && group.CurrentAchive is { IsAwardGot: true })
                {
                    Me.mAchive.AllAchiveGroup.Remove(group);
                    Fill();
                }
                else if (AchieveList?.DataList is { } list) list.RefreshData(group);
                // Needed after both branches: RefreshData does not touch the dot, and Fill returns
                // before marking it when the removed chain was the last one.
                MarkRedDot();
            }, -1, false);
        }, null);
    }
}
