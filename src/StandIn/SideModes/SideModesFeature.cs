using Engine;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.SideModes;

/// <summary>
/// The escort's entry that the play-mode hub asks before opening it: the stand-in keeps no convoy, so it answers
/// success with an empty record.
/// </summary>
public sealed class SideModesFeature : StandInFeature
{
    const string Category = "StandIn";
    const int EscortInfoReq = 1375;

    public override void Register(StandInServer server)
    {
        server.RegisterHandler<C2SEscortInfoReq>(EscortInfoReq, (session, _) => Answer(session, new S2CEscortInfoAck { Code = S2CEscortInfoAck.ResultCode.Success }));
    }

    static void Answer(Connection session, object ack)
    {
        Log.Info(Category, $"connection {session.Id}: {ack.GetType().Name} with an empty record");
        session.Reply(RequiredRecords.Fill(ack));
    }
}
