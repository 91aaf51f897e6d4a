namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Sends one chat line on a channel; the line comes back as a pushed chat notice, not from the reply.</summary>
public sealed class ChatSendOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CChatAck, bShowLoadingBlock: true)
{
    public C2SChatReq.TypeEnum ChatType { get; set; } = C2SChatReq.TypeEnum.World;

    public string Message { get; set; } = "";

    protected override object BuildRequest() => new C2SChatReq { Type = ChatType, Message = Message };

    protected override void ApplyChanges(object response) { }
}
