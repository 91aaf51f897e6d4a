namespace Orlin.ProjectMirel.UI.DataModel;

public sealed partial class Me
{
    /// <summary>The escort's guard candidates, one column each, as the guard selector lists them.</summary>
    public List<ColumnInfo> ConvoyFriendsFormations { get; } = [];

    /// <summary>The guard chosen for the next escort, or none.</summary>
    public Friend? ConvoyFriend { get; set; }

    /// <summary>Chooses the friend of candidate <paramref name="index"/> as the guard; an index outside the list chooses none.</summary>
    public void SetConvoySupporter(int index) =>
        ConvoyFriend = index >= 0 && index < ConvoyFriendsFormations.Count ? FriendThings.GetFriendByID(ConvoyFriendsFormations[index].ID) : null;
}
