namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims a level's task reward; the chapter screen applies what it gives.</summary>
public sealed class ChapterTaskRewardOp(int duplicateID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateTaskRewardPickAck, bShowLoadingBlock: true)
{
    public int DuplicateID { get; set; } = duplicateID;

    protected override object BuildRequest() => new C2SDuplicateTaskRewardPickReq { DuplicateId = DuplicateID };

    protected override void ApplyChanges(object response) { }
}
