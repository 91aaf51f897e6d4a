/*
 * Looks up a stored player by id and replies with a short summary built from a snapshot, changing
 * nothing.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CQueryPlayerSummaryInfoAck.ResultCode;

namespace StandIn.Battles;

/// <summary>A stored player's summary for the battle screens; an unknown player gets an error without one.</summary>
public sealed class PlayerSummaries(StandInServer server)
{

    public void Register() => server.RegisterHandler<C2SQueryPlayerSummaryInfoReq>(Handle);

    void Handle(Connection session, C2SQueryPlayerSummaryInfoReq request)
    {
        // An id with no account and an account with no snapshot both leave player null, and so get
        // the same Error code.
        var account = server.Players.FindByPlayerId(request.PlayerId);
        var player = account is null ? null : server.Players.Snapshot(account)?.Player;
        var ack = new S2CQueryPlayerSummaryInfoAck { Code = player is null ? Code.Error : Code.Success };
        // On an error SummaryInfo is left unset here; a player without base info is reported as
        // level 1 and VIP 0.
        if (player is not null)
            ack.SummaryInfo = new PlayerSummaryInfoProto
            {
                PlayerId = player.PlayerId,
                Name = player.Name,
                Level = player.PropertyBaseInfo?.Level ?? 1,
                Vip = player.PropertyBaseInfo?.VipLevel ?? 0,
            };
        session.Reply(RequiredRecords.Fill(ack));
    }
}
