namespace Orlin.ProjectMirel.Features.Friends;

/// <summary>A confirmation to befriend a player: his level and name, and a head of his hero from the player's own cards. Each button answers once.</summary>
public sealed class DialogFriendAdd : Component
{
    static Me Me => Me.Ins;

    public const string TemplateName = "DialogFriendAdd";

    public Label? lbFriendName, lbFriendLv;
    public UIAeCardDisplayer? FriendCard;
    public Action? OnAddFriend, OnClose;

    public void Set(Friend friend)
    {
        if (lbFriendLv is not null) lbFriendLv.Text = friend.Level.ToString(CultureInfo.InvariantCulture);
        if (lbFriendName is not null) lbFriendName.Text = friend.Name;
        if (FriendCard is null || HeroConfig.TryGet(friend.HeadIconID) is null) return;
        var mine = Me.mHeroList.Heroes.FirstOrDefault(h => h.Config?.ID == friend.HeadIconID);
        if (mine is null) return;
        FriendCard.IsHeadIcon = true;
        FriendCard.Card = mine;
    }

    public void OnAddClick()
    {
        var add = OnAddFriend;
        OnAddFriend = null;
        DelegateX.InvokeSafely(add);
    }

    public void OnCloseClick()
    {
        var close = OnClose;
        OnClose = null;
        DelegateX.InvokeSafely(close);
    }
}
