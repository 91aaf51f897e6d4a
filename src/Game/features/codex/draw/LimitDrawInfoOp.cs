namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the limited draw's window, offer, costs, the player's record and the ranking; the caller reads the code.</summary>
public sealed class LimitDrawInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CLimitLotteryInfoAck, bShowLoadingBlock: true)
{
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;

    protected override object BuildRequest() => new C2SLimitLotteryInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CLimitLotteryInfoAck { Code: S2CLimitLotteryInfoAck.ResultCode.Success, ConfigInfo: { } config } ack) return;
        var record = OpActivityInfo.Op_8_LimitDrawCard;
        record.CardIDCanGet = [.. config.Heros];
        record.CountScoreToFreeDraw = config.FreePerScore;
        // A later window need not overlap the stored one, which the start and end setters would refuse.
        record.OpenTime.SetBeforeOpen();
        record.OpenTime.StartTimeSververTick = config.StartTime;
        record.OpenTime.EndTimeSververTick = config.EndTime;
        record.CostDraw = config.Cost;
        record.CostDraw10 = config.CostAdvance;
        record.MyInfo = ack.Info;
        record.MyRank = ack.Info?.RaningValue ?? record.MyRank;
        record.AwardPlayers = ack.Info is { } info ? [.. info.Rankings] : [];
        record.SetRankAwards(config.RankingRewards);
    }
}
