namespace StandIn.Chat;

/// <summary>
/// What the sample players said on the world channel before anybody connected, and what the server announces to a
/// player who enters, so that the first chat screen and the home screen's ticker have something to show.
/// </summary>
public static class SampleChat
{
    /// <summary>Announcement types of the sample table, and a hero of the sample hero table.</summary>
    const int RareDraw = 1, SystemNotice = 6, DrawnHero = 140101;

    public static readonly IReadOnlyList<(string Account, string Text, int MinutesAgo)> Lines =
    [
        ("friend-1", "大家好，今天的活动副本谁要组队？", 42),
        ("stranger-1", "刚抽到一张紫卡，手气不错！", 30),
        ("friend-2", "求问觉醒材料在哪一章掉落？", 18),
        ("stranger-2", "第三章精英关卡可以掉，多刷几次。", 9),
    ];

    /// <summary>The announcements a player hears on entering the game: the server's greeting and a sample player's lucky draw.</summary>
    public static IEnumerable<S2CAnnouncementNtf> Announcements()
    {
        yield return new S2CAnnouncementNtf { Code = S2CAnnouncementNtf.ResultCode.Success, Arg1 = SystemNotice, Arg2 = "欢迎来到游戏世界，祝您游戏愉快！" };
        yield return new S2CAnnouncementNtf
        {
            Code = S2CAnnouncementNtf.ResultCode.Success, Arg1 = RareDraw, Arg2 = Friends.SampleFriends.Players[0].Name,
            Arg3 = new AnnouncementItemProto { Type = AnnouncementItemProto.ItemType.Hero, Id = DrawnHero },
        };
    }

    /// <summary>The lines of the sample players the store holds, oldest first, without ids.</summary>
    public static IEnumerable<S2CChatNtf> For(StandInServer server, long nowMs)
    {
        foreach (var (account, text, minutes) in Lines)
            if (server.Players.Find(account)?.Player is { } player)
                yield return new S2CChatNtf
                {
                    Sender = ChatRequests.SenderOf(server, player), Type = C2SChatReq.TypeEnum.World, Message = text, Time = nowMs - minutes * 60_000L,
                };
    }
}
