namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Opens a level's lottery board for this attempt; a success counts the chapter's attempts from the reply.</summary>
public sealed class ActivityOpenBoxOp(ActivityChapter chapter, int levelId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CActivityOpenBoxAck, bShowLoadingBlock: true)
{
    public int LevelID { get; } = levelId;

    public ActivityChapter mActivityChapter { get; } = chapter;

    protected override object BuildRequest() => new C2SActivityOpenBoxReq { DuplicateId = LevelID };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CActivityOpenBoxAck { Code: S2CActivityOpenBoxAck.ResultCode.Success, UsedCount: > 0 } ack) mActivityChapter.UsedChallageTimes = ack.UsedCount;
    }
}

/// <summary>Tells the server which cell of the board the player turned; no reply.</summary>
public sealed class ActivityOpenBoxServerNtf(int levelId, int position) : Operation(isNeedResponse: false, -1, bShowLoadingBlock: false)
{
    public int Postion { get; } = position;

    public int LevelID { get; } = levelId;

    protected override object BuildRequest() => new C2SActivityOpenBoxItemNtf { DuplicateId = LevelID, Postion = Postion };

    protected override void ApplyChanges(object response) { }
}
