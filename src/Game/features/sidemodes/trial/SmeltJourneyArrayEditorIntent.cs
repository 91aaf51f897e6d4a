using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The trial's column editor for one stage (-1 the normal stage, n boss n). It draws the board again whenever it
/// comes back on top, so the troops selector's choice shows as the selector closes. Its start commits the player's
/// formation, refuses an empty board or a trial day that has turned, and otherwise fights: back on the level map,
/// the won stage becomes claimable, a lost one reloads the tower, and the battle scene plays the fight.
/// </summary>
public sealed class SmeltJourneyArrayEditorIntent(int superIndex) : SimpUIIntent
{
    public const string NoColumn = "请选择出战列", DayTurned = "勇闯圣域已重置，请返回重新开始", CommitRefused = "网络异常，请稍后尝试。";
    public const string StartSound = "ui_battlestart_voice";
    const float StartBlockSeconds = 3;

    UISmeltJourneryArrayEditor? Editor => Panel<UISmeltJourneryArrayEditor>();

    /// <summary>Whether the column editor is the screen on top and at rest, its start ready for a press.</summary>
    public static bool IsUp() => ScriptStep.IsOnTop<SmeltJourneyArrayEditorIntent>(out var top) && top.Editor is { State: UIState.Onscreen };

    public int SuperIndex => superIndex;

    public override string getUIName() => UISmeltJourneryArrayEditor.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Editor is not { } editor) return;
        editor.OnHome = IntentStack.GoHome;
        editor.OnBack = IntentStack.GoBack;
        editor.OnEditArray = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        editor.OnStartFight = commitArray;
        editor.OnEnemyArray = ShowEnemy;
        editor.OnChoose = (method, at) => new SmeltJourneyTroopsSelectorIntent(method, at).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        editor.SetDetails(superIndex, SmeltJourney.InPositions);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        Editor?.SetDetails(superIndex, SmeltJourney.InPositions);
    }

    static void ShowEnemy(Player? player)
    {
        if (player is null) return;
        ArrayEditorIntent.InspectNext();
        var friend = new Friend { ID = player.ID, Name = player.Name, Level = player.Level };
        if (player.ActiveArray is { } formation) friend.AddArray(formation);
        new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void commitArray()
    {
        ScreenBlocker.BlockForSeconds(StartBlockSeconds);
        CommitArrayOp.Commit(ArrayEditorIntent.EditedArray, Kick, () => HomeFeatures.Toast(CommitRefused), true);
    }

    void Kick()
    {
        var board = SmeltJourney.InSupportersIndex();
        if (board.Count == 0)
        {
            HomeFeatures.Toast(NoColumn);
            return;
        }
        if (SmeltJourney.IsTimeOver())
        {
            HomeFeatures.Toast(DayTurned);
            return;
        }
        var op = new KickOffSmeltJourneyOperation(superIndex, board);
        op.Do(_ =>
        {
            if (op.ACK is not { Code: S2CTrialStartBattleAck.ResultCode.Success, BattleReport: { } proto })
            {
                HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                return;
            }
            void Fight()
            {
                GlobalManager.Instance?.AudioManager?.PlaySound(MirelConst.RESTYPE_SOUND_NOSTREAM, StartSound, 1, 0);
                IntentStack.RevokeToTargetIntent(typeof(SmeltJourneyLevelMapIntent), () => StartBattle(superIndex, proto), restorePreviousPanel: false, playEnterEffects: true, playExitEffects: false);
            }
            if (Editor?.Indicator is { } indicator) indicator.RefreshSupporterCounts(Fight);
            else Fight();
        }, null);
    }

    /// <summary>The fight's outcome goes into the model before the battle scene plays it.</summary>
    static void StartBattle(int superIndex, BattleReportProto report)
    {
        SmeltJourney.IsBattleWin = report.WinnerIsLeft;
        if (report.WinnerIsLeft)
        {
            if (superIndex < 1)
            {
                if (SmeltJourney.TrialInfo is { } info) info.IsStageEnableReward = true;
            }
            else SmeltJourney.SetSuperStageRewardable(superIndex - 1);
        }
        else
        {
            var reload = new FetchTrialInfoOperation();
            reload.Do(_ =>
            {
                if (reload.ACK is { Code: S2CTrialInfoAck.ResultCode.Success } ack) SmeltJourney.SetAll(ack);
            }, null);
        }
        SmeltJourney.ClearExternalColumns();
        BattleIntents.Play(report, BattleReportType.SmeltJournery);
    }

    public override void ClearPanelData()
    {
        if (Editor is { } editor)
        {
            editor.OnHome = editor.OnBack = editor.OnEditArray = editor.OnStartFight = null;
            editor.OnEnemyArray = null;
            editor.OnChoose = null;
        }
        base.ClearPanelData();
    }
}
