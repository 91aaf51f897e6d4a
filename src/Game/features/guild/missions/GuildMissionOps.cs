namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's activity, the claimed reward tiers and the progress of each guild task.</summary>
public sealed class GuildMissionOp() : ReplyOperation<S2CGuildTaskInfoAck>(LibClientProtoProvider.MsgId_S2CGuildTaskInfoAck)
{
    protected override object BuildRequest() => new C2SGuildTaskInfoReq();
}

/// <summary>Claims the reward of one activity tier.</summary>
public sealed class GuildTaskPick(int index) : ReplyOperation<S2CGuildTaskPickAck>(LibClientProtoProvider.MsgId_S2CGuildTaskPickAck)
{
    protected override object BuildRequest() => new C2SGuildTaskPickReq { Index = index };
}
