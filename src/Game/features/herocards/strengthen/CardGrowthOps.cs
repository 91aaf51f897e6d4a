namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Feeds the material heroes, in slot order, to the main hero; the level-up tab applies the reply.</summary>
public sealed class LevelupOp(int heroLocalID, List<int> materialCardList) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroEatAck, bShowLoadingBlock: true)
{
    public int HeroLocalID { get; } = heroLocalID;
    public List<int> MaterialCardList { get; } = materialCardList;

    protected override object BuildRequest()
    {
        var request = new C2SHeroEatReq { HeroIndex = HeroLocalID };
        request.BeingEatenIndexs.AddRange(MaterialCardList);
        return request;
    }

    protected override void ApplyChanges(object response) { }
}

/// <summary>Wakes a hero up to its next grade; the server takes the materials itself, the reply's changes carry the outcome.</summary>
public sealed class WakeupOp(int heroLocalID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroBreakthroughAck, bShowLoadingBlock: true)
{
    public int HeroLocalID { get; } = heroLocalID;

    protected override object BuildRequest() => new C2SHeroBreakthroughReq { HeroIndex = HeroLocalID };

    protected override void ApplyChanges(object response)
    {
        if (response is S2CHeroBreakthroughAck ack) Assert.AssertTrue(ack.Code == S2CHeroBreakthroughAck.ResultCode.Sucess);
    }
}

/// <summary>One nurture of a hero, manual or a batch; the reply's result waits for a commit.</summary>
public sealed class NurtureOp(C2SHeroNurtureReq.NurtureType nurtureType, int heroLocalId, byte[] selections1, byte[] selections2)
    : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroNurtureAck, bShowLoadingBlock: true)
{
    public C2SHeroNurtureReq.NurtureType NurtureType { get; } = nurtureType;
    public int HeroLocalId { get; } = heroLocalId;
    public byte[] Selections1 { get; } = selections1;
    public byte[] Selections2 { get; } = selections2;

    protected override object BuildRequest() => new C2SHeroNurtureReq { Type = NurtureType, HeroIndex = HeroLocalId, Selections1 = Selections1, Selections2 = Selections2 };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Keeps the nurture result that waits; the hero notice brings the new values.</summary>
public sealed class NurtureCommitOp(int heroLocalId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroNurtureCommitAck, bShowLoadingBlock: true)
{
    public int HeroLocalId { get; } = heroLocalId;

    protected override object BuildRequest() => new C2SHeroNurtureCommitReq { HeroIndex = HeroLocalId };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Returns the potential spent on a hero for crystals, with part of its pills.</summary>
public sealed class NurtureRestoreOp(int heroIndex) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroNurtureClearAck, bShowLoadingBlock: true)
{
    public int heroIndex { get; } = heroIndex;

    protected override object BuildRequest() => new C2SHeroNurtureClearReq { HeroIndex = heroIndex };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Inserts the qi material of a place into a hero; what the bag gave up is applied here.</summary>
public sealed class CardBaQiAddItemOP(int heroIndex, int position) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGasAddMaterialAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public int HeroIndex { get; } = heroIndex;
    public int Position { get; } = position;

    protected override object BuildRequest() => new C2SGasAddMaterialReq { HeroIndex = HeroIndex, Position = Position };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGasAddMaterialAck ack) return;
        foreach (var change in ack.Changes)
        {
            logger.Info("ChangeProto :: " + change.Type);
            Me.Luggage.ApplyChange(change);
        }
    }
}

/// <summary>Raises a hero's qi level; sent without the loading blocker, the tab keeps it from going twice.</summary>
public sealed class CardBaQiLevelUpOP(int heroID) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGasLevelupAck, bShowLoadingBlock: false)
{
    public int heroID { get; } = heroID;

    protected override object BuildRequest() => new C2SGasLevelupReq { HeroIndex = heroID };

    protected override void ApplyChanges(object response) { }
}
