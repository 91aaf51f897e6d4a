using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's party of today, when one runs.</summary>
public sealed class GuildPartyOp() : Operation(true, LibClientProtoProvider.MsgId_S2CGuildPartyInfoAck, true)
{
    public S2CGuildPartyInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildPartyInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildPartyInfoAck;
}

/// <summary>Opens a party of one tier, paid by the president or a vice-president.</summary>
public sealed class GuildPartyStart(int id) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildPartyStartAck, true)
{
    public S2CGuildPartyStartAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildPartyStartReq { Id = id };

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildPartyStartAck;
}

/// <summary>Takes the member's share of the running party; the request's wire name begins with S2C although the client sends it.</summary>
public sealed class GuildPartyPick() : Operation(true, LibClientProtoProvider.MsgId_S2CGuildPartyPickAck, true)
{
    public S2CGuildPartyPickAck? ACK { get; private set; }

    protected override object BuildRequest() => new S2CGuildPartyPickReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildPartyPickAck;
}
