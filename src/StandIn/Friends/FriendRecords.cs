/*
 * Serves the friend list, player suggestions and notices, and settles invitations. An invitation
 * is a notice in the invited player's social record; answering it looks that notice up, writes the
 * friendship to both accounts on agreement, and then deletes it. The static helpers let other code
 * add notices and look for a waiting invitation under the same rules. Replies are built from
 * copies or fresh summaries, so that sending does not depend on stored objects that may change.
 */
using ReplyCode = Orlin.ProjectMirel.Protocol.S2CFrinedReplyAddAck.ResultCode;

namespace StandIn.Friends;

/// <summary>
/// The friend list with its daily counts, the recommended players, the notice list and the answer to an invitation,
/// all read from and written to the stored players.
/// </summary>
public sealed class FriendRecords(StandInServer server, FriendTables tables)
{
    const string Category = "StandIn";
    // A player who never asked for his friends in this stand-in's files was last seen when it started.
    readonly long _started = server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Register()
    {
        server.RegisterHandler<C2SFriendsInfoReq>(OnList);
        server.RegisterHandler<C2SFriendPromoteListReq>(OnPromote);
        server.RegisterHandler<C2SFriendNoticesReq>(OnNotices);
        server.RegisterHandler<C2SFrinedReplyAddReq>(OnReply);
    }

    void OnList(Connection session, C2SFriendsInfoReq request)
    {
        var account = session.Account!;
        FriendInfoProto? info = null;
        server.Players.Update(account, player =>
        {
            // Asking for the list also starts a new day if one is due and stamps the player as
            // seen.
            var friends = FriendDay.Refresh(server, account, player);
            // Summaries are rebuilt from the friends' current data and written into the stored
            // entries. A friend who can't be found keeps his previous summary.
            foreach (var entry in friends.Friends)
                if (entry.FriendSummaryInfo is { } summary && server.Players.FindByPlayerId(summary.PlayerId) is { Player: { } other } account)
                    entry.FriendSummaryInfo = Seen(account, SampleFriends.Summary(server, other));
            // Copied after the refresh and inside the update, so the reply holds this state even
            // if a gift arrives meanwhile.
            info = Clone(friends);
        });
        session.Reply(RequiredRecords.Fill(new S2CFriendsInfoAck { Code = S2CFriendsInfoAck.ResultCode.Success, FriendInfo = info }));
    }

    /// <summary>Players who are neither the asker nor his friends, nearest in level first.</summary>
    /// <summary>The summary with the player's last login: now while he plays, else when he was last seen.</summary>
    PlayerSummaryInfoProto Seen(Account account, PlayerSummaryInfoProto summary)
    {
        // A LastSeen of 0 means no time was recorded, so the start time stands in. The given
        // summary itself is changed and returned.
        summary.LastLoginTime = server.Sessions().Any(s => s.Account == account) ? server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds()
            : account.Record(SocialRecord.Kind).LastSeen is > 0 and var seen ? seen : _started;
        return summary;
    }

    void OnPromote(Connection session, C2SFriendPromoteListReq request)
    {
        var me = server.Players.Snapshot(session.Account!)?.Player;
        var ack = new S2CFriendPromoteListAck { Code = me is null ? S2CFriendPromoteListAck.ResultCode.Error : S2CFriendPromoteListAck.ResultCode.Success };
        if (me is not null)
        {
            var level = me.PropertyBaseInfo?.Level ?? 1;
            // The search is not capped, since a cap would cut candidates before the sort. For a
            // level 20 player, level 18 (distance 2) comes before level 25 (distance 5). The
            // number suggested is the same table value that limits daily gifts, so changing it
            // moves both.
            ack.SummaryInfos.AddRange(server.Players.Players(p => p.PlayerId != me.PlayerId && !FriendRequests.IsFriend(me, p.PlayerId), int.MaxValue)
                .OrderBy(p => Math.Abs((p.PropertyBaseInfo?.Level ?? 1) - level)).Take(tables.Global.FeedBirdMaxTimes).Select(p => SampleFriends.Summary(server, p)));
        }
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnNotices(Connection session, C2SFriendNoticesReq request)
    {
        // Copying and ToList both finish inside the callback, so the reply doesn't read the live
        // list.
        var notices = server.Players.ReadSocial(session.Account!, social => social.Notices.Select(Clone).ToList());
        var ack = new S2CFriendNoticesAck { Code = S2CFriendNoticesAck.ResultCode.Success };
        ack.Notices.AddRange(notices);
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnReply(Connection session, C2SFrinedReplyAddReq request)
    {
        var account = session.Account!;
        var code = Answer(account, request.AsckerId, request.IsAgree);
        Log.Info(Category, $"answer to {request.AsckerId} ({(request.IsAgree ? "agree" : "refuse")}): {code}");
        session.Reply(new S2CFrinedReplyAddAck { Code = code });
    }

    /// <summary>
    /// Every exit before the final removal leaves the invitation in place, so it can be answered
    /// again.
    /// </summary>
    ReplyCode Answer(Account account, ulong askerId, bool agree)
    {
        // Without this check a client could make friends with someone who never invited him.
        var asked = server.Players.ReadSocial(account, social => social.Notices.Any(n => IsInvitationFrom(n, askerId)));
        if (!asked) return ReplyCode.HasNoNotice;
        if (server.Players.FindByPlayerId(askerId) is not { Player: { } asker } askerAccount) return ReplyCode.Error;
        var me = account.Player!;
        // A refusal, or agreement between players who are already friends, skips to removing the
        // notice.
        if (agree && !FriendRequests.IsFriend(me, askerId))
        {
            // Missing friend data counts as 0 friends and a missing level as 1. With a limit of
            // 30, an asker with 29 friends passes and one with 30 is refused.
            if ((asker.FriendInfo?.Friends.Count ?? 0) >= tables.FriendMax(asker.PropertyBaseInfo?.Level ?? 1)) return ReplyCode.FriendCountIsMax;
            // Each account has its own update and stores the other player, so both lists show the
            // friendship.
            server.Players.Update(account, player => SampleFriends.Befriend(player, asker));
            server.Players.Update(askerAccount, player => SampleFriends.Befriend(player, me));
        }
        // Runs for agreement and refusal alike, and last, once the friendship is written.
        server.Players.UpdateSocial(account, social => social.Notices.RemoveAll(n => IsInvitationFrom(n, askerId)));
        return ReplyCode.Success;
    }

    /// <summary>
    /// The type is tested as well as the sender, so a message left by the same player is not taken
    /// for an invitation.
    /// </summary>
    internal static bool IsInvitationFrom(FriendNoticeProto notice, ulong id) =>
        notice.Code == FriendNoticeProto.TypeCode.AddFriendReq && notice.AddFriendNoticeInfo?.Summary?.PlayerId == id;

    /// <summary>Puts a notice at the front of a player's list, keeping the newest the tables allow.</summary>
    public static void AddNotice(StandInServer server, Account account, FriendNoticeProto notice, int keep) =>
        server.Players.UpdateSocial(account, social =>
        {
            // Inserting before trimming lets the new notice push out the oldest: with keep at 50,
            // a 51st entry drops index 50.
            social.Notices.Insert(0, notice);
            if (social.Notices.Count > keep) social.Notices.RemoveRange(keep, social.Notices.Count - keep);
        });

    /// <summary>Whether the asker's invitation waits in the other player's notices.</summary>
    public static bool HasAsked(StandInServer server, ulong askerId, ulong otherId) =>
        server.Players.FindByPlayerId(otherId) is { } other && server.Players.ReadSocial(other, social => social.Notices.Any(n => IsInvitationFrom(n, askerId)));

    static T Clone<T>(T value) where T : class => (T)ProtoCodec.Copy(value);
}
