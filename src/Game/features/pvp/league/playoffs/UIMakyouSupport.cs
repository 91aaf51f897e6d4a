/*
 * Shows the two sides of one playoff fight and lets the player back one of them. SetData keeps the
 * battle and its index and hands each side's fighter and support state to its widget; a click on a
 * widget comes back through E_Support to OnSupportClick. That checks the price, sends the request,
 * and on success writes the result into the kept battle, redraws both widgets and raises
 * E_InfoChanged. DoPrepare wires the callbacks and DoClearData takes them off again.
 */
using BattleOnceProto = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BattleOnceProto;
using BetStatus = Orlin.ProjectMirel.Protocol.CrossPersonPlayOffInfoProto.BetStatusEnum;

namespace Orlin.ProjectMirel.Features.Pvp.League.Playoffs;

/// <summary>
/// The support popup of a playoff fight not yet begun: both fighters side by side, and one support for the price in
/// crystals. It changes the model's own record of the fight, so the bracket shows the support when it redraws.
/// </summary>
public sealed class UIMakyouSupport : OrlinUIBase
{
    public Button? CloseButton;
    public MakyouSupportPlayer? PlayerA, PlayerB;
    public Action? E_InfoChanged;
    public BattleOnceProto? BattleInfo;
    public int BattleIndex;

    protected override void DoPrepare()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = _ => OnClose();
        foreach (var player in new[] { PlayerA, PlayerB })
        {
            if (player is null) continue;
            player.Setup();
            player.E_Support = OnSupportClick;
        }
    }

    public void SetData(BattleOnceProto? battle, int battleIndex)
    {
        (BattleInfo, BattleIndex) = (battle, battleIndex);
        // A null battle is remembered, but the widgets are not touched.
        if (battle is null) return;
        PlayerA?.SetData(battle.Left, StateOf(battle.IsBet, BetStatus.Left), MakyouSupportPlayer.PlayerPosition.Left, battleIndex);
        PlayerB?.SetData(battle.Right, StateOf(battle.IsBet, BetStatus.Right), MakyouSupportPlayer.PlayerPosition.Right, battleIndex);
    }

    /// <summary>
    /// Any bet value other than Left or Right gives None on both sides. With a bet on Left, the
    /// left widget gets Supported and the right one SupportedOpponent.
    /// </summary>
    static MakyouSupportPlayer.SupportState StateOf(BetStatus bet, BetStatus side) =>
        bet is not (BetStatus.Left or BetStatus.Right) ? MakyouSupportPlayer.SupportState.None
        : bet == side ? MakyouSupportPlayer.SupportState.Supported : MakyouSupportPlayer.SupportState.SupportedOpponent;

    public void RefreshUI() => SetData(BattleInfo, BattleIndex);

    public void OnSupportClick(MakyouSupportPlayer.PlayerPosition side)
    {
        // A missing global config counts as a price of 0. When the check fails nothing is sent.
        if (!PopupManager.IsMyCurrencyEnoughPopup(CurrencyType.Crystal, ConfigManager.Instance.GlobalConfigDesc?.CrossPersonPlayOffBetCost ?? 0)) return;
        var left = side == MakyouSupportPlayer.PlayerPosition.Left;
        var op = new MakyouPlayoffSupportOp(BattleIndex, left);
        op.Do(_ =>
        {
            // The record changes only after the server confirms, so a refused request leaves the
            // fight as it was.
            if (op.ACK?.Code != S2CCrossPersonPlayOffBetAck.ResultCode.Success || BattleInfo is not { } battle) return;
            battle.IsBet = left ? BetStatus.Left : BetStatus.Right;
            // The fighter's count is raised here by one, since the answer is read only for its
            // code. The redraw below depends on it.
            if ((left ? battle.Left : battle.Right) is { } fighter) fighter.BeBetCount++;
            RefreshUI();
            DelegateX.InvokeSafely(E_InfoChanged);
        }, null);
    }

    void OnClose() => MakyouTexts.Close(this);

    protected override void DoClearData()
    {
        if (CloseButton is not null) CloseButton.OnClickEvent = null;
        foreach (var player in new[] { PlayerA, PlayerB })
        {
            if (player is null) continue;
            player.Clear();
            player.E_Support = null;
        }
        // The listener is dropped too, so an owner has to set E_InfoChanged again before the next
        // use.
        E_InfoChanged = null;
    }
}
