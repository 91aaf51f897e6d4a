namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims a carnival task's rewards by its task id. The reply is kept; the caller applies it.</summary>
public sealed class OpenServerTaskPick(int index) : ReplyOperation<S2COpenServerTaskPickAck>(LibClientProtoProvider.MsgId_S2COpenServerTaskPickAck)
{
    protected override object BuildRequest() => new C2SOpenServerTaskPickReq { TaskId = index };
}
