namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's party of today, when one runs.</summary>
public sealed class GuildPartyOp() : ReplyOperation<S2CGuildPartyInfoAck>(LibClientProtoProvider.MsgId_S2CGuildPartyInfoAck)
{
    protected override object BuildRequest() => new C2SGuildPartyInfoReq();
}

/// <summary>Opens a party of one tier, paid by the president or a vice-president.</summary>
public sealed class GuildPartyStart(int id) : ReplyOperation<S2CGuildPartyStartAck>(LibClientProtoProvider.MsgId_S2CGuildPartyStartAck)
{
    protected override object BuildRequest() => new C2SGuildPartyStartReq { Id = id };
}

/// <summary>Takes the member's share of the running party; the request's wire name begins with S2C although the client sends it.</summary>
public sealed class GuildPartyPick() : ReplyOperation<S2CGuildPartyPickAck>(LibClientProtoProvider.MsgId_S2CGuildPartyPickAck)
{
    protected override object BuildRequest() => new S2CGuildPartyPickReq();
}
