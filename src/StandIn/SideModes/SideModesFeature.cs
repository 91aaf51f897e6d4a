using Engine;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.SideModes;

/// <summary>
/// The entries of the escort and the trial that the play-mode hub asks before opening them: the stand-in keeps no
/// convoy and no trial progress, so each answers success with an empty record.
/// </summary>
public sealed class SideModesFeature : StandInFeature
{
    const string Category = "StandIn";
    const int EscortInfoReq = 1375, TrialInfoReq = 1340, TrialWinningsReq = 1392;

    public override void Register(StandInServer server)
    {
        server.RegisterHandler<C2SEscortInfoReq>(EscortInfoReq, (session, _) => Answer(session, new S2CEscortInfoAck { Code = S2CEscortInfoAck.ResultCode.Success }));
        server.RegisterHandler<C2STrialInfoReq>(TrialInfoReq, (session, _) => Answer(session, new S2CTrialInfoAck { Code = S2CTrialInfoAck.ResultCode.Success }));
        server.RegisterHandler<C2STrialChallengeWinningReq>(TrialWinningsReq,
            (session, _) => Answer(session, new S2CTrialChallengeWinningAck { Code = S2CTrialChallengeWinningAck.ResultCode.Success }));
    }

    static void Answer(Connection session, object ack)
    {
        Log.Info(Category, $"connection {session.Id}: {ack.GetType().Name} with an empty record");
        session.Reply(RequiredRecords.Fill(ack));
    }
}
