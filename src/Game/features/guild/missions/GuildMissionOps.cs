using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's activity, the claimed reward tiers and the progress of each guild task.</summary>
public sealed class GuildMissionOp() : Operation(true, LibClientProtoProvider.MsgId_S2CGuildTaskInfoAck, true)
{
    public S2CGuildTaskInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildTaskInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildTaskInfoAck;
}

/// <summary>Claims the reward of one activity tier.</summary>
public sealed class GuildTaskPick(int index) : Operation(true, LibClientProtoProvider.MsgId_S2CGuildTaskPickAck, true)
{
    public S2CGuildTaskPickAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SGuildTaskPickReq { Index = index };

    protected override void ApplyChanges(object response) => ACK = response as S2CGuildTaskPickAck;
}
