using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Progress;
using Orlin.ProjectMirel.Battle.Results.Popups;
using Orlin.ProjectMirel.Battle.Results;

namespace Orlin.ProjectMirel.Battle;

/// <summary>What a script asks of the battle on screen: how far it has come, and the controls a player would press.</summary>
public static partial class BattleIntents
{
    static BattleProgressCtrller? Progress => SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>();

    /// <summary>Whether the battle scene is in place and its progress has begun.</summary>
    public static bool IsEntered() => SceneObject.FindByName(BattleProgressCtrller.ObjectName) is not null;

    /// <summary>Whether the battle's loading is over: a stage's story, its entry or its fight is on screen.</summary>
    public static bool IsUnderWay() => Progress is { CurrentState: >= BattleProgressCtrller.BattleState.BeforeStory };

    /// <summary>Whether the fighters have begun to fight (or the fight is already over).</summary>
    public static bool IsFighting() => Progress is { CurrentState: >= BattleProgressCtrller.BattleState.Fight };

    /// <summary>Whether the fight is over: its last blow has been played.</summary>
    public static bool IsFought() => Progress is { CurrentState: >= BattleProgressCtrller.BattleState.KO };

    /// <summary>Whether the battle has come to its settlement: its result is due.</summary>
    public static bool IsSettled() => Progress is { CurrentState: BattleProgressCtrller.BattleState.Settlement };

    static BattleStoryCtrller? Story => SceneObject.FindFirst<BattleStoryCtrller>();

    /// <summary>The battle's story panel while a story plays, to be tapped on; none otherwise.</summary>
    public static SceneObject? PlayingStory => Story is { Playing: true } story ? story.Object : null;

    /// <summary>Whether the playing story shows its whole line with no figure speaking: a tap goes on.</summary>
    public static bool StoryWaitsForTap() => Story is { Playing: true, DialogShowing: false, SkeletonPlaying: false };

    /// <summary>The battle's skip button once it shows.</summary>
    public static Widgets.Button? ShownSkip => SceneObject.FindFirst<UIBtButtons>() is { SkipShown: true } buttons ? buttons.SkipBtn?.GetComponent<Widgets.Button>() : null;

    /// <summary>Whether a campaign win whose battle raised the player's level is still counting: its level-up board comes at the count's end.</summary>
    public static bool LevelupComing() => SceneObject.FindFirst<Result_PVE_Win_Ctrller>() is { Object.ActiveInHierarchy: true, showOver: false, settlement: { } s }
        && s.beforeLv < s.afterLv;

    /// <summary>The team level-up board on screen, in a battle or the main scene: whether it opens a feature and whether that feature's overlay shows; none while no board is up.</summary>
    public static (bool OpensFeature, bool OverlayShown)? LevelupBoard => SceneObject.FindFirst<UITeamLevelupCtrller>() is { Object.ActiveInHierarchy: true, State: UIState.Onscreen } board
        ? (board.newFunction > 0, board.newFunctionObject is { ActiveInHierarchy: true })
        : null;

    static UIPopupFightReward? FightReward => SceneObject.FindFirst<UIPopupFightReward>();

    /// <summary>A card of the fight reward's pick-a-card popup while it stands on screen waiting for a pick; none otherwise.</summary>
    public static Component? FightRewardCardToPick(int index) =>
        FightReward is { State: UIState.Onscreen, goSelect.ActiveSelf: false } popup && ScreenBlocker.InputFree && index < popup.cards.Length ? popup.cards[index] : null;

    /// <summary>Whether a card of the fight reward's popup has been picked.</summary>
    public static bool FightRewardPicked() => FightReward?.goSelect?.ActiveSelf == true;

    /// <summary>What the fight reward's three cards show once all have turned ("钻石 x20, ..."); none before.</summary>
    public static string? FightRewardTurned() =>
        FightReward is { } popup && popup.cards.All(c => c is { frontCard.ActiveSelf: true, anim_select.IsPlaying: false, anim_auto.IsPlaying: false })
            ? string.Join(", ", popup.cards.Select(c => $"{c!.lbName?.Text} x{c.Holding?.Count}"))
            : null;

    /// <summary>What a waiting script sees of the battle: its story panel and its progress, when they are there.</summary>
    public static string Seen() =>
        (Story is { } story ? $", story playing {story.Playing} typing {story.DialogShowing} figures {story.SkeletonPlaying} next {story.nextButton?.ActiveSelf}" : "")
        + (SceneObject.FindFirst<BattleProgressCtrller>() is { } battle ? $", battle {battle.CurrentState}" : "");
}
