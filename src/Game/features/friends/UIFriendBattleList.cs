/*
 * Lists the sparring reports and starts the replay of a chosen one. DoInit gives each created row
 * the Replay callback, and DoShowOffscreen fills the list from FriendThings.BattleList. Replay
 * fetches the full report, stores it with BattleIntents.Hold, and then goes through the loading
 * screen to the battle stage. It is static and uses no state of the panel, so it can outlive the
 * list it was started from.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>The list of sparring reports, newest first; a report's replay plays in the battle scene.</summary>
public sealed class UIFriendBattleList : OrlinUIBase
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string TemplateName = "UIFriendBattleList", NetworkFailedText = "网络连接失败";

    public UIFriendBattleListAnimator? List;
    public Button? bnClose;
    public Action? E_OnClose;

    protected override void DoInit()
    {
        if (List is not null)
        {
            List.Visualizer = new FriendRowVisualizer<FriendBattleReportProto.ReportItemProto, ItemFriendBattle>(ItemFriendBattle.TemplateName)
            {
                OnCreated = row => row.OnReplay = Replay,
            };
            List.Init();
        }
        if (bnClose is not null) bnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void DoPrepare() => List?.Prepare();

    protected override void DoShowOffscreen()
    {
        // The rows come from the list already held in memory; no request is made here.
        if (List is not null) FriendListFill.Refill(List, Me.FriendThings.BattleList, true);
    }

    /// <summary>Asks for one report and plays it; a refusal is said by the request itself and the list stays.</summary>
    public static void Replay(FriendBattleReportProto.ReportItemProto item)
    {
        // The row carries only the item of the list; the report itself is fetched by its Id.
        var op = new FriendBattleDetailOp(item.Id);
        op.Do(_ =>
        {
            if (op.Report is not { } report) return;
            // The report is stored before the scene changes, because EnterBattleMainStage is
            // called without it. The type marks it as a replay of a friend's match.
            BattleIntents.Hold(report, BattleReportType.FriendPractise_Video);
            // The steps are nested to keep their order: the loading screen first, then the current
            // intent is revoked, and one frame later the battle stage is entered.
            Global?.LoadingUI?.ShowLoadingUI(() => IntentStack.RevokeCurrentIntent(
                () => Defer.Frames(1, () => Global?.SceneManager?.EnterBattleMainStage()), restorePreviousPanel: true, playEnterEffects: false, playExitEffects: false, releaseMemory: true),
                LoadingUI.LoadingUIType.ShowPercentLoadingUI);
        }, (_, code) => HomeFeatures.Toast(FriendThings.TimeOutOr(code, NetworkFailedText)));
    }

    protected override void DoDispose()
    {
        List?.Dispose();
        // Runs after the list is disposed, so that what its rows used can count as unused.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }
}
