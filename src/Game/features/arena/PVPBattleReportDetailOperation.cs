namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches one arena battle report in full for its replay.</summary>
public sealed class PVPBattleReportDetailOperation(int id) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRankIngBattleReportDetailAck, bShowLoadingBlock: true)
{
    public object? ACK { get; private set; }

    protected override object BuildRequest() => new C2SRankIngBattleReportDetailReq { Id = id };

    protected override void ApplyChanges(object response) => ACK = response;
}
