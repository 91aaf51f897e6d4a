using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Learns the next level of a guild skill; the member's new progress comes back.</summary>
public sealed class GuildBuffOp(int buffId) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildActiveBuffAck, true)
{
    public S2CGuildActiveBuffAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildActiveBuffReq { BuffId = buffId };

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildActiveBuffAck;
}

/// <summary>The same request keeping no reply.</summary>
public sealed class GuildActiveBuffOp(int buffId) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildActiveBuffAck, true)
{
    protected override object BuildRequest() => new C2SGuildActiveBuffReq { BuffId = buffId };

    protected override void ApplyChanges(object response) { }
}
