namespace Orlin.ProjectMirel.UI.DataModel;

public sealed partial class Me
{
    /// <summary>The escort's guard candidates, one column each, as the guard selector lists them.</summary>
    public List<ColumnInfo> ConvoyFriendsFormations { get; } = [];

    /// <summary>The guard chosen for the next escort, or none.</summary>
    public Friend? ConvoyFriend { get; set; }

    /// <summary>The result of the last interception, shown when the sea map opens again.</summary>
    public WrestBattleInfo.EWrestStatus WrestResultPopup { get; set; }

    /// <summary>The gold the last lost interception cost.</summary>
    public int PuishGoldOfWrestFail { get; set; }

    /// <summary>The ship type of the last interception, -1 for none.</summary>
    public int WrestTargetShip { get; set; } = -1;

    /// <summary>The daily escort record waiting to be shown, or none.</summary>
    public Orlin.ProjectMirel.Protocol.EscortPlayerInfoProto.EscortRecord? EscortScoreBoardCache { get; set; }

    /// <summary>An escort state whose arrival or loss waits to be shown, or none.</summary>
    public EscortPlayerInfo? completeInfoCache { get; set; }

    /// <summary>Chooses the friend of candidate <paramref name="index"/> as the guard; an index outside the list chooses none.</summary>
    public void SetConvoySupporter(int index) =>
        ConvoyFriend = index >= 0 && index < ConvoyFriendsFormations.Count ? FriendThings.GetFriendByID(ConvoyFriendsFormations[index].ID) : null;
}
