namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims one of a chapter's three star rewards; the reward slot applies what it gives.</summary>
public sealed class ChapterRewardOp(int chapterID, int rewardID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CChapterRewardAck, bShowLoadingBlock: true)
{
    public int ChapterID { get; set; } = chapterID;
    public int RewardID { get; set; } = rewardID;

    protected override object BuildRequest() => new C2SChapterRewardReq { ChapterId = ChapterID, RewardId = RewardID };

    protected override void ApplyChanges(object response) { }
}
