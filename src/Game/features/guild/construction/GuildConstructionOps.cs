using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's donation board: the tiers used today, the latest donations and how many took part.</summary>
public sealed class GuildConstruction() : Operation(true, LibClientProtoProvider.MsgId_S2CGuildDonateInfoAck, true)
{
    public S2CGuildDonateInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildDonateInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildDonateInfoAck;
}

/// <summary>A donation at one tier.</summary>
public sealed class GuildDonateOp(int id) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildDonateAck, true)
{
    public S2CGuildDonateAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildDonateReq { Id = id };

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildDonateAck;
}
