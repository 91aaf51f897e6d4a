namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches the player's arena battle reports; a reply of another class counts as none.</summary>
public sealed class PVPFetchBattleReportsOP() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CRankIngBattleReportAck, bShowLoadingBlock: true)
{
    public S2CRankIngBattleReportAck? BattleReports { get; private set; }

    protected override object BuildRequest() => new C2SRankIngBattleReportReq();

    protected override void ApplyChanges(object response) => BattleReports = response as S2CRankIngBattleReportAck;
}
