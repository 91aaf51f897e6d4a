namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Asks for a channel's lines after the one given; the server sends them oldest first.</summary>
public sealed class ChatListOp(C2SChatReq.TypeEnum type) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CChatListAck, bShowLoadingBlock: true)
{
    public ulong LastID { get; set; }

    protected override object BuildRequest() => new C2SChatListReq { Type = type, LastId = LastID };

    protected override void ApplyChanges(object response) { }
}
