namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>One key of the egg: who gave it, and how long ago.</summary>
public sealed class ItemFriendAddEgg : OrlinUIBase
{
    public const string TemplateName = "ItemFriendAddEgg", NameFormat = "[00aaff]{0}[-]送礼";

    public Label? lbName, lbTime;

    public void SetData(Friend giver)
    {
        if (lbName is not null) lbName.Text = Utility.F(NameFormat, giver.Name);
        if (lbTime is not null) lbTime.Text = SystemDateTimeX.ToProjectFormat(giver.LastLogoutTime);
    }
}
