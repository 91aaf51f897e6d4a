namespace StandIn.Friends;

/// <summary>Starts a new day of gifts and sparring fights once the UTC date has moved on since the last one.</summary>
public static class FriendDay
{
    /// <summary>Call inside <see cref="PlayerStore.Update"/>: the player's friend record, its daily counts reset when a new day began.</summary>
    public static FriendInfoProto Refresh(StandInServer server, Account account, PlayerAllInfoProto player)
    {
        var friends = player.FriendInfo ??= new FriendInfoProto();
        friends.EggsInfo ??= new FriendEggsProto();
        var now = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        var social = account.Record(SocialRecord.Kind);
        social.LastSeen = now;
        var today = now / (long)TimeSpan.FromDays(1).TotalMilliseconds;
        if (social.CountsDay == today) return friends;
        social.CountsDay = today;
        friends.PresentationUsedCount = 0;
        friends.BattleFriendshipCount = 0;
        foreach (var entry in friends.Friends) entry.IsTodayAlreadyPresent = false;
        return friends;
    }
}
