/*
 * Carries a supporter choice through the confirmation screen into the battle scene.
 * updateAndRevoke opens the confirmation for one lent hero and OpenCooperative the one for lent
 * columns; the challenge callback of each runs its own startPVE overload. Both overloads take the
 * lent cards off, commit the formation, send StartPVEOp and end in startPVEResponse, which
 * schedules the scene change. The lender's id and position must be read before arrayHoming removes
 * his card.
 */
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Orlin.ProjectMirel.UI.Intents;

public sealed partial class SupportersIntent
{
    const string EmptyFormationText = "阵型不能为空";
    const int ChallengeBlockSeconds = 3, BattleEntryFrames = 10;

    /// <summary>Leaves the choice for the pre-battle confirmation of the patched formation against the stage's enemies.</summary>
    void updateAndRevoke(BattleArrayMisc mine, BattleArrayMisc enemy)
    {
        if (isArrayFull) ArrayConfirmPVEIntent.UpdateSubstitution(Substitution);
        // ClearPanelData drops acpvei and its handler, so the confirmation is built in the revoke
        // callback, not before the revoke.
        IntentStack.RevokeCurrentIntent(() =>
        {
            acpvei = new ArrayConfirmPVEIntent(mine, enemy);
            acpvei.OnStartChallenge = () =>
            {
                ScreenBlocker.BlockForSeconds(ChallengeBlockSeconds);
                if (mine.BattleArray.CardCount == 0)
                {
                    Global?.FloatingBoardManager?.ShowMessage(EmptyFormationText, null, null);
                    return;
                }
                // The confirmation's own array comes first, because a supporter switched there is
                // written to that one; mine serves when there is none.
                startPVE(ArrayConfirmPVEIntent.GetActiveArray() ?? mine.BattleArray);
            };
            acpvei.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, restorePreviousPanel: false, playEnterEffects: false, playExitEffects: true, releaseMemory: true);
    }

    void OpenCooperative(Player? chosen, BattleArrayMisc enemy)
    {
        var coop = new ArrayConfirmPVECollaborateIntent(createColumns(Me), createColumns(chosen), enemy);
        // After a skip chosen is null: the lent column list is empty and friend id 0 is sent.
        coop.OnStartChallenge = positions => startPVE(Me.ActiveArray!, positions, chosen?.ID ?? 0);
        coop.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    static List<ColumnInfo> createColumns(Player? player)
    {
        var columns = new List<ColumnInfo>();
        if (player?.ActiveArray is not { } formation) return columns;
        // Own columns get source indexes 0 to 2 and lent ones 3 to 5, so a friend's column 1
        // becomes 4. Empty columns are left out, so a list position need not match the source
        // index.
        for (var column = 0; column < 3; column++)
            if (createColumn(player, formation, column, player.ID == Me.ID ? column : column + 3) is { } info) columns.Add(info);
        return columns;
    }

    static ColumnInfo? createColumn(Player player, BattleArray formation, int column, int sourceIndex)
    {
        var heroes = Enumerable.Range(0, BattleArray.RowCount).Select(row => formation[row, column]).ToArray();
        if (heroes.All(h => h is null)) return null;
        // The spread makes a new list of captain indexes, so the column info does not share the
        // formation's.
        var info = new ColumnInfo(sourceIndex, heroes, [.. formation.CaptainIndexs]);
        var relation = player.ID == Me.ID ? ColumnInfo.Relation.None
            : Me.FriendThings.IsMyFriend(player.ID) ? ColumnInfo.Relation.Friend : ColumnInfo.Relation.Stranger;
        info.SetPlayerInfo(player.Name, player.ID, relation, false);
        info.ResolveArrayLocation(null, column);
        return info;
    }

    /// <summary>The supporter sent is the one the confirmation shows: a lent hero in the formation, else the substitute, else none.</summary>
    void startPVE(BattleArray formation)
    {
        (friendID, replacePosition) = (0, -1);
        // Loops over a copy of the list. If several lent heroes stand in the formation, the last
        // one found is sent.
        foreach (var other in formation.OthersCards.ToList())
            if (formation.FindHero(other, out var row, out var column)) (friendID, replacePosition) = (other.Owner?.ID ?? 0, BattleArray.C2S(row, column));
        // Id 0 means no lender was found on the field. Without a substitute as well, 0 and -1 go
        // out.
        if (friendID == 0 && ArrayConfirmPVEIntent.substituteCard is { } substitute)
            (friendID, replacePosition) = (substitute.Owner?.ID ?? 0, SubstitutionPostion);
        arrayHoming(formation);
        // The lambda reads friendID and replacePosition from the fields when it runs, so they must
        // stay unchanged until then.
        CommitArrayOp.Commit(formation, () => new StartPVEOp(duplicationId, chapterType, friendID, replacePosition).Do(startPVEResponse, null), null, true);
    }

    void startPVE(BattleArray formation, List<int> positions, int friend)
    {
        arrayHoming(formation);
        CommitArrayOp.Commit(formation, () => new StartPVEOp(duplicationId, chapterType, positions, friend).Do(startPVEResponse, null), null, true);
    }

    static void arrayHoming(BattleArray formation)
    {
        formation.GetOffOthersCards();
        formation.PuppetHoming();
    }

    void startPVEResponse(object reply)
    {
        // A refusal ends quietly here because StartPVEOp.ApplyChanges already shows its text.
        if (reply is not S2CDuplicateBattleAck { Code: S2CDuplicateBattleAck.ResultCode.Success }) return;
        var row = Config.DuplicateDesc.GetDuplicationInfo(duplicationId);
        // A missing config row is reported but does not stop the entry; it only rules out the boss
        // follow-up below.
        if (row is null) Global?.FloatingBoardManager?.ShowMessage("发生错误: duplicationId " + duplicationId, null, null);
        Global?.AudioManager?.PlaySound(MirelConst.RESTYPE_SOUND_NOSTREAM, "ui_battlestart_voice", 1, 0);
        ScreenBlocker.BlockForFrames(BattleEntryFrames);
        Action? after = null;
        // Prepared for boss stages with the duplication switch on, and run after the battle stage
        // is entered; the switch is read again at that moment.
        if (row is { StageType: StageTypeEnum.Boss } && Me.PveProgress is { IsDuplicationSwitch: true } progress)
            after = () =>
            {
                progress.isEliteOpen = progress.CheckEliteDupOpen();
                Me.isNeedPVEChapterGuidePopup = progress.IsDuplicationSwitch;
            };
        // Waits as many frames as the screen block above lasts, so the two should change together.
        // The stack goes back to the chapter screen before the battle stage is entered.
        Defer.Frames(BattleEntryFrames, () =>
        {
            IntentStack.RevokeToTargetIntent(typeof(PveChapterIntent), callback: null, restorePreviousPanel: false, playEnterEffects: false, playExitEffects: false);
            if (ITutorialController.I is { } squander) squander.RevokeToTargetFlag = squander.IsTutorial7Started;
            Global?.SceneManager?.EnterBattleMainStage();
            DelegateX.InvokeSafely(after);
        });
        // Set when a supporter was patched into a copied formation; null on a cooperative stage.
        // This commit and the clearing of the substitute do not wait for the deferred scene
        // change.
        if (duplicateSubmit is not null) CommitArrayOp.Commit(duplicateSubmit, null, null, false);
        cleanSubstitution();
    }
}
