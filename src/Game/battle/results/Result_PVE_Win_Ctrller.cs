/*
 * Plays the campaign or activity victory as a timed sequence fed by one stored settlement.
 * ShowResult resets the state and prepares the modules, OnUpdate starts each one as its time
 * passes, and each reports back through ModuleFinished. When the count reaches allModuleNumber,
 * the buttons play and buttonsPlayOver ends the show; ShowImmediately jumps to the same end from
 * any point before it. The showOver flag guards both routes, and Click_Next leads on to the main
 * scene, the friend offer or the shop check.
 */
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle.Results.Widgets;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle.Results;

/// <summary>
/// The campaign victory panel: the title, then the experience bar at 1.0 s, the coins at 1.3 s, the friend points at
/// 1.4 s and the loot at 1.5 s; when every module is done the buttons come, with the level-up popup when the
/// player's level rose. Activity levels show no stars and no friend points.
/// </summary>
public sealed class Result_PVE_Win_Ctrller : Component
{
    const string Category = "Battle";
    public const string TemplateName = "Result_PVE_Win";
    public const string FriendTemplate = "Result_Friend";
    public const string LevelupTemplate = "TeamLevelup";
    public const int PVE_LOOT_Y = -75;
    public const int ACTIVITY_LOOT_Y = -45;
    public const float ExpTime = 1.0f, MoneyTime = 1.3f, FriendPointTime = 1.4f, LootTime = 1.5f;

    public BattleResultStarGroupCtrller? starGroup;
    public BattleResultExpGroupCtrller? expModule;
    public BattleResultAddCounterCtrller? moneyModule;
    public BattleResultAddCounterCtrller? friendPointModule;
    public BattleResultItemGroupCtrller? lootGroup;
    public Button? replayBtn;
    public Button? nextBtn;
    public SceneObject? titleAnim;
    public SceneObject? listAnim;
    public SceneObject? levelUpAnim;
    public SceneObject? buttonsAnim;
    public OrlinAnimatorTotalCommander? totalAnim;
    public DuplicateSettlement? settlement;
    public bool showOver;
    public float timer;
    public bool expStart;
    public bool moneyStart;
    public bool friendPointStart;
    public bool lootStart;
    public bool needLoot = true;
    public int moduleFinishCounter;
    /// <summary>
    /// The number of finish reports that brings the buttons: 4 for a campaign stage, 3 for an
    /// activity. It has to agree with the modules that will really report, or the buttons come
    /// early or not at all.
    /// </summary>
    public int allModuleNumber = 4;
    public bool isActivity;

    protected override void OnCreate()
    {
        foreach (var part in new object?[] { starGroup, expModule, moneyModule, friendPointModule, lootGroup, titleAnim, listAnim, levelUpAnim, buttonsAnim })
            Assert.AssertNotNull(part);
        ResultPanels.Wire(replayBtn, Click_Replay);
        ResultPanels.Wire(nextBtn, Click_Next);
        // A tap anywhere beside the buttons shows the whole result at once.
        if (Object.FindChild("Veil") is { } veil) EventListener.Get(veil).OnClickEvent = _ => ShowImmediately();
        showOver = false;
    }

    public void ShowResult(bool activity)
    {
        isActivity = activity;
        // A show that has ended is not started again on this component.
        if (showOver) return;
        totalAnim?.ResetAll();
        showOver = false;
        moduleFinishCounter = 0;
        timer = 0;
        expStart = moneyStart = friendPointStart = lootStart = false;
        // Without a stored settlement a new one stands in, so the field is not null afterwards and
        // OnUpdate can run the sequence to its end.
        var s = settlement = GlobalManager.Instance?.BattleReportManager?.duplicateSettlement ?? new DuplicateSettlement();
        expModule?.SetBeforeExp(s.beforeLv, s.beforeExpPer);
        expModule?.SetExpGet(s.expGet);
        starGroup?.SetStars(!activity, s.stars);
        moneyModule?.HideLabel();
        friendPointModule?.HideLabel();
        var loots = s.allLoots?.Count ?? 0;
        lootGroup?.SetLines(loots);
        var modules = 4;
        var lootY = PVE_LOOT_Y;
        // Marking the friend points as started keeps OnUpdate from ever starting them, so they
        // send no finish report and the expected count must drop to 3 along with it.
        if (activity)
        {
            friendPointStart = true;
            ResultPanels.Show(friendPointModule, false);
            modules = 3;
            lootY = ACTIVITY_LOOT_Y;
        }
        if (lootGroup is not null) lootGroup.Transform.LocalPosition = new System.Numerics.Vector3(0, lootY, 0);
        allModuleNumber = modules;
        if (titleAnim is not null) BattleGlobalData.PlayOrlinAnimations(titleAnim);
        needLoot = loots > 0;
        ResultPanels.Show(lootGroup, needLoot);
    }

    protected override void OnUpdate()
    {
        if (showOver || settlement is not { } s) return;
        // The timer only grows, and each start flag lets its step run once. A single long frame,
        // say from 0.9 to 1.6 s, starts all four steps in that one update, in the order written.
        timer += Time.DeltaTime;
        if (timer > ExpTime && !expStart)
        {
            expStart = true;
            if (listAnim is not null) BattleGlobalData.PlayOrlinAnimations(listAnim);
            if (expModule is not null)
            {
                expModule.OnFinish = ModuleFinished;
                expModule.LevelupCallBack = () => { if (levelUpAnim is not null) BattleGlobalData.PlayOrlinAnimations(levelUpAnim); };
                // Both callbacks are set before the animation starts, so a finish or level-up
                // reported during this call is not lost.
                expModule.PlayExpAnimation(s);
            }
            else ModuleFinished();
        }
        if (timer > MoneyTime && !moneyStart)
        {
            moneyStart = true;
            StartCounter(moneyModule, s.moneyGet);
        }
        if (timer > FriendPointTime && !friendPointStart)
        {
            friendPointStart = true;
            StartCounter(friendPointModule, s.friendPoint);
        }
        if (timer > LootTime && !lootStart)
        {
            lootStart = true;
            // An empty loot list still counts as a finished module. In a campaign win without
            // loot, the experience, coins and friend points report three times and this branch
            // supplies the fourth.
            if (needLoot && lootGroup is not null)
            {
                lootGroup.OnFinish = ModuleFinished;
                lootGroup.ShowItems(s);
            }
            else ModuleFinished();
        }
    }

    void StartCounter(BattleResultAddCounterCtrller? counter, int n)
    {
        // A missing counter reports at once, so the total is still reached and the buttons still
        // come.
        if (counter is null)
        {
            ModuleFinished();
            return;
        }
        counter.Object.SetActive(true);
        counter.OnFinish = ModuleFinished;
        counter.PlayAddAnimator(n);
    }

    void ModuleFinished()
    {
        moduleFinishCounter++;
        // The test is for equality, so only the report that reaches the total brings the buttons.
        // A late one, for example the fifth of 4, does nothing.
        if (moduleFinishCounter != allModuleNumber) return;
        if (buttonsAnim is not null) BattleGlobalData.PlayOrlinAnimations(buttonsAnim);
        buttonsPlayOver();
    }

    /// <summary>Bound to the end of the buttons' animation: the level-up check, the end of the show and the tutorial hint.</summary>
    public void buttonsPlayOver()
    {
        // This must come before showOver is set, since CheckLevelup returns early once the show is
        // over.
        CheckLevelup();
        showOver = true;
        ResultPanels.ShowTutorialHint(Object, addFriend: false);
    }

    /// <summary>Bound in the template to a tap on the panel: everything in its end state at once.</summary>
    public void ShowImmediately()
    {
        DebugLog.LogWarning("show result immediaterly!", Category);
        if (showOver || settlement is not { } s) return;
        // The mark that the level rose shows only where it rose; the bar's closing pop is finished too, since the
        // panel's reset left the bar at that pop's starting size.
        var rose = s.beforeLv < s.afterLv;
        foreach (var anim in new[] { titleAnim, listAnim, rose ? levelUpAnim : null, buttonsAnim, expModule?.FillOverAnim })
            if (anim is not null) BattleGlobalData.FinishOrlinAnimations(anim);
        // All four steps are marked as started, so the timed sequence has none left to begin.
        expStart = moneyStart = friendPointStart = lootStart = true;
        expModule?.ShowImmediately(s);
        // The counters are activated here because the tap may come before StartCounter has done
        // it. For an activity the friend points stay hidden.
        moneyModule?.Object.SetActive(true);
        moneyModule?.ShowImmediately(s.moneyGet);
        if (!isActivity)
        {
            friendPointModule?.Object.SetActive(true);
            friendPointModule?.ShowImmediately(s.friendPoint);
        }
        if (needLoot) lootGroup?.ShowImmediately(s);
        CheckLevelup();
        showOver = true;
        // Setting the counter to the full total means a module still running can only push it past
        // that number, so its report cannot play the buttons or open the popup a second time.
        moduleFinishCounter = allModuleNumber;
        ResultPanels.ShowTutorialHint(Object, addFriend: false);
    }

    /// <summary>When the battle raised the player's level, the level-up popup over this panel, which shows it again on close.</summary>
    void CheckLevelup()
    {
        // Levels 11 to 12 open the popup; 12 to 12 returns here.
        if (showOver || settlement is not { } s || s.beforeLv >= s.afterLv) return;
        var popup = GlobalManager.Instance?.ResourcesManager?.Instance(LevelupTemplate, MirelConst.RESTYPE_UICOMMON);
        if (popup?.GetComponent<UITeamLevelupCtrller>() is not { } levelup) return;
        // The popup is placed under this panel's parent, beside the panel, because the panel is
        // deactivated below and would hide a child with it.
        BattleGlobalData.InitPoolObject(popup, Object.Parent ?? Object);
        popup.SetActive(true);
        levelup.SetBattleCloseBtn(() => Object.SetActive(true));
        levelup.SetLevelupData(s.beforeLv, s.afterLv);
        levelup.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        Object.SetActive(false);
    }

    public void Click_Replay() => ResultPanels.Replay();

    public void Click_Next()
    {
        if (isActivity)
        {
            ResultPanels.EnterMainScene();
            return;
        }
        // The friend offer is made only if a passer is held and its panel loads with the expected
        // component. Otherwise control falls through to hiding this panel and the shop check.
        var holder = GlobalManager.Instance?.BattleReportManager;
        if (holder?.PasserInfo is { } passer)
        {
            var info = BattleResultFriendInfo.From(passer);
            DebugLog.LogWarning(Utility.F("add passer: id {0} name {1}", info.playerId, info.name), Category);
            var panel = GlobalManager.Instance?.ResourcesManager?.Instance(FriendTemplate, BattleResultCtrller.ResourceType);
            if (panel?.GetComponent<Result_Friend_Ctrller>() is { } friend)
            {
                BattleGlobalData.InitPoolObject(panel, Object.Parent ?? Object);
                Object.SetActive(false);
                // The passer is cleared and its id recorded only once the offer panel is ready, so
                // a failed load does not use up the offer. The info was built beforehand and is
                // what the friend panel receives.
                holder.passer = null;
                holder.OfferedPassers.Add(info.playerId);
                friend.ShowFriendResult(info);
                return;
            }
        }
        Object.SetActive(false);
        BattleGlobalData.CheckActivateShop();
    }
}
