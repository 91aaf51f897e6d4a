using Code = Orlin.ProjectMirel.Protocol.S2CEscortInfoAck.ResultCode;
using Orlin.ProjectMirel.Features.SideModes.Convoy;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// The escort lobby: the player's own escort state and the ships at sea. A successful reply fills <see cref="Info"/>,
/// keeps a waiting result and scoreboard on the player, and lists every ship, the player's own also as <see cref="Mine"/>.
/// </summary>
public sealed class ConvoyInfoOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortInfoAck, bShowLoadingBlock: true)
{
    public EscortPlayerInfo Info { get; set; } = new();
    public List<EscortLobbyData> Players { get; } = [];
    public EscortLobbyData? Mine { get; set; }
    /// <summary>The latest encouragement value; the sea map writes it.</summary>
    public int CourageValue { get; set; }

    protected override object BuildRequest() => new C2SEscortInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortInfoAck ack) return;
        if (ack.Code != Code.Success)
        {
            ConvoyReplies.Show(ack.Code == Code.NoInTime ? ConvoyStageIntent.System_Function_Convoy_Time_Not_Valid_Final() : ConvoyReplies.UnknownError);
            return;
        }
        Info = EscortPlayerInfo.createEscortPlayerInfofromProto(ack.Info ?? new EscortPlayerInfoProto());
        if (Info.Status != CompleteStatus.None) Me.Ins.completeInfoCache = Info;
        if (Info.ScoreBoard is { } board) Me.Ins.EscortScoreBoardCache = board;
        foreach (var record in ack.TargetItems)
        {
            Players.Add(EscortLobbyData.createEscortLobbyInfofromProto(record, 0));
            if (unchecked((int)(record.PlayerSummaryInfo?.PlayerId ?? 0)) != Me.Ins.ID) continue;
            Mine = EscortLobbyData.createEscortLobbyInfofromProto(record, 0);
            Info.RunningDistance = EscortLobbyData.ParseFloat(record.CarInfo?.Distance);
        }
    }
}
