/*
 * Confirms a regular league fight and carries it from the formation check into the battle replay.
 * SetPanelData attaches the hooks, while OnGetToForground draws the two players, so the drawing is
 * repeated whenever the screen comes forward. A challenge runs as a chain in which each step
 * starts from the callback of the one before: commit the formation, request the fight, drop this
 * intent from the stack, play the report.
 */
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Formation.Confirm;
using Orlin.ProjectMirel.Features.Formation.Editor;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>
/// A regular league fight's confirmation: the player's formation of his league kind against the opponent's. The
/// challenge commits that formation, starts the fight and hands its report to the battle, which comes back to the
/// opponent screen.
/// </summary>
public sealed class MakyouRegularFightIntent : OrlinUIIntent
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string IntentKey = "MakyouRegularFight", ResPanelKey = "UIArrayConfirm", ResCategory = "uiarrayeditor";
    public const string NetworkFailed = "网络异常，请稍后尝试。";

    public MakyouRegularFightIntent(Player left, Player right, string rightID)
    {
        Assert.AssertNotNull(left);
        Assert.AssertNotNull(right);
        LeftPlayer = left;
        RightPlayer = right;
        OpponentID = rightID;
    }

    public Player LeftPlayer { get; }
    public Player RightPlayer { get; }
    /// <summary>
    /// Sent as it stands with the start request; RightPlayer supplies what is drawn and inspected.
    /// </summary>
    public string OpponentID;

    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector)
    {
        if (panelCollector is null) return null;
        if (panelCollector.TryGetPanel(IntentKey, out var known)) return known;
        var panel = UILoader.Load(ResPanelKey, ResCategory, null)?.GetComponent<Panel>();
        // Registered under IntentKey although the resource is loaded by ResPanelKey, so lookup and
        // removal must both use IntentKey.
        if (panel is not null) panelCollector.RegistPanel(IntentKey, panel);
        return panel;
    }

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        confirm.OnClickCard = card => ArrayHeroGlimpseIntent.OpenFromConfirm(card, RightPlayer);
        // Plain assignment replaces whatever handler the hook held, so filling the panel again
        // does not stack handlers.
        confirm.OnChallenge = Challenge;
        confirm.OnReturn = IntentStack.GoBack;
        confirm.OnHomePage = IntentStack.GoHome;
        confirm.OnInspect = Inspect;
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        // Drawn here and not in SetPanelData, so a formation changed in the editor shows its new
        // cards and power on return. Fight mode also turns on the inspect and edit buttons.
        Confirm?.Set(LeftPlayer, RightPlayer, UIArrayConfirm.ChallengeMode.Fight);
    }

    void Challenge()
    {
        // The same choice UIArrayConfirm.Set makes for the player's own side; keep the two in
        // step, or the formation committed would differ from the one on screen.
        var formation = Me.CrossType == 0 ? Me.PurchAcrdActiveArray : Me.ActiveArray;
        CommitArrayOp.Commit(formation, StartFight, () => CommitArrayOp.Toast(NetworkFailed), true);
    }

    void StartFight()
    {
        var op = new MakyouRegularFightStartOp(OpponentID);
        op.Do(_ =>
        {
            // Any answer but Success ends here, with the intent still on the stack and the
            // confirmation still open.
            if (op.ACK is not { Code: S2CCrossPersonBattleAck.ResultCode.Success } ack) return;
            Global?.AudioManager?.PlaySound("sound_nostream", "ui_battlestart_voice", 1, 0);
            // The battle starts from the revoke callback, when this intent has left the stack, so
            // leaving the battle does not lead back to a confirmation already used.
            IntentStack.RevokeCurrentIntent(() =>
            {
                if (ack.ReportProto is not { } proto) return;
                BattleIntents.Play(proto, BattleReportType.Makyou);
            }, restorePreviousPanel: false, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        }, null);
    }

    void Inspect(Player? opponent)
    {
        if (opponent is null) return;
        UIArrayEditor.Friend = true;
        // The editor takes a Friend, so one is built from the opponent's id and name. Clearing it
        // before the add leaves his active formation as its sole entry, or none if he has no
        // active formation.
        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = (ulong)opponent.ID, Name = opponent.Name });
        friend.ClearArray();
        if (opponent.ActiveArray is { } formation) friend.AddArray(formation);
        new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        base.ClearPanelData();
        if (Confirm is { } confirm)
        {
            confirm.OnChallenge = confirm.OnReturn = confirm.OnHomePage = confirm.OnArrayEditor = null;
            // Takes a Player and so has another delegate type than the hooks chained above; it
            // cannot join their assignment.
            confirm.OnInspect = null;
        }
        GetPanelCollector()?.UnregistPanel(IntentKey);
    }
}
