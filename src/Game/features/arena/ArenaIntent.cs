using Orlin.ProjectMirel.Features.Arena;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// The arena screen's controller: it opens from the arena's level on, wires the screen's buttons to the intent stack
/// (back, home, rank list, red packets, refresh) and a challenge that passed the rule to the pre-battle confirmation.
/// </summary>
public sealed class ArenaIntent : SimpUIIntent
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;
    static NotifyManager Notices => NotifyManager.Instance;

    public const string IntentKey = UIArena.PanelName, OpenLevelText = "竞技场在{0}级开放";
    public const int ArenaFunction = 1;

    UIArena? Arena => Panel<UIArena>();

    /// <summary>Shows or hides the arena's figures, as a lesson asks; the choice holds for an arena panel that opens later.</summary>
    public static void ActivateFunnyRenderers(bool show)
    {
        UIArena.Arena?.ActivateFunnyRenderers(show);
        UIArena.GuidanceActivate = show;
    }

    /// <summary>Lets the arena's tower scroll or not, as a lesson asks.</summary>
    public static void SetDraggable(bool draggable) => UIArena.IsDraggable = draggable;

    public override string getUIName() => UIArena.PanelName;

    public override string getUIType() => UIArena.ResCategory;

    public override bool IsPerformable(bool showMessage)
    {
        var level = PlayerLevelTemplates?.GetFunctionOpenLevel(ArenaFunction) ?? 0;
        if (Me.PlayerInfo.Level >= level) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(Utility.F(OpenLevelText, level), null, null);
        return false;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Arena is { } arena)
        {
            arena.OnReturn = IntentStack.GoBack;
            arena.OnHomePage = IntentStack.GoHome;
            arena.OnPopRank = _ => OpenRankList();
            arena.OnRedPack = () => OpenRedPacks(arena);
            arena.OnRefresh = arena.Refresh;
            arena.OnChallengerClicked = (target, isTrial, challenged, bought) => OpenConfirmation(arena, target, isTrial, challenged, bought);
        }
        Notices.NotifyStatusOff(NotifyType.NewFunction_PVP);
        ITutorialController.I?.TutorialTest(MirelConst.TutorialArena);
    }

    static void OpenRankList() =>
        IntentStack.RevokeCurrentIntent(() => new ArenaRankIntent().Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true), restorePreviousPanel: false, playEnterEffects: true, playExitEffects: false, releaseMemory: true);

    static void OpenRedPacks(UIArena arena)
    {
        arena.ActivateFunnyRenderers(false);
        if (!HomeFeatures.Open(new RedPackIntent(C2SRedPackListReq.TypeEnum.Normal), hide: false, effects: true, frees: false))
            arena.ActivateFunnyRenderers(true);
    }

    /// <summary>The challenger's formation first, then the confirmation of the two; the figures stay off under it.</summary>
    static void OpenConfirmation(UIArena arena, Player target, bool isTrial, int challenged, int bought) =>
        new RequestChallengerArrayOp(target).Do(_ =>
        {
            new ArrayConfirmPVPIntent(Me, target, arena, isTrial, challenged, bought).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
            arena.ActivateFunnyRenderers(false);
        }, null);

    public override void ClearPanelData()
    {
        if (Arena is { } arena)
        {
            arena.OnHomePage = arena.OnReturn = arena.OnRedPack = null;
            arena.OnPopRank = null;
            arena.OnChallengerClicked = null;
        }
        base.ClearPanelData();
    }

    /// <summary>Whether the arena's tower is the screen on top and at rest, its players placed.</summary>
    public static bool IsUp() => Tower() is not null;

    /// <summary>The nearest player placed above the player, the one the tower scrolls to, pressed to challenge him.</summary>
    public static SceneObject? NearestChallengerAbove() => Tower() is { } arena
        ? arena.Challengers?.PlayerDisplayers.Where(d => d.Player is { } p && p.Ranking < arena.OwnRank).OrderBy(d => -d.Player!.Ranking).FirstOrDefault()?.InfoClicker?.Object
        : null;

    static UIArena? Tower() =>
        ScriptStep.IsOnTop<ArenaIntent>(out var top) && top.Arena is { State: UIState.Onscreen, Challengers.PlayerDisplayers.Count: > 0 } arena ? arena : null;
}
