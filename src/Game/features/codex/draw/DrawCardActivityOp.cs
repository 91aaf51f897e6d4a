namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One pick of the limited draw (single when <see cref="IsNormal"/>, else ten); the caller reads the code and shows the heroes.</summary>
public sealed class DrawCardActivityOp(bool isNormal) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CLimitLotteryPickAck, bShowLoadingBlock: true)
{
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;
    static Me Me => Me.Ins;

    public bool IsNormal => isNormal;

    protected override object BuildRequest() => new C2SLimitLotteryPickReq { IsNormal = isNormal };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CLimitLotteryPickAck { Code: S2CLimitLotteryPickAck.ResultCode.Success } ack) return;
        var record = OpActivityInfo.Op_8_LimitDrawCard;
        record.MyInfo = ack.Info;
        record.MyRank = ack.Info?.RaningValue ?? record.MyRank;
        record.AwardPlayers = ack.Info is { } info ? [.. info.Rankings] : [];
        foreach (var change in ack.Changes) Me.Luggage.ApplyChange(change);
    }
}
