using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>What the fight does beside its story: the cursor's action, entries, the lessons' catches, wandering, the battle manager's messages and the skip.</summary>
public sealed partial class BattleProgressCtrller
{
    List<BattleActionProto>? CurrentActions => report?._Rounds is { } rounds && currentRound < rounds.Count ? rounds[currentRound]._Actions : null;

    BattleActionProto? CurrentAction => CurrentActions is { } actions && currentAction < actions.Count ? actions[currentAction] : null;

    static T? Payload<T>(BattleActionProto action) where T : class
    {
        try
        {
            return action.DecodeData() as T;
        }
        catch (ProtoBuf.ProtoException)
        {
            return null;
        }
    }

    void PresentEntry(BattleActionProto action, EnterBattleProto? enter)
    {
        battleManager.CanPresentAciton(action);
        currentAction++;
        if (ReportType == BattleReportType.GuildPk_Video && enter is not null) SetVsName(enter);
    }

    void SetVsName(EnterBattleProto enter)
    {
        DebugLog.LogError("Set vs name, left " + enter.IsLeft + " col: " + enter.Column, Category);
        if (reportManager?.NameDic is not { } names)
        {
            DebugLog.LogError("reportManager.NameDic is null!", Category);
            return;
        }
        if (report?.GetColumnFighters(enter.Column, enter.IsLeft).FirstOrDefault() is not { } first || uiCtrller is null) return;
        if (!names.TryGetValue(first.PlayerId, out var name)) return;
        if (enter.IsLeft) uiCtrller.NameCtrller.SetLeftName(name);
        else uiCtrller.NameCtrller.SetRightName(name);
    }

    void ShowSupportTeaching()
    {
        Teach(BattleTeachType.SupportSkill);
        ITutorialController.I?.CommitTutorial7Finished();
    }

    /// <summary>The captain's leader skill cast in the fight has ended: the fight lesson shows it and is behind the player.</summary>
    void ShowLeaderTeaching()
    {
        Teach(BattleTeachType.LeaderSkill);
        ITutorialController.I?.CommitTutorial6Finished();
    }

    /// <summary>
    /// A battle lesson whose skill this battle never showed (no captain's leader skill, no supporter's skill, or the
    /// fight skipped) ends with the battle all the same: otherwise the home screen would lead into battles for ever.
    /// </summary>
    void EndUntaughtLesson()
    {
        if (lessonCommitted || ITutorialController.I is not { } lessons) return;
        if (lessons.IsTutorial6Started)
        {
            DebugLog.LogWarning("the battle showed no leader skill of the player's side: the fight lesson ends with it", Category);
            lessons.CommitTutorial6Finished();
        }
        else if (lessons.IsTutorial7Started)
        {
            DebugLog.LogWarning("the battle showed no supporter's skill: the supporter lesson ends with it", Category);
            lessons.CommitTutorial7Finished();
        }
    }

    /// <summary>A captain casts his leader skill before the round's fight: the fight lesson is behind the player, and its hint follows the cast.</summary>
    bool CatchLeaderSkillBeforeFight(BattleActionProto action)
    {
        if (newTeached || ITutorialController.I is not { IsTutorial6Started: true } lessons || !IsTeachingLeaderSkill(action)) return false;
        newTeached = lessonCommitted = true;
        lessons.CommitTutorial6Finished();
        return true;
    }

    /// <summary>A captain casts his leader skill on his first turn, in the fight: the lesson waits for that skill's end.</summary>
    void CatchLeaderSkillInFight(BattleActionProto action)
    {
        if (newTeached || ITutorialController.I is not { IsTutorial6Started: true } || !IsTeachingLeaderSkill(action)) return;
        newTeached = true;
        battleManager.CatchSkill(teachSkillId, _ => ShowLeaderTeaching());
    }

    bool IsTeachingLeaderSkill(BattleActionProto action)
    {
        if (action.Type != (int)Act.SkillEffect || Payload<SkillEffectProto>(action) is not { } skill) return false;
        if (ConfigTools.GetSkillType(skill.SkillId) != SkillType.Leader || report?.IsLeft(skill.SourceFighterId) != true) return false;
        teachSkillId = skill.SkillId;
        DebugLog.Log("Teach skill id is:" + teachSkillId, Category);
        return true;
    }

    void CheckHerosWander()
    {
        if (fightStarted) battleManager.HandleHerosWander();
    }

    void ShowFriendPoints()
    {
        if (ReportType == BattleReportType.FriendPractise && reportManager?.FriendPractiesPoint > 0)
            GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("节操点+" + reportManager.FriendPractiesPoint, null, null);
    }

    void OnActionComplete(ActionCompleteMsgType msg)
    {
        switch (msg)
        {
            case ActionCompleteMsgType.LastFighterDie: OnLastFighterDied(); break;
            case ActionCompleteMsgType.SkillFinish when fightStarted: CheckHerosWander(); break;
        }
    }

    /// <summary>The skip button's check: refused without VIP or level; otherwise the battle jumps to its KO, once.</summary>
    public bool SkipBattleHandled()
    {
        var vip = Me.Ins.VIP;
        if ((vip is null || vip.VipLevel < BattleGlobalData.SKIP_VIP_LEVEL) && BattleGlobalData.CurrentPlayerLevel < BattleGlobalData.SKIP_TEAM_LEVEL) return false;
        if (!skipped)
        {
            DebugLog.Log("SkipBattleHandled", Category);
            pipelineManager?.Clear();
            uiCtrller?.SkipToKO();
            battleCameraCtrller?.bgEffectCtrller?.InitData();
            battleManager.ClearAll();
            foreach (var node in new[] { BuffsNode, EffectsNode, SkillUnblockNode, SkillsNode, HerosNode })
                if (node is not null) BattleGlobalData.DestoryMirelChildren(node);
            ShowFriendPoints();
            skipped = true;
            Tell(SkippedToTheEnd());
        }
        skipped = true;
        return true;
    }
}
