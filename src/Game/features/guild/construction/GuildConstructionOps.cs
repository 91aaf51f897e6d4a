namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's donation board: the tiers used today, the latest donations and how many took part.</summary>
public sealed class GuildConstruction() : ReplyOperation<S2CGuildDonateInfoAck>(LibClientProtoProvider.MsgId_S2CGuildDonateInfoAck)
{
    protected override object BuildRequest() => new C2SGuildDonateInfoReq();
}

/// <summary>A donation at one tier.</summary>
public sealed class GuildDonateOp(int id) : ReplyOperation<S2CGuildDonateAck>(LibClientProtoProvider.MsgId_S2CGuildDonateAck)
{
    protected override object BuildRequest() => new C2SGuildDonateReq { Id = id };
}
