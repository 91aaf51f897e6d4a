namespace Orlin.ProjectMirel.UI.GameOperations;

// The trial tower's requests. Each only keeps its reply for the caller, which tests the code before it changes the
// model, so that a reply is never partly applied. Stage numbers on the wire: 0 for the current normal stage, boss n
// counted from 1; the screens pass -1 for a normal stage, which leaves the field at 0.

/// <summary>The trial tower's state; a successful reply also sets the player's trial coins.</summary>
public sealed class FetchTrialInfoOperation() : ReplyOperation<S2CTrialInfoAck>(LibClientProtoProvider.MsgId_S2CTrialInfoAck)
{
    protected override object BuildRequest() => new C2STrialInfoReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is { Code: S2CTrialInfoAck.ResultCode.Success, TrialInfo: { } info }) Me.Ins.PlayerInfo.TrialCoin = info.TrialCoin;
    }
}

/// <summary>The trial tower's winnings so far; the reply is kept in <see cref="ACK"/> for the caller.</summary>
public sealed class FetchSmeltJourneyWinningsOperation() : ReplyOperation<S2CTrialChallengeWinningAck>(LibClientProtoProvider.MsgId_S2CTrialChallengeWinningAck)
{
    protected override object BuildRequest() => new C2STrialChallengeWinningReq();
}

/// <summary>A fight against a stage with the board's columns, by their indicators in board order.</summary>
public sealed class KickOffSmeltJourneyOperation(int superIndex, List<int> test) : ReplyOperation<S2CTrialStartBattleAck>(LibClientProtoProvider.MsgId_S2CTrialStartBattleAck)
{
    protected override object BuildRequest()
    {
        var request = new C2STrialStartBattleReq();
        if (superIndex >= 0) request.SuperSatgeId = superIndex;
        request.ReplaceColumnIndexs.AddRange(test);
        return request;
    }
}

/// <summary>The player's trial battle reports of guards and bosses.</summary>
public sealed class FetchSmeltJourneyBattleReportListOperation() : ReplyOperation<C2STrialBattleReportAck>(LibClientProtoProvider.MsgId_C2STrialBattleReportAck)
{
    protected override object BuildRequest() => new C2STrialBattleReportReq();
}

/// <summary>One report's battle, for its replay.</summary>
public sealed class RequestSmeltJourneyOneBattleReportOperation(int reportID, C2STrialReportDetailReq.TypeEnum t)
    : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CTrialReportDetailAck, bShowLoadingBlock: true)
{
    public S2CTrialReportDetailAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialReportDetailReq { Type = t, Index = reportID };

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialReportDetailAck;
}

/// <summary>The treasure of a beaten stage.</summary>
public sealed class ObtainSmeltJourneyTreasureOperation(int superIndex) : ReplyOperation<S2CTrialStageRewardAck>(LibClientProtoProvider.MsgId_S2CTrialStageRewardAck)
{
    protected override object BuildRequest()
    {
        var request = new C2STrialStageRewardReq();
        if (superIndex >= 0) request.SuperStageId = superIndex;
        return request;
    }
}

/// <summary>Buys one more stranger's column for crystals.</summary>
public sealed class RefreshSmeltJourneyStrangersOperation() : ReplyOperation<S2CTrialRefreshStrangerAck>(LibClientProtoProvider.MsgId_S2CTrialRefreshStrangerAck)
{
    protected override object BuildRequest() => new C2STrialRefreshStrangerReq();
}

/// <summary>Fights every normal stage the player's formation beats, in one go.</summary>
public sealed class SweepSanctuary() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_C2STrialOneKeyStartBattleAck, bShowLoadingBlock: true)
{
    public S2CTrialOneKeyStartBattleAck? ack { get; private set; }

    protected override object BuildRequest() => new C2STrialOneKeyStartBattleReq();

    protected override void ApplyChanges(object response)
    {
        ack = response as S2CTrialOneKeyStartBattleAck;
        logger.Info("S2CTrialOneKeyStartBattleAck : " + (ack?.Changes.Count ?? 0));
    }
}

/// <summary>The player's guard record of the last day; waits for its reply without the loading blocker.</summary>
public sealed class RequestSmeltJourneyRecordOperation() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CTrialRecordInfoAck, bShowLoadingBlock: false)
{
    public S2CTrialRecordInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialRecordInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialRecordInfoAck;
}

/// <summary>Marks the guard record read; its reply is not awaited.</summary>
public sealed class ClearSmeltJourneyRecordOperation() : Operation(isNeedResponse: false, 0, bShowLoadingBlock: false)
{
    protected override object BuildRequest() => new C2STrialRecordClearReq();

    protected override void ApplyChanges(object response) { }
}
