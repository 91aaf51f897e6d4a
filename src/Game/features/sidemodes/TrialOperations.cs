using Orlin.ProjectMirel.Protocol;
using Orlin.SampleGame.LibClient.Protocol;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The trial tower's state; the reply is kept in <see cref="ACK"/> for the caller.</summary>
public sealed class FetchTrialInfoOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialInfoAck, true)
{
    public S2CTrialInfoAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialInfoReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialInfoAck;
}

/// <summary>The trial tower's winnings so far; the reply is kept in <see cref="ACK"/> for the caller.</summary>
public sealed class FetchSmeltJourneyWinningsOperation() : Operation(true, LibClientProtoProvider.MsgId_S2CTrialChallengeWinningAck, true)
{
    public S2CTrialChallengeWinningAck? ACK { get; private set; }

    protected override object BuildRequest() => new C2STrialChallengeWinningReq();

    protected override void ApplyChanges(object response) => ACK = response as S2CTrialChallengeWinningAck;
}
