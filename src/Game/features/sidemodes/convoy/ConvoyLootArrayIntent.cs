/*
 * Runs the confirmation screen between choosing a ship to intercept and fighting for it.
 * SetPanelData wires the shared UIArrayConfirm panel to this intent, OnGetToForground fills in
 * both players, and ClearPanelData undoes the wiring. A challenge goes through commitArray to
 * handleStartLoot, which sends ConvoyWrestOp, leaves this screen, stores the outcome on the player
 * and starts the battle replay.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Orlin.ProjectMirel.Features.SideModes.Convoy;

/// <summary>
/// The interception's pre-battle confirmation: the player's formation against the ship owner's. The challenge commits
/// the formation and intercepts; the battle is played, and the sea map, back on top, shows its result.
/// </summary>
public sealed class ConvoyLootArrayIntent : OrlinUIIntent
{
    /// <summary>
    /// IntentKey both loads the panel and unregisters it in ClearPanelData, so the two uses must
    /// stay the same.
    /// </summary>
    public const string IntentKey = "UIArrayConfirm", ResCategory = "uiarrayeditor", CommitFailed = "网络异常，请稍后尝试。";

    public Player LeftPlayer { get; }
    public Player RightPlayer { get; }
    readonly Friend? _guard;
    /// <summary>
    /// The ID goes into the interception request; the type is only handed on to
    /// Me.Ins.WrestTargetShip once the battle starts.
    /// </summary>
    readonly int _shipType, _shipID;

    public ConvoyLootArrayIntent(Player left, Player right, Friend? rightPlayerGuard, int shipType, int shipID)
    {
        Assert.AssertTrue(left is not null);
        Assert.AssertTrue(right is not null);
        (LeftPlayer, RightPlayer, _guard, _shipType, _shipID) = (left!, right!, rightPlayerGuard, shipType, shipID);
    }

    /// <summary>
    /// Looked up anew at each use and null while there is no such panel, which is why the callers
    /// test it first.
    /// </summary>
    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => panelCollector?.GetOrLoadPanel(IntentKey, ResCategory);

    /// <summary>
    /// Sets both players again whenever the screen comes to the front, so returning from the
    /// formation editor refreshes what the panel shows.
    /// </summary>
    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Confirm is not { } confirm) return;
        confirm.SetRightPlayerGuard(_guard is not null);
        confirm.Set(LeftPlayer, RightPlayer, UIArrayConfirm.ChallengeMode.ConvoyLoot);
    }

    /// <summary>
    /// The handlers are assigned, not added, so running this again replaces them and a click still
    /// acts once.
    /// </summary>
    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        if (CachedPanel is { } panel) OrlinUIBase.ReorderPanelDepth(panel);
        confirm.OnClickCard = card => ArrayHeroGlimpseIntent.OpenFromConfirm(card, RightPlayer);
        confirm.OnChallenge = commitArray;
        confirm.OnReturn = () => IntentStack.RevokeCurrentIntent(callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnHomePage = () => IntentStack.RevokeToBottomIntent(callback: null, playEnterEffects: true, playExitEffects: true);
        confirm.OnInspect = clickInspect;
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    /// <summary>
    /// Opens the editor on a Friend built from the player, cleared of its formations and given just
    /// the active one. Without an active formation the editor gets a friend with none.
    /// </summary>
    static void clickInspect(Player? player)
    {
        if (player is null) return;
        ArrayEditorIntent.InspectNext();
        var friend = Friend.CreateFromPlayer(player);
        friend.ClearArray();
        if (player.ActiveArray is { } formation) friend.AddArray(formation);
        new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void commitArray() => CommitArrayOp.Commit(LeftPlayer.ActiveArray, handleStartLoot, () => HomeFeatures.Toast(CommitFailed), true);

    /// <summary>
    /// Reached through the commit of the left player's formation. A guard ID of 0 means the ship
    /// has no guard; a refused request or a missing report leaves this confirmation open.
    /// </summary>
    void handleStartLoot()
    {
        var wrest = new ConvoyWrestOp(_shipID, RightPlayer.ID, _guard?.ID ?? 0);
        wrest.Do(_ =>
        {
            if (!wrest.isOK || wrest.BattleReport is not { } proto) return;
            GlobalManager.Instance?.AudioManager?.PlaySound("sound_nostream", "ui_battlestart_voice", 1, 0);
            // The result is stored and the battle started in the callback of the revoke, so this
            // screen is left before the battle opens. The three values are set before Play because
            // the sea map shows the outcome from them afterwards.
            IntentStack.RevokeCurrentIntent(() =>
            {
                Me.Ins.WrestResultPopup = proto.WinnerIsLeft ? WrestBattleInfo.EWrestStatus.Win : WrestBattleInfo.EWrestStatus.Lose;
                Me.Ins.PuishGoldOfWrestFail = wrest.PunishGoldOfWrestFail;
                Me.Ins.WrestTargetShip = _shipType;
                BattleIntents.Play(proto, BattleReportType.Convoy);
            }, restorePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    /// <summary>
    /// Drops the handlers set in SetPanelData, so the panel no longer refers to this intent. The
    /// unregistering runs even when the panel is not found.
    /// </summary>
    public override void ClearPanelData()
    {
        base.ClearPanelData();
        if (Confirm is { } confirm)
        {
            confirm.OnChallenge = confirm.OnReturn = confirm.OnHomePage = confirm.OnArrayEditor = null;
            (confirm.OnInspect, confirm.OnClickCard) = (null, null);
        }
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
