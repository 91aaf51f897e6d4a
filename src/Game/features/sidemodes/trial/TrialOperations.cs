using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

// The trial tower's requests. Each only keeps its reply for the caller, which tests the code before it changes the
// model, so that a reply is never partly applied. Stage numbers on the wire: 0 for the current normal stage, boss n
// counted from 1; the screens pass -1 for a normal stage, which leaves the field at 0.

/// <summary>The trial tower's state; a successful reply also sets the player's trial coins.</summary>
public sealed class FetchTrialInfoOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialInfoAck, true)
{
    public S2CTrialInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialInfoReq();

    protected override void ApplyChanges(object response)
    {
        ACK = response as S2CTrialInfoAck;
        if (ACK is { Code: S2CTrialInfoAck.ResultCode.Success, TrialInfo: { } info }) Me.Ins.PlayerInfo.TrialCoin = info.TrialCoin;
    }
}

/// <summary>The trial tower's winnings so far; the reply is kept in <see cref="ACK"/> for the caller.</summary>
public sealed class FetchSmeltJourneyWinningsOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialChallengeWinningAck, true)
{
    public S2CTrialChallengeWinningAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialChallengeWinningReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialChallengeWinningAck;
}

/// <summary>A fight against a stage with the board's columns, by their indicators in board order.</summary>
public sealed class KickOffSmeltJourneyOperation(int superIndex, List<int> test) : Operation(true, LibClientProtoProvider.MsgId_S2CTrialStartBattleAck, true)
{
    public S2CTrialStartBattleAck? ACK { get; private set; }

    protected override object BuildRequest()
    {
        var request = new C2STrialStartBattleReq();
        if (superIndex >= 0) request.SuperSatgeId = superIndex;
        request.ReplaceColumnIndexs.AddRange(test);
        return request;
    }

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialStartBattleAck;
}

/// <summary>The player's trial battle reports of guards and bosses.</summary>
public sealed class FetchSmeltJourneyBattleReportListOperation() : Operation(true, LibClientProtoProvider.MsgId_C2STrialBattleReportAck, true)
{
    public C2STrialBattleReportAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialBattleReportReq();

    protected override void ApplyChanges(object response) => ACK = response as C2STrialBattleReportAck;
}

/// <summary>One report's battle, for its replay.</summary>
public sealed class RequestSmeltJourneyOneBattleReportOperation(int reportID, C2STrialReportDetailReq.TypeEnum t)
    : Operation(true, LibClientProtoProvider.MsgId_S2CTrialReportDetailAck, true)
{
    public S2CTrialReportDetailAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialReportDetailReq { Type = t, Index = reportID };

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialReportDetailAck;
}

/// <summary>The treasure of a beaten stage.</summary>
public sealed class ObtainSmeltJourneyTreasureOperation(int superIndex) : Operation(true, LibClientProtoProvider.MsgId_S2CTrialStageRewardAck, true)
{
    public S2CTrialStageRewardAck? ACK { get; private set; }

    protected override object BuildRequest()
    {
        var request = new C2STrialStageRewardReq();
        if (superIndex >= 0) request.SuperStageId = superIndex;
        return request;
    }

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialStageRewardAck;
}

/// <summary>Buys one more stranger's column for crystals.</summary>
public sealed class RefreshSmeltJourneyStrangersOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialRefreshStrangerAck, true)
{
    public S2CTrialRefreshStrangerAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialRefreshStrangerReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialRefreshStrangerAck;
}

/// <summary>Fights every normal stage the player's formation beats, in one go.</summary>
public sealed class SweepSanctuary() : Operation(true, LibClientProtoProvider.MsgId_C2STrialOneKeyStartBattleAck, true)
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
public sealed class RequestSmeltJourneyRecordOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialRecordInfoAck, false)
{
    public S2CTrialRecordInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialRecordInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialRecordInfoAck;
}

/// <summary>Marks the guard record read; its reply is not awaited.</summary>
public sealed class ClearSmeltJourneyRecordOperation() : Operation(false, 0, false)
{
    protected override object BuildRequest() => new C2STrialRecordClearReq();

    protected override void ApplyChanges(object response) { }
}
