using Orlin.ProjectMirel.Features.Formation.Confirm;

namespace Orlin.ProjectMirel.Features.SideModes.Robbery;

/// <summary>
/// A robbery's confirmation: the player's formation against the target's, with hero details, formation editing
/// and inspecting; the challenge commits the formation first and then robs the fragment.
/// </summary>
public sealed class FragmentArrayConfirmIntent : SimpUIIntent
{
    public const string IntentKey = "UIArrayConfirm", ResCategory = "uiarrayeditor";
    const string LockedSlotText = ArrayHeroGlimpseIntent.LockedSlotText;

    public BattleArray? LeftArray { get; }
    public BattleArray? RightArray { get; }
    public SkillFragment _SkillFragment { get; }
    public ulong _TargetPlayerId { get; }

    public FragmentArrayConfirmIntent(BattleArray? left, BattleArray? right, SkillFragment fragment, ulong targetPlayerId)
    {
        Assert.AssertNotNull(left);
        Assert.AssertNotNull(right);
        (LeftArray, RightArray, _SkillFragment, _TargetPlayerId) = (left, right, fragment, targetPlayerId);
    }

    UIArrayConfirm? Confirm => Panel<UIArrayConfirm>();

    public override string getUIName() => IntentKey;

    public override string getUIType() => ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Confirm is not { } confirm) return;
        confirm.SetPVX(LeftArray, RightArray);
        if (CachedPanel is { } panel) OrlinUIBase.ReorderPanelDepth(panel);
        confirm.OnClickCard = Glimpse;
        confirm.OnChallenge = Challenge;
        confirm.OnReturn = () => IntentStack.RevokeCurrentIntent(CommitOwn, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnHomePage = () => IntentStack.RevokeToBottomIntent(CommitOwn, playEnterEffects: true, playExitEffects: true);
        confirm.OnArrayEditor = () => new ArrayEditorIntent((Hero?)null).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        confirm.OnInspect = Inspect;
    }

    /// <summary>The opponent's and the player's own heroes can only be looked at; a lent hero may be swapped.</summary>
    void Glimpse(Hero? card)
    {
        if (card is null)
        {
            HomeFeatures.Toast(LockedSlotText);
            return;
        }
        var replaceable = card.Owner?.ID != RightArray?.Owner?.ID && card.Owner?.ID != Me.Ins.ID;
        new ArrayHeroGlimpseIntent(card, replaceable).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    void Inspect(Player? player)
    {
        if (player is null) return;
        ArrayEditorIntent.InspectNext();
        var friend = Friend.CreateFromSummaryProto(new PlayerSummaryInfoProto { PlayerId = (ulong)player.ID, Name = player.Name });
        friend.ClearArray();
        if (player.ActiveArray is { } formation) friend.AddArray(formation);
        new ArrayEditorIntent(friend, false).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    // A fought robbery shows the battle's loading screen before it closes the confirmation; a press meanwhile would
    // rob again and spend a second robbery, so the challenge waits for the first one's answer.
    bool robbing;

    void Challenge()
    {
        if (robbing) return;
        robbing = true;
        DebugLog.Log("魔强争霸", "UI");
        CommitArrayOp.Commit(LeftArray, () =>
        {
            DebugLog.Log("Fragment Rob : " + _TargetPlayerId + ", SkillFragmentId " + _SkillFragment.ID, "UI");
            new FragmentRobOp(_TargetPlayerId, _SkillFragment.ID).Do(reply => robbing = reply is S2CRobberyRobAck { BattleReport: not null } ack && RobberyFights.WasFought(ack.Code),
                (_, _) => robbing = false);
        }, () => robbing = false, true);
    }

    static void CommitOwn() => CommitArrayOp.Commit(Me.Ins.ActiveArray, null, null, true);

    public override void ClearPanelData()
    {
        if (Confirm is { } confirm)
        {
            confirm.OnClickCard = null;
            confirm.OnChallenge = confirm.OnReturn = confirm.OnHomePage = confirm.OnArrayEditor = null;
            confirm.OnInspect = null;
        }
        base.ClearPanelData();
    }
}
