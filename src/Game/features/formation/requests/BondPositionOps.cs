namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>A player's formation with its three bond positions; the caller reads the reply.</summary>
public sealed class GetBondPositionInfoOp(ulong PlayerId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGetBondPositionInfoAck, bShowLoadingBlock: true)
{
    public ulong PlayerId { get; } = PlayerId;

    protected override object BuildRequest()
    {
        var crossType = CommitArrayOp.WireCrossType;
        DebugLog.Log("OpenBound Cross Type:" + crossType, "UI");
        return new C2SGetBondPositionInfoReq { PlayerId = PlayerId, CrossType = crossType };
    }

    protected override void ApplyChanges(object response) { }
}

/// <summary>Opens or upgrades one bond position (1 to 3); the caller reads the reply.</summary>
public sealed class BondPositionOpenOp(int PosionIndex) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBondPositionOpenAck, bShowLoadingBlock: true)
{
    public int PosionIndex { get; } = PosionIndex;

    protected override object BuildRequest() => new C2SBondPositionOpenReq { PosionIndex = PosionIndex, CrossType = CommitArrayOp.WireCrossType };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Stores the heroes of the bond positions (local ids, in position order) for the given league.</summary>
public sealed class BondPositionSetOp(List<int> PosionIndex, int CrossType) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CBondPositionSetAck, bShowLoadingBlock: true)
{
    public List<int> PosionIndex { get; } = PosionIndex;
    public int CrossType { get; } = CrossType;

    protected override object BuildRequest() => new C2SBondPositionSetReq { HeroIndex = PosionIndex, CrossType = CrossType == -1 ? 2 : CrossType };

    protected override void ApplyChanges(object response) { }
}
