namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes one day's sign reward of the carnival (the day index from 0). The reply is kept; the caller applies it.</summary>
public sealed class OpenServerRewardPick(int index) : ReplyOperation<S2COpenServerRewardPickAck>(LibClientProtoProvider.MsgId_S2COpenServerRewardPickAck)
{
    protected override object BuildRequest() => new C2SOpenServerRewardPickReq { Index = index };
}
