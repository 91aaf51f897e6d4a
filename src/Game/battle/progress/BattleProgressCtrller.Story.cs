using System.Collections;
using Act = Orlin.ProjectMirel.Protocol.BattleActionProto.TypeEnum;
using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>
/// The battle told in order: each round loaded, opened and fought, a pause between rounds, then the winners, the
/// story after the battle and the result. A phase begins its work in the frame after the one that entered it, as one
/// step a frame; the KO and the lesson hints that interrupt a fight are routines of their own the fight waits for.
/// </summary>
public sealed partial class BattleProgressCtrller
{
    IEnumerator Play()
    {
        while (true)
        {
            yield return LoadRound();
            yield return OpenRound();
            yield return Entries();
            yield return FightRound();
            if (currentRound >= (report?._Rounds?.Count ?? 0)) break;
            SetState(BattleState.WaitRemainAddHp);
            yield return After(1f);
            uiCtrller?.ShowLoad(true);
        }
        yield return Ending();
    }

    // ---- a round's loading ----

    IEnumerator LoadRound()
    {
        SetState(BattleState.LoadRoundRes);
        // The first round of a first play loads at once, in the frame the loader reports its end; the others give the
        // field half a second first.
        if (!GAME_FIRST_ROUND) yield return After(0.5001f);
        BreakUnblockedSkills();
        var resources = reportManager?.GetLoadResourceByRound(currentRound) ?? [];
        if (replay && currentRound == 0)
        {
            var bg = resources.FindIndex(r => r.resType == "battle_bg");
            if (bg >= 0) resources.RemoveAt(bg);
        }
        GlobalManager.Instance?.LoadingUI?.SetBuildingSceneProgress(0.85f);
        if (battleLoader is { } loader) yield return Shown(done => loader.PushToPoolManager(resources, done));

        report = reportManager?.battleReport;
        battleManager.InitBattleReport(report);
        GlobalManager.Instance?.LoadingUI?.SetBuildingSceneProgress(1f);
        GlobalManager.Instance?.BundleManager?.UnloadAllBundles(false);
        var fighters = reportManager?.GetFightersListByRound(currentRound) ?? [];
        var supporters = reportManager?.GetSupportFightersListByRound(currentRound) ?? [];
        var storyLeft = GAME_FIRST_ROUND ? reportManager?.GetStoryHeroList(true) ?? [] : [];
        var storyRight = GAME_FIRST_ROUND ? reportManager?.GetStoryHeroList(false) ?? [] : [];
        if (currentRound == 0 && reportManager?.HasLootChest == true && reportManager.duplicateSettlement.lootsDic is { } loots)
            uiCtrller?.AddLootToDic(loots);
        SetState(BattleState.LoadHeros);

        // One fighter a frame: the round's, its supporters, then the story's, left before right. The round is whole
        // in the frame its last fighter comes: waiting a frame more would only hold the loading screen up.
        var storyFighterId = BattleGlobalData.STORY_START_FIGHTER_ID;
        while (fighters.Count + supporters.Count + storyLeft.Count + storyRight.Count > 0)
        {
            yield return null;
            if (!CharactersSkeletonDataList.Initialized) continue;
            if (LoadFirst(fighters, HeroFightType.Fight, "Load battle hero ") || LoadFirst(supporters, HeroFightType.Support, "Load support hero ")) continue;
            if (LoadStoryHero(storyLeft, true, storyFighterId + 1) || LoadStoryHero(storyRight, false, storyFighterId + 1)) storyFighterId++;
        }
        FightersLoaded();
    }

    // ---- a round's opening ----

    IEnumerator OpenRound()
    {
        SetState(BattleState.InitData);
        yield return null;
        if (currentRound == 0 && replay) FootBtnsCtrller?.ShowSkipBtn(true);
        if (GAME_FIRST_ROUND) OpenFirstPlay();
        if (currentRound == 0) OpenBattle();
        if (uiCtrller is not null) uiCtrller.Turn = BattleGlobalData.BATTLE_ROUND_TURN_N;
        ShowScreenSwitch();
        if (!NeedBeforeStory) yield break;

        uiCtrller?.ShowUI(false);
        SetState(BattleState.BeforeStory);
        // The story waits until the field is in view: its opening time runs once the loading screen has gone.
        for (var waited = 0f; waited <= OPEN_FLAME_TIME;)
        {
            yield return null;
            if (GlobalManager.Instance?.LoadingUI?.loadingUIRoot is { ActiveSelf: true }) continue;
            waited += Time.DeltaTime;
        }
        yield return Shown(done => uiCtrller?.PlayStory(start.StageId, done, StoryTimingType.BeforeBattle, -1));
        uiCtrller?.ShowUI(true);
    }

    /// <summary>
    /// The columns entering at the round's start, one a frame, until the first action that is not an entry. A right
    /// column may first play its in-battle story (once a battle, and the same entry is looked at again after it) or,
    /// on a boss stage, the boss warning, after which the fight presents the held entry.
    /// </summary>
    IEnumerator Entries()
    {
        SetState(BattleState.EnterBattle);
        while (true)
        {
            yield return null;
            if (CurrentAction is not { } action || action.Type != (int)Act.EnterBattle) break;
            var enter = Payload<EnterBattleProto>(action);
            if (enter is { IsLeft: false })
            {
                DebugLog.Log("Right enter, column:" + enter.Column, Category);
                if (!start.Passed && !replay && !columnStoryPlayed.Contains(enter.Column) && HasStory(StoryTimingType.InBattle, enter.Column + 1))
                {
                    uiCtrller?.ResetHeadInAnim(false);
                    uiCtrller?.ShowUI(false);
                    SetState(BattleState.Wait);
                    yield return Wait.Seconds(1.5f);
                    columnStoryPlayed.Add(enter.Column);
                    yield return Shown(done => uiCtrller?.PlayStory(start.StageId, done, StoryTimingType.InBattle, enter.Column + 1));
                    uiCtrller?.ShowUI(true);
                    SetState(BattleState.EnterBattle);
                    continue;
                }
                if (isBossLevel && FormationTemplateManager.Instance?.TryGetItemTemplate(start.StageId) is { } row && row.WarningPosition == enter.Column + 1)
                {
                    uiCtrller?.ResetHeadInAnim(false);
                    yield return BossWarning();
                    break;
                }
            }
            PresentEntry(action, enter);
        }
        SetState(BattleState.Fight);
    }

    IEnumerator BossWarning()
    {
        SetState(BattleState.BossWarning);
        yield return null;
        while (!battleManager.noHeroLocked()) yield return null;
        uiCtrller?.PlayBossWarningAnim();
        yield return Spend(WARNING_TIME);
        uiCtrller?.StopBossWarningAnim();
    }

    // ---- a round's fight ----

    /// <summary>
    /// The round's actions under the cursor, one look a frame, until its closing record. Before the opening banner
    /// actions are presented directly; after it they are queued on the pipelines, which present one a frame.
    /// </summary>
    IEnumerator FightRound()
    {
        var lightOut = false;
        void PutOutLosersLight(bool leftWin)
        {
            if (lightOut) return;
            lightOut = true;
            (leftWin ? uiCtrller?.TopRight : uiCtrller?.TopLeft)?.InavtiveCurrentTeam();
        }

        while (true)
        {
            yield return null;
            if (ko is { IsDone: false }) yield return ko;
            if (lesson is { IsDone: false }) yield return lesson;
            if (CurrentActions is not { } actions) continue;
            var leftWins = report!._Rounds![currentRound]._leftWin;
            if (currentAction >= actions.Count)
            {
                // The round's list ran out without its closing record: end the round as its winner says.
                if (!(pipelineManager?.IsEmpty ?? true) || !battleManager.noHeroLocked()) continue;
                DebugLog.LogError("Round " + currentRound + " has no RoundOver action, ended after action " + (actions.Count - 1), Category);
                PutOutLosersLight(leftWins);
                EndRound(leftWins);
                yield break;
            }
            var action = actions[currentAction];
            switch ((Act)action.Type)
            {
                case Act.GroupRemainAddHp:
                    if (pipelineManager!.IsEmpty && battleManager.CanPresentAciton(action))
                    {
                        CheckHerosWander();
                        currentAction++;
                        PutOutLosersLight(leftWins);
                    }
                    break;
                case Act.FightStartSign:
                    yield return CastPassives();
                    while (IsEnteringBattle || !battleManager.CanPresentAciton(action)) yield return null;
                    currentAction++;
                    SetState(BattleState.Wait);
                    yield return Shown(done => uiCtrller?.ShowRoundOpen(currentRound + 1, done));
                    fightStarted = true;
                    SetState(BattleState.Fight);
                    continue;
                case Act.RoundOver:
                    if (pipelineManager!.IsEmpty && battleManager.noHeroLocked())
                    {
                        var winnerIsLeft = Payload<RoundOverProto>(action)?.WinnerIsLeft ?? leftWins;
                        PutOutLosersLight(winnerIsLeft);
                        EndRound(winnerIsLeft);
                        yield break;
                    }
                    break;
                case Act.EnterBattle:
                    PresentEntry(action, Payload<EnterBattleProto>(action));
                    break;
                default:
                    if (!fightStarted)
                    {
                        if (IsEnteringBattle) continue;
                        if (battleManager.CanPresentAciton(action))
                        {
                            CheckHerosWander();
                            currentAction++;
                        }
                        if (CatchLeaderSkillBeforeFight(action))
                        {
                            yield return LeaderLessonAfterCast();
                            continue;
                        }
                    }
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
    }

    /// <summary>The passive skills before the round opens: one pass each fighter, a second apart, none while a column enters or a buff is still being added.</summary>
    IEnumerator CastPassives()
    {
        while (true)
        {
            if (IsEnteringBattle || !battleManager.NoBuffAdding())
            {
                yield return null;
                continue;
            }
            if (battleManager.CastPassiveSkills()) yield break;
            for (var gap = 0f; gap <= 1f;)
            {
                yield return null;
                if (!IsEnteringBattle) gap += Time.DeltaTime;
            }
        }
    }

    /// <summary>The leader skill the fight lesson waits for, cast before the fight: its hint once the skill has ended.</summary>
    IEnumerator LeaderLessonAfterCast()
    {
        SetState(BattleState.WaitNewTeaching);
        yield return null;
        while (battleManager.HasSkill(teachSkillId)) yield return null;
        DebugLog.Log("Teach skill case over! : " + teachSkillId, Category);
        yield return Teaching(BattleTeachType.LeaderSkill);
    }

    /// <summary>A lesson's hint over the fight, which goes on once the player has read it.</summary>
    IEnumerator Teaching(BattleTeachType type)
    {
        yield return Shown(done => uiCtrller?.PlayTeaching(type, done));
        battleManager.BlockActions = false;
        battleManager.catchSkillId = -1;
        SetState(BattleState.Fight);
    }

    /// <summary>A skill the lesson caught has ended during the fight: the fight waits while its hint shows.</summary>
    void Teach(BattleTeachType type)
    {
        lessonCommitted = true;
        if (destoryed) return;
        SetState(BattleState.Wait);
        StopRoutine(lesson);
        lesson = StartRoutine(Teaching(type));
    }

    void EndRound(bool leftWin)
    {
        currentRound++;
        fightStarted = false;
        if (currentRound >= (report?._Rounds?.Count ?? 0))
        {
            battleManager.HandleRemainGroupWin(leftWin);
            ShowFriendPoints();
            SetState(BattleState.WinSideSpeak);
        }
        else
        {
            currentAction = 0;
            battleManager.HandleRemainGroupIdle();
            if (uiCtrller is not null)
            {
                uiCtrller.Round = currentRound + 1;
                uiCtrller.ClearFighters(!leftWin);
                if (battleManager.GetAliveFightSideHeros(leftWin).Count == 0) uiCtrller.ClearFighters(leftWin);
            }
        }
        pipelineManager?.Clear();
    }

    // ---- the KO ----

    /// <summary>The losing side's last fighter died, or the battle was skipped: the KO in slow motion, the battle's speed gone.</summary>
    void GotoKO()
    {
        FootBtnsCtrller?.ShowSkipBtn(false);
        uiCtrller?.ShowSpeedGroup(false);
        BattleGlobalData.canSpeedup = false;
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Slow);
        SetState(BattleState.KO);
    }

    void OnLastFighterDied()
    {
        if (destoryed) return;
        // What the KO interrupted goes on after it (the fight, which still has at least its round's close).
        var resume = currentState == BattleState.KO ? BattleState.Fight : currentState;
        GotoKO();
        StopRoutine(ko);
        ko = StartRoutine(KoThen(resume));
    }

    IEnumerator KoThen(BattleState resume)
    {
        yield return null;
        yield return KoBanner();
        SetState(resume);
    }

    /// <summary>The KO banner a tenth of a second in (at once after a skip) and gone a fifth later, then normal time.</summary>
    IEnumerator KoBanner()
    {
        var delay = skipped ? 0f : 0.1f;
        var shown = false;
        for (var t = 0f; ; t += t < 0.11f ? MathF.Min(Time.DeltaTime, 0.05f) : Time.DeltaTime)
        {
            if (battleCameraCtrller is { HasTween: true }) battleCameraCtrller.RemoveCameraTween();
            if (t > delay && !shown)
            {
                shown = true;
                uiCtrller?.ShowKO(true, report?.LeftWin ?? true);
            }
            if (t > delay + 0.2f) break;
            yield return null;
        }
        uiCtrller?.ShowKO(false, report?.LeftWin ?? true);
        BattleGlobalData.AdjustSystemTime(BattleGlobalData.AdjustTimeEvent.Normal);
    }

    // ---- the ending ----

    /// <summary>The winners' second, the story after a first win of a campaign stage, and the result.</summary>
    IEnumerator Ending()
    {
        yield return After(1f);
        if (!replay && report?.LeftWin == true && HasStory(StoryTimingType.AfterBattle, -1) && !start.Passed)
        {
            SetState(BattleState.AfterStory);
            yield return null;
            uiCtrller?.ShowUI(false);
            foreach (var info in battleManager.GetBattleHeroDic().Values)
                if (info.HeroObject is { } obj) obj.Transform.LocalPosition = new System.Numerics.Vector3(-2000, 0, 0);
            yield return Shown(done => uiCtrller?.PlayStory(start.StageId, done, StoryTimingType.AfterBattle, -1));
            uiCtrller?.ShowUI(true);
            uiCtrller?.AttachmentsRoot.SetActive(false);
        }
        yield return Settle();
    }

    IEnumerator Settle()
    {
        SetState(BattleState.Settlement);
        yield return null;
        EndUntaughtLesson();
        uiCtrller?.ShowBattleResult();
    }

    IEnumerator SkippedToTheEnd()
    {
        GotoKO();
        yield return null;
        yield return KoBanner();
        yield return Settle();
    }

    // ---- waits ----

    /// <summary>Counts the battle's time from the next frame on, until more than <paramref name="seconds"/> have run.</summary>
    static IEnumerator After(float seconds)
    {
        yield return null;
        yield return Spend(seconds);
    }

    /// <summary>Counts this frame's battle time and each next frame's, until more than <paramref name="seconds"/> have run.</summary>
    static IEnumerator Spend(float seconds)
    {
        for (var t = Time.DeltaTime; t <= seconds; t += Time.DeltaTime) yield return null;
    }

    /// <summary>Starts something that says through its callback when it is over, and waits for that.</summary>
    static IEnumerator Shown(Action<Action> start)
    {
        var over = false;
        start(() => over = true);
        if (!over) yield return Wait.Until(() => over);
    }
}
