/*
 * Shows today's tasks as rows of a reusable list, for which this class is also the visualizer.
 * RequestList asks the server and Fill then rebuilds the rows from Me.mDailyTask.AllTask, first
 * playing out the rows already there. Claim takes the rewards and ends in another RequestList, so
 * claiming and first showing share one path. Go leaves the tab for the place the task's drop
 * source names. The level kept in enterLevel is the baseline that decides whether a claim also
 * opens the level-up popup.
 */
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Features.SideModes.Trial;

namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>
/// The daily tab: today's tasks from the server, a claim that gives a finished task's rewards and lists again, and
/// a go button that leads to where the task is done. A claim that raised the player's level shows the level-up popup once.
/// </summary>
public sealed class UITaskDaily : OrlinUIBase, OrlinUIReusableList<DailyTask>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string ListFailedText = "获取每日任务列表失败", ClaimFailedText = "奖励领取失败", UnknownErrorText = "当前操作产生未知错误";

    public DailyTaskAnimator? TaskList;
    public SceneObject? txDailyTaskComplete;

    /// <summary>The player's level when the tab came on screen or after the last level-up popup.</summary>
    public int enterLevel { get; private set; }

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    protected override void DoInit()
    {
        if (TaskList is null) return;
        TaskList.Visualizer = this;
        TaskList.Init();
    }

    protected override void DoPrepare() => TaskList?.Prepare();

    protected override void DoShowOffscreen() => RequestList();

    protected override void DoShowOnscreen() => enterLevel = Me.PlayerInfo.Level;

    protected override void DoDispose()
    {
        TaskList?.DataList?.Clear();
        TaskList?.Dispose();
    }

    /// <summary>
    /// Two kinds of failure end in a message: a reply of another type shows the list text, and a
    /// failed call lets TimeOutOr choose the text from its code.
    /// </summary>
    public void RequestList() => new DailyTaskListOp().Do(reply =>
    {
        if (reply is S2CDailyTaskListAck) Fill();
        else Boards?.ShowMessage(ListFailedText, null, null);
    }, (_, code) => Boards?.ShowMessage(NetManager.TimeOutOr(code, ListFailedText), null, null));

    void Fill()
    {
        if (TaskList?.DataList is not { } list) return;
        // Old rows leave before new ones enter. With 5 rows standing, this pass only starts the
        // exit and returns; its callback clears the list and calls Fill again, which now counts 0
        // and goes on to add the tasks. Without the Clear the second pass would start the exit
        // over again.
        if (list.DataCount > 0)
        {
            TaskList.ExitScreen(() =>
            {
                TaskList.DataList?.Clear();
                GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
                Fill();
            }, playEffects: true, blockScreen: false);
            return;
        }
        var tasks = Me.mDailyTask.AllTask;
        // Set both ways, so the notice goes away again when a later list has tasks.
        txDailyTaskComplete?.SetActive(tasks.Count == 0);
        if (tasks.Count == 0)
        {
            Notices.NotifyStatusOff(NotifyType.DailyTask);
            return;
        }
        foreach (var task in tasks) list.Add(task);
        Notices.NotifyStatus(NotifyType.DailyTask, tasks.Any(t => t.IsTaskComplete && !t.IsAwardGot));
        // The visibility check is started from the entrance's callback and waits one more frame,
        // so it looks at the rows after they have come in.
        TaskList.EnterScreen(() => StartRoutine(RecheckNextFrame()), playEffects: true, blockScreen: true, waitOneFrame: true);
    }

    System.Collections.IEnumerator RecheckNextFrame()
    {
        yield return null;
        TaskList?.DataList?.CheckWidgetsVisibility();
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder) => UILoader.Load(TaskTemplates.DailyRowName, UITaskAchive.Bundle, widgetsHolder)!;

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    public void SetData(SceneObject widget, DailyTask data)
    {
        if (widget.GetComponent<ItemDailyTask>() is not { } row) return;
        row.E_OnClaim = Claim;
        row.E_OnGo = Go;
        row.SetData(data);
    }

    public void ClearData(SceneObject widget) { }

    void Claim(DailyTask task) => new DailyTaskAwardOp(task).Do(reply =>
    {
        // A reply of another type and an ack with any code but Success both end here, with the
        // task left unclaimed.
        if (reply is not S2CDailyTaskPickAck { Code: S2CDailyTaskPickAck.ResultCode.Success })
        {
            Boards?.ShowMessage(ClaimFailedText, null, null);
            return;
        }
        Boards?.ShowAwardThings(task.Rewards, () =>
        {
            task.IsAwardGot = true;
            RequestList();
            var level = Me.PlayerInfo.Level;
            // If the tab came on screen at level 9 and the player is now at 10, the popup shows 9
            // to 10 and enterLevel becomes 10, so the next claim at level 10 stops here.
            if (level <= enterLevel) return;
            new TeamLevelupIntent(enterLevel, level).Perform(callback: null, hidePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            enterLevel = level;
        }, -1, false);
    }, (_, code) => Boards?.ShowMessage(NetManager.TimeOutOr(code, ClaimFailedText), null, null));

    /// <summary>Follows the task's drop source; a trial map target first fetches the trial's state.</summary>
    static void Go(DailyTask task)
    {
        if (task.DropLevel is not { } drop) return;
        var navigator = NavigateManager.Parse(drop, null);
        if (navigator.IsEmpty()) return;
        // Every target but the trial map is performed directly, and only if the navigator says it
        // can be.
        if (navigator.LastInent is not SmeltJourneyLevelMapIntent map)
        {
            if (navigator.IsAbleToPerform(true)) navigator.Perform();
            return;
        }
        map.FetchState(ack =>
        {
            // Code 0 counts as a failure here, as does a missing reply.
            if (ack is not { } reply || reply.Code == 0)
            {
                Boards?.ShowMessage(UnknownErrorText, null, null);
                return;
            }
            // The fetched state is stored before the map opens. The parsed intent serves only for
            // the fetch; a new one is performed.
            SmeltJourney.SetAll(reply);
            new SmeltJourneyLevelMapIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, code => Boards?.ShowMessage(NetManager.TimeOutOr(code, UnknownErrorText), null, null));
    }
}
