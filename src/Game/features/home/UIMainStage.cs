/*
 * Starts play once and then routes the player to the home features. The first OnStart while
 * SceneManager.bStartGaming is down logs the user in and defers activateMainScene by one frame.
 * Each entry point builds an intent and hands it to HomeFeatures.Open, where the hide, effects and
 * frees flags are what vary; the guild alone checks a level and asks the server first. The shared
 * state is activePanel, which only the main scene, play point and arena entries, activatePanel and
 * DestroyMainStage write, so the other features open without changing it. ExitScene clears that
 * record and then the stage's heroes.
 */
using Orlin.ProjectMirel.Features.Codex.Draw;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Cultivation;
using Orlin.ProjectMirel.Features.Friends;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.HeroCards.Bag;
using Orlin.ProjectMirel.Features.HeroCards.Strengthen;
using Orlin.ProjectMirel.Features.Home.Heroes;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;
using Orlin.ProjectMirel.Features.Skills;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The main scene's switchboard on "__MainStageLogic": it starts the game proper once per login, opens the home
/// screen a frame later, shows or hides the 3D home stage and offers one entry point per feature the home bars reach.
/// </summary>
public sealed class UIMainStage : Component, IMainStage
{
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;

    public const string ObjectName = SceneManager.MainStageObject;
    public const int SUB_PANEL_DEPTH_DELTA = 10;
    const string Category = "UIMainStage";

    public enum EPanels
    {
        NoPanel = 0,
        MainScene = 1,
        Arena = 2,
        ArrayEditor = 3,
        Luggage = 4,
        Friend = 5,
        PlayPoint = 6,
        PVE = 7,
        DrawCard = 8,
    }

    public UIMainHeroGroupCtrller? uiMainHeroGroupCtrller { get; set; }

    /// <summary>The camera object of the 3D home stage.</summary>
    public SceneObject? SceneCamera { get; set; }

    /// <summary>
    /// The feature last recorded, which is not the same as the panel on screen: opening the shop, a
    /// bag or the guild leaves the earlier value in place.
    /// </summary>
    public EPanels activePanel { get; private set; } = EPanels.NoPanel;

    protected override void OnStart()
    {
        // The flag lives in SceneManager, not in this component, so a stage created while it is up
        // skips both the login and the opening of the home screen, and its activePanel stays
        // NoPanel until another call sets it.
        if (SceneManager.bStartGaming)
        {
            DebugLog.Log("==================>  not Activate Main Scene  <===============", Category);
            return;
        }
        Global?.UserLogin();
        // Login is called before the home screen is scheduled, so the intent opened a frame later
        // comes after UserLogin has been called.
        Defer.Frames(1, activateMainScene);
        SceneManager.bStartGaming = true;
        DebugLog.Log("==================>  Activate Main Scene  <===============", Category);
    }

    /// <summary>
    /// Switches only the camera object; the hero group is shown and hidden through its own
    /// controller. Without a camera the call does nothing.
    /// </summary>
    public void ShowMainScene(bool show) => SceneCamera?.SetActive(show);

    public void activateMainScene()
    {
        activePanel = EPanels.MainScene;
        HomeFeatures.Open(new MainSceneIntents(), hide: true, effects: true, frees: true);
    }

    /// <summary>
    /// Leaves the record at NoPanel and destroys the hero figures; the camera object and open
    /// intents are not touched. A stage without a hero group only resets its record.
    /// </summary>
    public void ExitScene()
    {
        DestroyMainStage();
        uiMainHeroGroupCtrller?.DestoryAll();
    }

    /// <summary>
    /// Despite the name it destroys no object: it only resets the record, so the next activatePanel
    /// call with a real panel returns true.
    /// </summary>
    public void DestroyMainStage()
    {
        if (activePanel != EPanels.NoPanel) activePanel = EPanels.NoPanel;
    }

    /// <summary>Records the feature switched to; false when it is the one already recorded.</summary>
    public bool activatePanel(EPanels panel)
    {
        // A repeated request changes nothing. After MainScene is recorded,
        // activatePanel(MainScene) gives false, while activatePanel(Friend) gives true and stores
        // Friend. Nothing is opened here; that is left to the caller.
        if (panel == activePanel) return false;
        activePanel = panel;
        return true;
    }

    public void destroyActivePanel(EPanels panel) { }

    public void destroyMainScene() { }

    public void destroyArena() { }

    public void destroyArrayEditor() { }

    public void destroyLuggage() { }

    // ---- the feature entry points ----

    public void activeShop() => HomeFeatures.Open(new DrawCardIntent(0), hide: true, effects: true, frees: false);

    public void activateDrawCard()
    {
        DebugLog.Log("-------------activate  Draw Card-----", Category);
        // The same DrawCardIntent(0) as in activeShop with two flags reversed: here effects are
        // off and frees is on.
        HomeFeatures.Open(new DrawCardIntent(0), hide: true, effects: false, frees: true);
    }

    public void activateArrayEditor() => HomeFeatures.Open(new ArrayEditorIntent(null), hide: true, effects: true, frees: false);

    public void activateCardBag() => HomeFeatures.Open(new CardBagIntents(), hide: true, effects: true, frees: false);

    public void activateCardEnchance() =>
        HomeFeatures.Open(new CardStrengthenIntent(null, CardStrengthenIntent.ETab.Levelup), hide: true, effects: true, frees: false);

    public void activateFriend()
    {
        DebugLog.Log("-------------activateFriend------", Category);
        HomeFeatures.Open(new FriendIntent(), hide: true, effects: true, frees: false);
    }

    public void activeEquipEnchance() =>
        HomeFeatures.Open(new GearStrengthenIntents(null, GearStrengthenIntents.ETab.Levelup), hide: true, effects: true, frees: false);

    public void activateLianhua() => HomeFeatures.Open(new LianHuaIntent(-1), hide: true, effects: true, frees: true);

    /// <summary>
    /// Opens the same intent as activateSkillLuggage; the two differ only in the frees flag, which
    /// is on here.
    /// </summary>
    public void activateLuggage() => HomeFeatures.Open(new SkillBagIntents(), hide: true, effects: true, frees: true);

    public void activateSkillLuggage() => HomeFeatures.Open(new SkillBagIntents(), hide: true, effects: true, frees: false);

    public void activateItemLuggage() => HomeFeatures.Open(new ItemBagIntents(), hide: true, effects: true, frees: false);

    public void activateGearLuggage()
    {
        DebugLog.Log("ITEM", Category);
        HomeFeatures.Open(new GearBagIntents(), hide: true, effects: true, frees: false);
    }

    public void activateSkillUpgrader() => HomeFeatures.Open(new LuggageSkillUpgradeIntents(), hide: true, effects: true, frees: false);

    public void activatePlayPoint()
    {
        // Recorded before the open call, unlike the arena, which leaves the recording to a
        // callback.
        activePanel = EPanels.PlayPoint;
        HomeFeatures.Open(new PlayPointIntents(), hide: true, effects: true, frees: true);
        // Going to the play points counts as having seen the NewPveOpen notice, so its mark is
        // switched off here.
        Notices.NotifyStatusOff(NotifyType.NewPveOpen);
    }

    /// <summary>
    /// The panel is recorded inside the callback given to HomeFeatures.Open, so activePanel keeps
    /// its old value until that callback runs.
    /// </summary>
    public void activateArena() =>
        HomeFeatures.Open(new ArenaIntent(), hide: true, effects: true, frees: true, () => activePanel = EPanels.Arena);

    /// <summary>The guild home, or its entry panel for a player without a guild, after asking the server.</summary>
    public void activateGuild()
    {
        DebugLog.Log("-------------activateGuild------", Category);
        var levels = PlayerLevelTemplates;
        // Below the opening level the player gets a message naming that level and no request is
        // sent. When the level table is missing the check is skipped and the server is asked.
        if (levels is not null && !levels.FunctionOpened((int)FunctionType.Guild))
        {
            HomeFeatures.Toast(Utility.F("公会在{0}级开放", levels.GetFunctionOpenLevel((int)FunctionType.Guild)));
            return;
        }
        // A reply of another type becomes null through the cast and then matches no case in
        // OnGuildInfo, so nothing opens. No failure handler is passed.
        new GetMyGuildInfoOp().Do(reply => OnGuildInfo(reply as S2CGuildInfoAck), null);
    }

    static void OnGuildInfo(S2CGuildInfoAck? ack)
    {
        switch (ack?.Code)
        {
            case S2CGuildInfoAck.ResultCode.Error:
                HomeFeatures.Toast("发生错误");
                break;
            case S2CGuildInfoAck.ResultCode.NoGuild:
                HomeFeatures.Open(new GuildEnterIntent(), hide: true, effects: true, frees: false);
                break;
            // The guarded case has to stand before the plain Success case: it catches a success
            // without guild data, which is only logged, so that OfAnswer below is given a guild
            // that is not null.
            case S2CGuildInfoAck.ResultCode.Success when ack.GuildInfo is null:
                DebugLog.LogError("Ack guild info is null!", Category);
                break;
            case S2CGuildInfoAck.ResultCode.Success:
                HomeFeatures.Open(GuildInfoIntent.OfAnswer(ack.GuildInfo, ack), hide: true, effects: true, frees: false);
                break;
        }
    }
}
