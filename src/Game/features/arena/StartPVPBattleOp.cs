using Orlin.ProjectMirel.Battle;
using Orlin.ProjectMirel.Features.Arena;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Starts an arena fight against a challenger at his place (zero-based on the wire). Whatever the code, the reply's
/// cool-down end is written into the own displayer's record, so the counter shows the server's word.
/// </summary>
public sealed class StartPVPBattleOp : Operation
{
    public StartPVPBattleOp(Player challenger) : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CPVPBattleStartAck, bShowLoadingBlock: true)
    {
        Assert.AssertNotNull(challenger);
        Challenger = challenger;
    }

    public Player Challenger { get; }

    public S2CPVPBattleStartAck? ACK { get; private set; }

    protected override object BuildRequest() =>
        new C2SPVPBattleStartReq { TargetPlayerId = (ulong)Challenger.ID, TargetRankingValue = Challenger.Ranking - 1 };

    protected override void ApplyChanges(object response)
    {
        ACK = response as S2CPVPBattleStartAck;
        if (ACK is not null && MeDisplayer.Self?.Player is { } own) own.ChallengeCoolDownOverTime = ACK.ChallengeCoolDownOverTime;
    }
}
