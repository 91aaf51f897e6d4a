using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes one day's sign reward of the carnival (the day index from 0). The reply is kept; the caller applies it.</summary>
public sealed class OpenServerRewardPick(int index) : Operation(true, LibClientProtoProvider.MsgId_S2COpenServerRewardPickAck, true)
{
    public S2COpenServerRewardPickAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2SOpenServerRewardPickReq { Index = index };

    protected override void ApplyChanges(object response) => ACK = response as S2COpenServerRewardPickAck;
}
