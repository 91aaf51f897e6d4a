using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>The fight: entries, the round start, the actions through the pipelines, round ends, KO, skip and the ending.</summary>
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

    void StepEnterBattle()
    {
        if (CurrentAction is not { } action || action.Type != (int)Act.EnterBattle)
        {
            SetState(BattleState.Fight);
            return;
        }
        var enter = Payload<EnterBattleProto>(action);
        if (enter is { IsLeft: false })
        {
            DebugLog.Log("Right enter, column:" + enter.Column, Category);
            if (!passedDuplication && !replay && !columnStoryPlayed.Contains(enter.Column) && HasStory(StoryTimingType.InBattle, enter.Column + 1))
            {
                uiCtrller?.ResetHeadInAnim(false);
                uiCtrller?.ShowUI(false);
                SetState(BattleState.Wait);
                var column = enter.Column;
                Defer.Seconds(1.5f, () =>
                {
                    if (destoryed) return;
                    columnStoryPlayed.Add(column);
                    uiCtrller?.PlayStory(BattleId, () =>
                    {
                        uiCtrller?.ShowUI(true);
                        SetState(BattleState.EnterBattle);
                    }, StoryTimingType.InBattle, column + 1);
                });
                return;
            }
            if (isBossLevel && FormationTemplateManager.Instance?.TryGetItemTemplate(BattleId) is { } row && row.WarningPosition == enter.Column + 1)
            {
                uiCtrller?.ResetHeadInAnim(false);
                SetState(BattleState.BossWarning);
                return;
            }
        }
        PresentEntry(action, enter);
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

    void StepBossWarning()
    {
        if (!bossWarning)
        {
            if (!battleManager.noHeroLocked()) return;
            bossWarning = true;
            uiCtrller?.PlayBossWarningAnim();
        }
        bossTimer += Time.DeltaTime;
        if (bossTimer <= WARNING_TIME) return;
        bossWarning = false;
        bossTimer = 0;
        uiCtrller?.StopBossWarningAnim();
        SetState(BattleState.Fight);
    }

    void StepWaitNewTeaching()
    {
        if (!teachSkillCastOver)
        {
            if (battleManager.HasSkill(teachSkillId)) return;
            DebugLog.Log("Teach skill case over! : " + teachSkillId, Category);
            teachSkillCastOver = true;
        }
        if (teachUiShown) return;
        teachUiShown = true;
        uiCtrller?.PlayTeaching(BattleTeachType.LeaderSkill, OnTeachOver);
    }

    void OnTeachOver()
    {
        battleManager.BlockActions = false;
        battleManager.catchSkillId = -1;
        SetState(BattleState.Fight);
    }

    void ShowSupportTeaching()
    {
        lessonCommitted = true;
        SetState(BattleState.Wait);
        uiCtrller?.PlayTeaching(BattleTeachType.SupportSkill, OnTeachOver);
        ITutorialController.I?.CommitTutorial7Finished();
    }

    /// <summary>The captain's leader skill cast in the fight has ended: the fight lesson shows it and is behind the player.</summary>
    void ShowLeaderTeaching()
    {
        lessonCommitted = true;
        SetState(BattleState.Wait);
        uiCtrller?.PlayTeaching(BattleTeachType.LeaderSkill, OnTeachOver);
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

    void StepFight()
    {
        var actions = CurrentActions;
        if (actions is null) return;
        if (currentAction >= actions.Count)
        {
            // The round's list ran out without its closing record: end the round as its winner says.
            if (!(pipelineManager?.IsEmpty ?? true) || !battleManager.noHeroLocked()) return;
            DebugLog.LogError("Round " + currentRound + " has no RoundOver action, ended after action " + (actions.Count - 1), Category);
            RoundOver(report!._Rounds![currentRound]._leftWin);
            return;
        }
        var action = actions[currentAction];
        switch ((Act)action.Type)
        {
            case Act.GroupRemainAddHp:
                if (pipelineManager!.IsEmpty && battleManager.CanPresentAciton(action))
                {
                    CheckHerosWander();
                    currentAction++;
                    CheckTeamOver(report!._Rounds![currentRound]._leftWin);
                }
                break;
            case Act.FightStartSign:
                if (PassvieSkillCastOver() && battleManager.CanPresentAciton(action))
                {
                    currentAction++;
                    SetState(BattleState.Wait);
                    uiCtrller?.ShowRoundOpen(currentRound + 1, () =>
                    {
                        fightStarted = true;
                        SetState(BattleState.Fight);
                    });
                }
                break;
            case Act.RoundOver:
                if (pipelineManager!.IsEmpty && battleManager.noHeroLocked()) RoundOver(Payload<RoundOverProto>(action)?.WinnerIsLeft ?? report!._Rounds![currentRound]._leftWin);
                break;
            case Act.EnterBattle:
                PresentEntry(action, Payload<EnterBattleProto>(action));
                break;
            default:
                if (!fightStarted) BeforeFight(action);
                else
                {
                    CatchLeaderSkillInFight(action);
                    if (pipelineManager!.TryAddAction(currentAction, action))
                    {
                        CheckHerosWander();
                        currentAction++;
                    }
                }
                break;
        }
        if (fightStarted) pipelineManager?.Update();
    }

    void BeforeFight(BattleActionProto action)
    {
        if (IsEnteringBattle) return;
        if (battleManager.CanPresentAciton(action))
        {
            CheckHerosWander();
            currentAction++;
        }
        if (!newTeached && ITutorialController.I is { IsTutorial6Started: true } lessons && IsTeachingLeaderSkill(action))
        {
            newTeached = lessonCommitted = true;
            lessons.CommitTutorial6Finished();
            SetState(BattleState.WaitNewTeaching);
        }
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

    bool PassvieSkillCastOver()
    {
        if (IsEnteringBattle) return false;
        if (passiveGaping)
        {
            passiveGapTimer += Time.DeltaTime;
            if (passiveGapTimer <= 1f) return false;
            passiveGaping = false;
        }
        if (passiveSkillCastOver) return true;
        if (!battleManager.NoBuffAdding()) return false;
        if (battleManager.CastPassiveSkills())
        {
            passiveSkillCastOver = true;
            return true;
        }
        passiveGaping = true;
        passiveGapTimer = 0;
        return false;
    }

    void CheckHerosWander()
    {
        if (fightStarted) battleManager.HandleHerosWander();
    }

    void RoundOver(bool leftWin)
    {
        CheckTeamOver(leftWin);
        currentRound++;
        if (currentRound >= (report?._Rounds?.Count ?? 0))
        {
            fightStarted = false;
            battleManager.HandleRemainGroupWin(leftWin);
            ShowFriendPoints();
            waitResultTimer = 0;
            SetState(BattleState.WinSideSpeak);
        }
        else
        {
            currentAction = 0;
            uiTeamRemoved = fightStarted = passiveSkillCastOver = false;
            battleManager.HandleRemainGroupIdle();
            if (uiCtrller is not null)
            {
                uiCtrller.Round = currentRound + 1;
                uiCtrller.ClearFighters(!leftWin);
                if (battleManager.GetAliveFightSideHeros(leftWin).Count == 0) uiCtrller.ClearFighters(leftWin);
            }
            waitRemainTimer = 0;
            SetState(BattleState.WaitRemainAddHp);
        }
        pipelineManager?.Clear();
    }

    void ShowFriendPoints()
    {
        if (ReportType == BattleReportType.FriendPractise && reportManager?.FriendPractiesPoint > 0)
            GlobalManager.Instance?.FloatingBoardManager?.ShowMessage("节操点+" + reportManager.FriendPractiesPoint, null, null);
    }

    void CheckTeamOver(bool leftWin)
    {
        if (uiTeamRemoved) return;
        uiTeamRemoved = true;
        (leftWin ? uiCtrller?.TopRight : uiCtrller?.TopLeft)?.InavtiveCurrentTeam();
    }

    void GotoKO()
    {
        FootBtnsCtrller?.ShowSkipBtn(false);
        uiCtrller?.ShowSpeedGroup(false);
        BattleGlobalData.canSpeedup = false;
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Slow);
        koTimer = 0;
        koStartShow = false;
        SetState(BattleState.KO);
    }

    void StepKO()
    {
        if (battleCameraCtrller is { HasTween: true }) battleCameraCtrller.RemoveCameraTween();
        var delay = skipped ? 0f : 0.1f;
        if (koTimer > delay && !koStartShow)
        {
            koStartShow = true;
            uiCtrller?.ShowKO(true, report?.LeftWin ?? true);
        }
        if (koTimer > delay + 0.2f)
        {
            uiCtrller?.ShowKO(false, report?.LeftWin ?? true);
            BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Normal);
            SetState(skipped ? BattleState.Settlement : BattleState.Fight);
        }
        koTimer += koTimer < 0.11f ? MathF.Min(Time.DeltaTime, 0.05f) : Time.DeltaTime;
    }

    void StepWinSideSpeak()
    {
        if (winSpeakOver) return;
        waitResultTimer += Time.DeltaTime;
        if (waitResultTimer <= 1f) return;
        winSpeakOver = true;
        var story = !afterPlayed && report?.LeftWin == true && HasStory(StoryTimingType.AfterBattle, -1) && !passedDuplication;
        SetState(story ? BattleState.AfterStory : BattleState.Settlement);
    }

    void StepAfterStory()
    {
        if (afterPlayed) return;
        afterPlayed = true;
        uiCtrller?.ShowUI(false);
        foreach (var info in battleManager.GetBattleHeroDic().Values)
            if (info.HeroObject is { } obj) obj.Transform.LocalPosition = new System.Numerics.Vector3(-2000, 0, 0);
        uiCtrller?.PlayStory(BattleId, () =>
        {
            uiCtrller?.ShowUI(true);
            uiCtrller?.AttachmentsRoot.SetActive(false);
            SetState(BattleState.Settlement);
        }, StoryTimingType.AfterBattle, -1);
    }

    void StepSettlement()
    {
        if (settlementShowOver) return;
        settlementShowOver = true;
        EndUntaughtLesson();
        uiCtrller?.ShowBattleResult();
    }

    void OnActionComplete(ActionCompleteMsgType msg)
    {
        switch (msg)
        {
            case ActionCompleteMsgType.LastFighterDie: GotoKO(); break;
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
            GotoKO();
        }
        skipped = true;
        return true;
    }
}
