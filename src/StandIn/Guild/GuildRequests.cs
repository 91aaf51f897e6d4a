/*
 * Registers the guild handlers on the server and answers the requests that read guilds: own guild,
 * list, search, ranking, activities and applications. Register makes one instance whose methods
 * serve as handlers and hooks, so they share one GuildStore and one set of tables. A read handler
 * builds its answer inside _store.Read, mostly starting from GuildOf, and replies after the read
 * has returned. The helpers further down turn stored guilds and members into client records, tell
 * connected players of a changed guild or post, and take crystals.
 */
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace StandIn.Guild;

/// <summary>
/// The guild requests against the shared guilds: finding, founding, joining and leaving a guild, its applications,
/// posts, settings and activity. A player whose guild or post changes is told at once when connected.
/// </summary>
public sealed partial class GuildRequests
{
    const string Category = "StandIn";

    readonly StandInServer _server;
    readonly GuildStore _store;
    /// <summary>
    /// The tables load at the first use of Value, not at registration, and stay loaded; if Load
    /// throws, the exception is kept and thrown again at later uses.
    /// </summary>
    readonly Lazy<GuildTables> _tables = new(() => GuildTables.Load(Battles.SampleTables.DefaultFolder));

    GuildRequests(StandInServer server)
    {
        _server = server;
        _store = new GuildStore(server.Players, server.Options.DataFolder, () => server.FileRefused("公会"));
    }

    public static void Register(StandInServer server)
    {
        var r = new GuildRequests(server);
        server.RegisterHandler<C2SGuildInfoReq>(r.OnMyGuild);
        server.RegisterHandler<C2SGuildListInfoReq>(r.OnList);
        server.RegisterHandler<C2SGuildSearchForReq>(r.OnSearch);
        server.RegisterHandler<C2SGuildCreateReq>(r.OnCreate);
        server.RegisterHandler<C2SGuildJoinReq>(r.OnJoin);
        server.RegisterHandler<C2SGuildJoinCancelReq>(r.OnCancelJoin);
        server.RegisterHandler<C2SGuildJoinListReq>(r.OnApplications);
        server.RegisterHandler<C2SGuildAgreeAddReq>(r.OnAccept);
        server.RegisterHandler<C2SGuildQuitReq>(r.OnQuit);
        server.RegisterHandler<C2SGuildPromoteReq>(r.OnPromote);
        server.RegisterHandler<C2SGuildTransferPresidentReq>(r.OnTransfer);
        server.RegisterHandler<C2SGuidlInfoChangeReq>(r.OnInfoChange);
        server.RegisterHandler<C2SGuildDynamicInfoReq>(r.OnActivities);
        server.RegisterHandler<C2SGuildDonateInfoReq>(r.OnDonateInfo);
        server.RegisterHandler<C2SGuildDonateReq>(r.OnDonate);
        server.RegisterHandler<C2SGuildActiveBuffReq>(r.OnLearnSkill);
        server.RegisterHandler<C2SGuildRankingReq>(r.OnRanking);
        server.RegisterHandler<C2SGuildTaskInfoReq>(r.OnTaskInfo);
        server.RegisterHandler<C2SGuildTaskPickReq>(r.OnTaskPick);
        server.RegisterHandler<C2SGuildPartyInfoReq>(r.OnPartyInfo);
        server.RegisterHandler<C2SGuildPartyStartReq>(r.OnPartyStart);
        server.RegisterHandler<S2CGuildPartyPickReq>(r.OnPartyPick);
        r.RegisterCrossBattle(server);
        // Guild chat reaches the members of the sender's guild.
        if (server.Chat is { } chat)
        {
            // Both hooks look the guild up again at each call, so chat follows a join or a
            // departure without being told; a player without a guild gives 0 here and null for the
            // tag.
            chat.GuildOf = player => r._store.Read(data => GuildOf(data, player.PlayerId)?.Id ?? 0);
            chat.GuildTagOf = player => r._store.Read(data => GuildOf(data, player.PlayerId) is { } guild ? GuildTag(guild) : null);
        }
        server.GuildTagOf = r._store.TagOf;
        server.EnteredGame += r.TellOwnGuild;
    }

    /// <summary>
    /// The player's guild and post, told after his enter-game record: the client's record of him starts guildless,
    /// and the guild shop, the guild channel and the rows naming his guild read it from this notice.
    /// </summary>
    void TellOwnGuild(Connection session)
    {
        if (session.Account?.Player is not { } player) return;
        var notice = _store.Read(data => GuildOf(data, player.PlayerId) is { } guild
            ? new S2CPlayerGuildSummaryInfoNtf { GuildInfo = GuildTag(guild), Postion = (Post)guild.Member(player.PlayerId)!.Post }
            : null);
        if (notice is not null) session.Reply(RequiredRecords.Fill(notice));
    }

    /// <summary>
    /// Unix time in milliseconds, unlike Today, which counts whole days from the same clock; the
    /// two cannot be compared directly.
    /// </summary>
    long Now => _server.Options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// Requires a session with an account and a loaded player, and throws a NullReferenceException
    /// otherwise, so it fits only handlers that run after entering the game.
    /// </summary>
    static ulong MyId(Connection session) => session.Account!.Player!.PlayerId;

    /// <summary>
    /// A linear search that returns the first guild listing the player, so the class relies on a
    /// player being in one guild at most; null means he has none.
    /// </summary>
    static StoredGuild? GuildOf(StoredGuilds data, ulong playerId) => data.Guilds.Find(g => g.Member(playerId) is not null);

    void OnMyGuild(Connection session, C2SGuildInfoReq _)
    {
        // GuildOf found the guild through this very member, so Member cannot give null here; the
        // other handlers use the ! after Member on the same ground.
        var ack = _store.Read(data => GuildOf(data, MyId(session)) is { } guild
            ? new S2CGuildInfoAck { Code = S2CGuildInfoAck.ResultCode.Success, GuildInfo = AllInfo(guild), InfoOfPlayer = SkillsOf(guild.Member(MyId(session))!) }
            : new S2CGuildInfoAck { Code = S2CGuildInfoAck.ResultCode.NoGuild });
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnList(Connection session, C2SGuildListInfoReq request)
    {
        var me = MyId(session);
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, me) is not null) return new S2CGuildListInfoAck { Code = S2CGuildListInfoAck.ResultCode.HasGuild };
            var reply = new S2CGuildListInfoAck { Code = S2CGuildListInfoAck.ResultCode.Success, TotalCount = data.Guilds.Count };
            var ranked = Ranked(data);
            // Pages count from 0 and a negative index is read as 0; page 2 skips two pages of
            // guilds, and a page past the end is empty. Summary gets the whole ranked list, so
            // ranks run on across pages.
            reply.Guilds.AddRange(ranked.Skip(Math.Max(0, request.PageIndex) * GuildRules.PageSize).Take(GuildRules.PageSize).Select(g => Summary(g, ranked, me)));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnSearch(Connection session, C2SGuildSearchForReq request)
    {
        var me = MyId(session);
        var text = (request.GuildSignString ?? "").Trim();
        var ack = _store.Read(data =>
        {
            var ranked = Ranked(data);
            // Contains is true for an empty text, hence the length test, without which a blank
            // search would return the first page of guilds. The name matches in part and by exact
            // case, the id only as a whole: 12 finds a guild named Team12 and the guild with id
            // 12, but not id 120 by its number.
            var found = ranked.Where(g => text.Length > 0 && (g.Name.Contains(text, StringComparison.Ordinal) || g.Id.ToString(System.Globalization.CultureInfo.InvariantCulture) == text))
                .Take(GuildRules.PageSize).ToList();
            var reply = new S2CGuildSearchForAck { Code = found.Count == 0 ? S2CGuildSearchForAck.ResultCode.NotFound : S2CGuildSearchForAck.ResultCode.Success };
            reply.Guilds.AddRange(found.Select(g => Summary(g, ranked, me)));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>Every guild by level and experience, and the place of the player's own.</summary>
    void OnRanking(Connection session, C2SGuildRankingReq _)
    {
        var me = MyId(session);
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, me) is not { } mine) return new S2CGuildRankingAck { Code = S2CGuildRankingAck.ResultCode.NoGuild };
            var ranked = Ranked(data);
            // The place is taken from the full list, not the part cut to RankingSize, so a guild
            // below the cut still learns its rank; IndexOf counts from 0, hence the 1 added.
            var reply = new S2CGuildRankingAck { Code = S2CGuildRankingAck.ResultCode.Success, CurRanking = ranked.IndexOf(mine) + 1 };
            reply.Guilds.AddRange(ranked.Take(GuildRules.RankingSize).Select(g => Summary(g, ranked, me)));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnActivities(Connection session, C2SGuildDynamicInfoReq _)
    {
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, MyId(session)) is not { } guild) return new S2CGuildDynamicInfoAck { Code = S2CGuildDynamicInfoAck.ResultCode.NoGuild };
            var reply = new S2CGuildDynamicInfoAck { Code = S2CGuildDynamicInfoAck.ResultCode.Success };
            reply.Infos.AddRange(guild.Activities.Select(a => new S2CGuildDynamicInfoAck.DynamicInfoProto
            {
                Player = PlayerSummary(a.PlayerId, guild), OperatorTyp = (S2CGuildDynamicInfoAck.OperatorTypeEnum)a.Kind, Time = a.Time,
            }));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnApplications(Connection session, C2SGuildJoinListReq _)
    {
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, MyId(session)) is not { } guild) return new S2CGuildJoinListAck { Code = S2CGuildJoinListAck.ResultCode.NoGuild };
            var reply = new S2CGuildJoinListAck { Code = S2CGuildJoinListAck.ResultCode.Success };
            reply.Applicants.AddRange(guild.Applications.Select(a => new S2CGuildJoinListAck.JoinInfoProto { Player = PlayerSummary(a.PlayerId, null), Time = a.Time }));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>The guilds by level, then experience, highest first: the list's order and its ranks.</summary>
    static List<StoredGuild> Ranked(StoredGuilds data) => [.. data.Guilds.OrderByDescending(g => g.Level).ThenByDescending(g => g.Exp).ThenBy(g => g.Id)];

    /// <summary>
    /// The ranked list must be the full result of Ranked: a list cut to one page would restart the
    /// ranks at 1, and a guild missing from it would get IndexOf's -1 plus 1, rank 0.
    /// </summary>
    GuildSummaryInfoProto Summary(StoredGuild guild, List<StoredGuild> ranked, ulong me) => new()
    {
        BaseInfo = BaseInfo(guild), PresidentName = guild.President is { } p ? NameOf(p.PlayerId) : "", Ranking = ranked.IndexOf(guild) + 1,
        IsApplication = guild.Applications.Any(a => a.PlayerId == me),
    };

    static GuildInfoProto BaseInfo(StoredGuild guild) => new()
    {
        Id = guild.Id, Name = guild.Name, Icon = guild.Icon, Level = guild.Level, Exp = guild.Exp, PresidentId = guild.President?.PlayerId ?? 0,
        Announcement = guild.Notice, MemberCount = guild.Members.Count,
    };

    GuildAllInfoProto AllInfo(StoredGuild guild)
    {
        var info = new GuildAllInfoProto { BaseInfo = BaseInfo(guild) };
        info.Members.AddRange(guild.Members.Select(m => MemberInfo(m, guild)));
        return info;
    }

    /// <summary>
    /// DemoteEnableTime is the appointment time plus the cool-down in milliseconds, or 0 when no
    /// appointment is recorded. With AppointedAt at 5,000,000 and a cool-down of one hour it would
    /// be 8,600,000.
    /// </summary>
    GuildMemberInfoProto MemberInfo(StoredMember member, StoredGuild guild) => new()
    {
        SummaryInfo = PlayerSummary(member.PlayerId, guild), Contributiont = member.Contribution, Type = (Post)member.Post,
        DemoteEnableTime = member.AppointedAt == 0 ? 0 : member.AppointedAt + (long)GuildRules.AppointmentCoolDown.TotalMilliseconds,
        IsOnline = IsOnline(member.PlayerId),
    };

    /// <summary>
    /// Works from a snapshot of the player's file. When the account or its snapshot is missing, a
    /// record with only the id and empty texts is returned, so one missing player does not stop a
    /// whole list.
    /// </summary>
    PlayerSummaryInfoProto PlayerSummary(ulong playerId, StoredGuild? guild)
    {
        var player = _server.Players.FindByPlayerId(playerId) is { } account ? _server.Players.Snapshot(account)?.Player : null;
        if (player is null) return new PlayerSummaryInfoProto { PlayerId = playerId, Name = "", Signature = "" };
        var summary = Friends.SampleFriends.Summary(_server, player);
        summary.Vip = player.PropertyBaseInfo?.VipLevel ?? 0;
        summary.Signature = player.Signature ?? "";
        summary.LastLoginTime = Now;
        if (guild is not null) summary.GuildInfo = GuildTag(guild);
        return summary;
    }

    static PlayerSummaryInfoProto.GuildInfoProto GuildTag(StoredGuild guild) => new() { Id = guild.Id, Name = guild.Name, Icon = guild.Icon, Level = guild.Level };

    string NameOf(ulong playerId) => _server.Players.FindByPlayerId(playerId)?.Player?.Name ?? "";

    bool IsOnline(ulong playerId) => _server.Connections.Any(c => c.IsOpen && c.Account?.Player?.PlayerId == playerId);

    /// <summary>Tells a connected player the guild and post he now has; none after leaving.</summary>
    void TellGuild(ulong playerId, StoredGuild? guild, Post post)
    {
        // The notice is filled once and pushed to each open connection of the player; without one
        // nothing is sent, and he learns his guild from TellOwnGuild when he next enters the game.
        var notice = RequiredRecords.Fill(new S2CPlayerGuildSummaryInfoNtf { GuildInfo = guild is null ? null : GuildTag(guild), Postion = post });
        foreach (var connection in _server.Connections.Where(c => c.IsOpen && c.Account?.Player?.PlayerId == playerId)) connection.Push(notice);
    }

    static void Note(StoredGuild guild, ulong playerId, S2CGuildDynamicInfoAck.OperatorTypeEnum kind, long now)
    {
        guild.Activities.Add(new StoredActivity { PlayerId = playerId, Kind = (int)kind, Time = now });
        // One entry is added per call, so dropping one is enough to hold the list at
        // ActivitiesKept, and index 0 is the oldest.
        if (guild.Activities.Count > GuildRules.ActivitiesKept) guild.Activities.RemoveAt(0);
    }

    /// <summary>Takes the crystals when the player has them, and tells the client his new amounts.</summary>
    bool PayCrystals(Connection session, int crystals)
    {
        var paid = false;
        _server.Players.Update(session.Account!, player =>
        {
            var property = player.PropertyBaseInfo ??= new PlayerPropertyInfoProto();
            if (property.Crystal < crystals) return;
            property.Crystal -= crystals;
            paid = true;
        });
        // The snapshot is taken after Update, so the push carries the reduced amount; Pay, in
        // contrast, leaves the push to its caller.
        if (paid && _server.Players.Snapshot(session.Account!)?.Player.PropertyBaseInfo is { } now)
            session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = now });
        return paid;
    }

    /// <summary>
    /// Only a look ahead that takes nothing; the amount can change before payment, so PayCrystals
    /// tests it again and its result decides. Missing properties count as 0 crystals.
    /// </summary>
    static bool HasCrystals(Connection session, int crystals) => (session.Account!.Player!.PropertyBaseInfo?.Crystal ?? 0) >= crystals;

    void Log(string what) => Engine.Log.Info(Category, "guild: " + what);
}
