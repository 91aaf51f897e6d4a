using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>The rounds' loading: resources, fighters, the opening and the before-battle story.</summary>
public sealed partial class BattleProgressCtrller
{
    void StepWaitRemainAddHp()
    {
        waitRemainTimer += Time.DeltaTime;
        if (waitRemainTimer <= 1f) return;
        loadInTimer = 0;
        loadRoundStart = false;
        uiCtrller?.ShowLoad(true);
        SetState(BattleState.LoadRoundRes);
    }

    void StepLoadRoundRes()
    {
        loadInTimer += Time.DeltaTime;
        if (loadRoundStart) return;
        if (!(loadInTimer > 0.5001f || GAME_FIRST_ROUND)) return;
        loadRoundStart = true;
        BreakUnblockedSkills();
        if (currentLoadingRound != currentRound)
        {
            currentLoadingRound = currentRound;
            roundResList = reportManager?.GetLoadResourceByRound(currentRound) ?? [];
            if (replay && currentRound == 0)
            {
                var bg = roundResList.FindIndex(r => r.resType == "battle_bg");
                if (bg >= 0) roundResList.RemoveAt(bg);
            }
        }
        GlobalManager.Instance?.LoadingUI?.SetBuildingSceneProgress(0.85f);
        if (battleLoader is null) OnRoundResourcesLoaded();
        else battleLoader.PushToPoolManager(roundResList ?? [], OnRoundResourcesLoaded);
    }

    /// <summary>The survivors' heal and the deaths still playing are told to stop before a new round loads.</summary>
    void BreakUnblockedSkills()
    {
        if (SkillUnblockNode is null) return;
        var children = SkillUnblockNode.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (children[i].GetComponent<SkillCtrller>() is not { SkillId: BattleGlobalData.SKILLID_REMAINADDHP or BattleGlobalData.SKILLID_HERODIE } skill) continue;
            foreach (var machine in children[i].GetComponentsInChildren<StateMachine>())
            {
                DebugLog.LogWarning("Send " + skill.SkillId + " break! state: " + machine.ActiveStateName, Category);
                machine.Send("Break");
            }
        }
    }

    void OnRoundResourcesLoaded()
    {
        report = reportManager?.battleReport;
        battleManager.InitBattleReport(report);
        GlobalManager.Instance?.LoadingUI?.SetBuildingSceneProgress(1f);
        GlobalManager.Instance?.BundleManager?.UnloadAllBundles(false);
        loadRoundStart = false;
        battleFighterList = reportManager?.GetFightersListByRound(currentRound) ?? [];
        supportFighterList = reportManager?.GetSupportFightersListByRound(currentRound) ?? [];
        if (GAME_FIRST_ROUND)
        {
            storyLeftHeroList = reportManager?.GetStoryHeroList(true) ?? [];
            storyRightHeroList = reportManager?.GetStoryHeroList(false) ?? [];
        }
        if (currentRound == 0 && reportManager?.HasLootChest == true && reportManager.duplicateSettlement.lootsDic is { } loots)
            uiCtrller?.AddLootToDic(loots);
        SetState(BattleState.LoadHeros);
    }

    void StepLoadHeros()
    {
        if (!CharactersSkeletonDataList.Initialized) return;
        if (LoadFirst(battleFighterList, HeroFightType.Fight, "Load battle hero ") || LoadFirst(supportFighterList, HeroFightType.Support, "Load support hero ")) return;
        if (GAME_FIRST_ROUND && (LoadStoryHero(storyLeftHeroList, true) || LoadStoryHero(storyRightHeroList, false))) return;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Tiny);
        GlobalManager.Instance?.LoadingUI?.SetBuildingSceneProgress(1f);
        if (HerosNode is not null)
        {
            var children = HerosNode.Children;
            for (var i = children.Count - 1; i >= 0; i--)
                if (children[i].GetComponent<BattleHeroCtrller>() is { } view && battleManager.HandleNewRoundDeadHero(view.FighterId))
                    BattleGlobalData.DestroyMirelObject(children[i]);
        }
        if (isBossLevel && reportManager is not null)
        {
            foreach (var id in reportManager.GetBossFighterIds())
            {
                if (id < 0) DebugLog.LogError("bossFighterId illegal!", Category);
                else battleManager.FindBattleHeroObjectByFighterId(id)?.GetComponent<BattleHeroCtrller>()?.SetHeroBossType(true);
            }
        }
        uiCtrller?.CheckTopHeads();
        if (currentRound == 0)
        {
            var audio = GlobalManager.Instance?.AudioManager;
            audio?.StopBGM();
            audio?.PlayBGM("bgm_no_stream", NeedBossBgm ? "Mirel_Battle_Boss_Bgm" : "battle_bgm", 1f, false);
            GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
        }
        Defer.Frames(1, ShowScreenSwitch);
        SetState(BattleState.InitData);
    }

    bool LoadFirst(List<ReportHeroInfo>? list, HeroFightType type, string what)
    {
        if (list is not { Count: > 0 }) return false;
        var hero = list[0];
        DebugLog.LogWarning(what + hero.FighterId + " id:" + hero.HeroId, Category);
        battleManager.LoadHero(hero, type);
        list.RemoveAt(0);
        return true;
    }

    bool LoadStoryHero(List<int>? list, bool left)
    {
        if (list is not { Count: > 0 }) return false;
        var heroId = list[0];
        DebugLog.LogWarning((left ? "Load story left hero " : "Load story right hero ") + heroId, Category);
        var hero = new ReportHeroInfo();
        hero.InitForStory(heroId, ++storyFighterId, left);
        battleManager.LoadHero(hero, HeroFightType.Story);
        list.RemoveAt(0);
        return true;
    }

    /// <summary>The full-screen switch effect under the top-effect camera, and the HUD's loading animation away.</summary>
    void ShowScreenSwitch()
    {
        if (destoryed) return;
        const string name = "fx_com_huoyanqieping";
        if (TopEffectCamera is not null && BattleGlobalData.MakeBattleObject(name, ConfigTools.GetEffectBundleType(name)) is { } effect)
        {
            effect.SetParent(TopEffectCamera, false);
            effect.SetLayerRecursively(TopEffectCamera.Layer);
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalPosition = Vector3.Zero;
            TopEffectCamera.SetActive(true);
        }
        uiCtrller?.ShowLoad(false);
    }

    void StepInitData()
    {
        if (currentRound == 0 && replay) FootBtnsCtrller?.ShowSkipBtn(true);
        // The prelude's show battle runs for minutes; once its first round has been seen it may be left.
        if (currentRound == 1 && reportManager?.reportType == BattleReportType.BattleShow) FootBtnsCtrller?.ShowSkipBtn(true);
        if (GAME_FIRST_ROUND) OpenFirstPlay();
        if (currentRound == 0)
        {
            uiTeamRemoved = winSpeakOver = settlementShowOver = passiveSkillCastOver = battleOver = koStartShow = fightStarted = false;
            currentAction = 0;
            waitResultTimer = wanderTimer = koTimer = 0;
            isBossLevel = reportManager?.isBossLevel == true;
            if (isBossLevel)
            {
                bossWarning = false;
                bossTimer = 0;
                DebugLog.LogWarning("Duplication " + BattleId, Category);
            }
            if (uiCtrller is not null)
            {
                uiCtrller.Round = 1;
                uiCtrller.TopLeft.TotalTeamNum = report?._LeftFormation?.RealColumn ?? 0;
                uiCtrller.TopRight.TotalTeamNum = report?._RightFormation?.RealColumn ?? 0;
            }
        }
        if (uiCtrller is not null) uiCtrller.Turn = BattleGlobalData.BATTLE_ROUND_TURN_N;
        if (NeedBeforeStory)
        {
            storyStartTimer = 0;
            uiCtrller?.ShowUI(false);
            SetState(BattleState.BeforeStory);
        }
        else SetState(BattleState.EnterBattle);
    }

    void OpenFirstPlay()
    {
        var bgName = reportManager?.battleBg ?? "";
        if (Object.Parent is { } parent && BattleGlobalData.MakeBattleObject(bgName, "battle_bg") is { } bg)
        {
            BattleGlobalData.InitPoolObject(bg, parent);
            bg.Transform.LocalPosition = new Vector3(0, 0, 1000);
            bg.Transform.LocalScale = BattleGlobalData.BackgroundScale(battleCameraCtrller?.GetComponent<Camera>()?.Aspect ?? 0);
            bg.SetActive(true);
            _background = bg;
        }
        if (printReport)
        {
            uiCtrller?.ShowReportId(true);
            uiCtrller?.SetReportId(report?.OriginReport?.UniqueSign ?? "");
        }
        if (!newTeached && ITutorialController.I is { IsTutorial7Started: true })
        {
            newTeached = true;
            battleManager.CatchSkill(243302, _ => ShowSupportTeaching());
        }
        if (skipNotVideo)
        {
            skipNotVideo = false;
            FootBtnsCtrller?.StartSkipCount();
        }
    }

    void StepBeforeStory()
    {
        if (beforePlayed) return;
        // The story waits until the field is in view: its opening time runs once the loading screen has gone.
        if (GlobalManager.Instance?.LoadingUI?.loadingUIRoot is { ActiveSelf: true }) return;
        storyStartTimer += Time.DeltaTime;
        if (storyStartTimer <= OPEN_FLAME_TIME) return;
        beforePlayed = true;
        uiCtrller?.PlayStory(BattleId, () =>
        {
            uiCtrller?.ShowUI(true);
            SetState(BattleState.EnterBattle);
        }, StoryTimingType.BeforeBattle, -1);
    }
}
