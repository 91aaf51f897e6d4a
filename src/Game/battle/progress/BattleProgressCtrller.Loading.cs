using Orlin.ProjectMirel.Battle.Fighters;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using StateMachines;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>What the rounds' loading and opening do: the fighters, the field and the first play's extras.</summary>
public sealed partial class BattleProgressCtrller
{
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

    bool LoadFirst(List<ReportHeroInfo> list, HeroFightType type, string what)
    {
        if (list.Count == 0) return false;
        var hero = list[0];
        DebugLog.LogWarning(what + hero.FighterId + " id:" + hero.HeroId, Category);
        battleManager.LoadHero(hero, type);
        list.RemoveAt(0);
        return true;
    }

    /// <summary>Loads the list's first story hero as the fighter <paramref name="fighterId"/>; false when the list is empty.</summary>
    bool LoadStoryHero(List<int> list, bool left, int fighterId)
    {
        if (list.Count == 0) return false;
        var heroId = list[0];
        DebugLog.LogWarning((left ? "Load story left hero " : "Load story right hero ") + heroId, Category);
        var hero = new ReportHeroInfo();
        hero.InitForStory(heroId, fighterId, left);
        battleManager.LoadHero(hero, HeroFightType.Story);
        list.RemoveAt(0);
        return true;
    }

    /// <summary>Every fighter of the round is in: the dead of the last round go, the bosses are marked, and the first round's music starts.</summary>
    void FightersLoaded()
    {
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
        if (currentRound != 0) return;
        var audio = GlobalManager.Instance?.AudioManager;
        audio?.StopBGM();
        audio?.PlayBGM("bgm_no_stream", NeedBossBgm ? "Mirel_Battle_Boss_Bgm" : "battle_bgm", 1f, false);
        GlobalManager.Instance?.LoadingUI?.HideLoadingUI();
    }

    /// <summary>The full-screen switch effect under the top-effect camera, and the HUD's loading animation away.</summary>
    void ShowScreenSwitch()
    {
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

    /// <summary>The first play's field: its background, the report's id in debug mode, the supporter lesson's catch and the skip's countdown.</summary>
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

    /// <summary>The first round of every play, replays too: the cursor at the start, the boss fact again, the HUD's round and team counts.</summary>
    void OpenBattle()
    {
        fightStarted = false;
        currentAction = 0;
        isBossLevel = reportManager?.isBossLevel == true;
        if (isBossLevel) DebugLog.LogWarning("Duplication " + start.StageId, Category);
        if (uiCtrller is null) return;
        uiCtrller.Round = 1;
        uiCtrller.TopLeft.TotalTeamNum = report?._LeftFormation?.RealColumn ?? 0;
        uiCtrller.TopRight.TotalTeamNum = report?._RightFormation?.RealColumn ?? 0;
    }
}
