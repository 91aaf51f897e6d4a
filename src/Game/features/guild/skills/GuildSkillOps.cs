namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Learns the next level of a guild skill; the member's new progress comes back.</summary>
public sealed class GuildBuffOp(int buffId) : ReplyOperation<S2CGuildActiveBuffAck>(LibClientProtoProvider.MsgId_S2CGuildActiveBuffAck)
{
    protected override object BuildRequest() => new C2SGuildActiveBuffReq { BuffId = buffId };
}

/// <summary>The same request keeping no reply.</summary>
public sealed class GuildActiveBuffOp(int buffId) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildActiveBuffAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildActiveBuffReq { BuffId = buffId };

    protected override void ApplyChanges(object response) { }
}
