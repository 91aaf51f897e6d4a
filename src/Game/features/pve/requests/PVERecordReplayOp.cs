/*
 * Maps the caller's record type to the protocol's, asks for the level's reports and hands them to
 * BattleIntents.KeepStageRecords.
 */
using Orlin.ProjectMirel.Battle;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Fetches a level's recorded clears; whatever the code, the replay list becomes what the reply holds.</summary>
public sealed class PVERecordReplayOp(int duplicateID, RecordDuplicationType type)
    : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateReportAck, bShowLoadingBlock: true)
{
    public int DuplicateID { get; set; } = duplicateID;
    /// <summary>
    /// Mapped by comparison, not by cast, so the numbers of the two enums may differ; a value other
    /// than Normal asks for Activity.
    /// </summary>
    public C2SDuplicateReportReq.DuplicateType Type { get; set; } =
        type == RecordDuplicationType.Normal ? C2SDuplicateReportReq.DuplicateType.Normal : C2SDuplicateReportReq.DuplicateType.Activity;

    protected override object BuildRequest() => new C2SDuplicateReportReq { Type = Type, DuplicateId = DuplicateID };

    protected override void ApplyChanges(object response)
    {
        // A reply of another type, null included, leaves the kept records as they were.
        if (response is not S2CDuplicateReportAck ack) return;
        Assert.AssertTrue(ack.Code == S2CDuplicateReportAck.ResultCode.Success);
        BattleIntents.KeepStageRecords(ack.Reports);
    }
}
