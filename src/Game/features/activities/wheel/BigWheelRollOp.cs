/*
 * Sends a single or ten-fold roll and books a successful reply at once: items into the luggage,
 * wheel figures into Op_7_BigWhell, pool diamonds into Crystal. UIBigWhell starts it and spins
 * afterwards, so the animation only displays what the player already has.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One roll or a ten-roll of the lucky wheel; a won pool adds its diamonds at once.</summary>
public sealed class BigWheelRollOp(bool isTen) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBigWheelPickAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;

    readonly bool mIsTen = isTen;

    protected override object BuildRequest() => new C2SBigWheelPickReq { IsTen = mIsTen };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CBigWheelPickAck { Code: S2CBigWheelPickAck.ResultCode.Success } ack) return;
        if (ack.Changes.Count > 0) Me.Luggage.ApplyChangeItemProtos(ack.Changes);
        var wheel = OpActivityInfo.Op_7_BigWhell;
        // The score lives in the fetched record and is dropped without one; the pool, cost and
        // free time are stored regardless.
        if (wheel.RawProto is { } record) record.Score = ack.Score;
        wheel.PoolMoneyTotal = ack.GrandTotal;
        wheel.RollCost = ack.NextPayCost;
        wheel.SetNextFreeRollTime(ack.NextFreeTime);
        Me.PlayerInfo.CreditChanged();
        if (ack.BigWheelBigReward > 0) Me.PlayerInfo.Crystal += ack.BigWheelBigReward;
    }
}
