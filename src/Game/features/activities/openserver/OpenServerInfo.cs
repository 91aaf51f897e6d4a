namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The carnival's purchases and task progress. The reply is kept; the caller applies it.</summary>
public sealed class OpenServerInfo() : ReplyOperation<S2COpenServerInfoAck>(LibClientProtoProvider.MsgId_S2COpenServerInfoAck)
{
    protected override object BuildRequest() => new C2SOpenServerInfoReq();
}
