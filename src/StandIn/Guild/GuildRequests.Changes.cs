/*
 * Handles the requests that change who is in a guild, which post he holds and how the guild
 * presents itself. Each handler runs its checks and its change inside one callback of the store,
 * which returns at the first rule broken, so a refused request gets a result code and the change
 * it asked for is not made. Locals declared before the callback carry the changed guild out. They
 * stay null on refusal, and the handlers test them, or the code itself, before telling the
 * affected players through TellGuild and replying to the session. Where crystals are charged,
 * payment is the last check.
 */
using Kind = Orlin.ProjectMirel.Protocol.S2CGuildDynamicInfoAck.OperatorTypeEnum;
using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    /// <summary>
    /// A player with no entry in LeftAt is free at once. The comparison is strict: with a cool-down
    /// of 500 ms and a leave at 1000, a request at 1499 is refused and one at 1500 passes.
    /// </summary>
    bool InRejoinCoolDown(StoredGuilds data, ulong playerId) =>
        data.LeftAt.TryGetValue(playerId, out var at) && Now - at < (long)GuildRules.RejoinCoolDown.TotalMilliseconds;

    /// <summary>
    /// A zero AppointedAt means no change of post has been stamped yet, so a member who only joined
    /// has nothing to wait for.
    /// </summary>
    bool InAppointmentCoolDown(StoredMember member) =>
        member.AppointedAt != 0 && Now - member.AppointedAt < (long)GuildRules.AppointmentCoolDown.TotalMilliseconds;

    void OnCreate(Connection session, C2SGuildCreateReq request)
    {
        var me = MyId(session);
        var name = (request.Name ?? "").Trim();
        StoredGuild? made = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not null) return S2CGuildCreateAck.ResultCode.HasGuild;
            // An empty or blank name has been trimmed to length zero and gets the same answer as
            // one that is too long. Length counts UTF-16 units, so a character outside the basic
            // plane counts as two.
            if (name.Length == 0 || name.Length > GuildRules.NameMaxCount) return S2CGuildCreateAck.ResultCode.NameTooLong;
            if (data.Guilds.Any(g => g.Name == name)) return S2CGuildCreateAck.ResultCode.NameUsed;
            if (InRejoinCoolDown(data, me)) return S2CGuildCreateAck.ResultCode.InCd;
            // Paying comes after the other checks, because a refusal further down would cost the
            // player his crystals without giving him a guild.
            if (!PayCrystals(session, GuildRules.CreateCost)) return S2CGuildCreateAck.ResultCode.MoneyLess;
            // An icon out of range is pulled to the nearest valid one here, so a request for 0
            // founds the guild with icon 1. OnInfoChange refuses such an icon instead.
            made = new StoredGuild
            {
                Id = data.NextId(), Name = name, Level = 1, Icon = Math.Clamp(request.Icon, 1, GuildRules.IconCount),
                Members = [new StoredMember { PlayerId = me, Post = (int)Post.President }],
            };
            // The founder is the guild's first member: its activity log opens with him, not empty.
            Note(made, me, Kind.Join, Now);
            data.Guilds.Add(made);
            // The founder now has a guild, so his open applications elsewhere are withdrawn and
            // other leaders no longer see a candidate they could not accept.
            foreach (var guild in data.Guilds) guild.Applications.RemoveAll(a => a.PlayerId == me);
            return S2CGuildCreateAck.ResultCode.Success;
        });
        Log($"{me} creates \"{name}\": {code}");
        var ack = new S2CGuildCreateAck { Code = code };
        // Set only when the guild was founded. Its full info is read back through the store, since
        // the guild is by now shared data that other requests may change.
        if (made is not null)
        {
            ack.Info = _store.Read(_ => AllInfo(made));
            ack.InfoOfPlayer = new PlayerGuildInfoProto();
            TellGuild(me, made, Post.President);
        }
        session.Reply(RequiredRecords.Fill(ack));
    }

    void OnJoin(Connection session, C2SGuildJoinReq request)
    {
        var me = MyId(session);
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not null) return S2CGuildJoinAck.ResultCode.HasGuildAlready;
            if (data.Guilds.Find(g => g.Id == request.GuildId) is not { } guild) return S2CGuildJoinAck.ResultCode.IdIsWrong;
            // Joining only files an application; OnAccept makes the member. The member limit is
            // therefore checked again there, as the guild may fill up in between.
            if (guild.Members.Count >= _tables.Value.MaxMembers(guild.Level)) return S2CGuildJoinAck.ResultCode.Full;
            if (guild.Applications.Any(a => a.PlayerId == me)) return S2CGuildJoinAck.ResultCode.JoinAlready;
            if (InRejoinCoolDown(data, me)) return S2CGuildJoinAck.ResultCode.InCd;
            guild.Applications.Add(new StoredApplication { PlayerId = me, Time = Now });
            return S2CGuildJoinAck.ResultCode.Success;
        });
        Log($"{me} applies to {request.GuildId}: {code}");
        session.Reply(new S2CGuildJoinAck { Code = code });
    }

    void OnCancelJoin(Connection session, C2SGuildJoinCancelReq request)
    {
        var me = MyId(session);
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not null) return S2CGuildJoinCancelAck.ResultCode.HasGuildAlready;
            var guild = data.Guilds.Find(g => g.Id == request.GuildId);
            // The number of removed entries tells whether there was an application, so an unknown
            // guild and one never applied to both answer NotJoin.
            if (guild is null || guild.Applications.RemoveAll(a => a.PlayerId == me) == 0) return S2CGuildJoinCancelAck.ResultCode.NotJoin;
            return S2CGuildJoinCancelAck.ResultCode.Success;
        });
        Log($"{me} withdraws from {request.GuildId}: {code}");
        session.Reply(new S2CGuildJoinCancelAck { Code = code });
    }

    void OnAccept(Connection session, C2SGuildAgreeAddReq request)
    {
        var me = MyId(session);
        StoredGuild? joined = null;
        GuildMemberInfoProto? record = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return S2CGuildAgreeAddAck.ResultCode.NoGuild;
            if ((Post)guild.Member(me)!.Post is not (Post.President or Post.VicePresident)) return S2CGuildAgreeAddAck.ResultCode.NoPower;
            // Without this a leader could add any player by id; only those who applied can be
            // taken in or refused.
            if (!guild.Applications.Any(a => a.PlayerId == request.PlayerId)) return S2CGuildAgreeAddAck.ResultCode.NoPlayer;
            if (!request.IsAgree)
            {
                // A refusal drops the application to this guild alone and also answers Success.
                // Since joined stays null, the player is not told of a guild.
                guild.Applications.RemoveAll(a => a.PlayerId == request.PlayerId);
                return S2CGuildAgreeAddAck.ResultCode.Success;
            }
            if (GuildOf(data, request.PlayerId) is not null)
            {
                // The applicant has found a guild meanwhile, so his leftover application is
                // cleared even though the answer is an error. When the guild is full, by contrast,
                // the application stays and can be accepted once a place is free.
                guild.Applications.RemoveAll(a => a.PlayerId == request.PlayerId);
                return S2CGuildAgreeAddAck.ResultCode.HasGuildAlready;
            }
            if (guild.Members.Count >= _tables.Value.MaxMembers(guild.Level)) return S2CGuildAgreeAddAck.ResultCode.Full;
            foreach (var other in data.Guilds) other.Applications.RemoveAll(a => a.PlayerId == request.PlayerId);
            var member = new StoredMember { PlayerId = request.PlayerId, Post = (int)Post.Member };
            guild.Members.Add(member);
            Note(guild, request.PlayerId, Kind.Join, Now);
            joined = guild;
            record = MemberInfo(member, guild);
            return S2CGuildAgreeAddAck.ResultCode.Success;
        });
        Log($"{me} {(request.IsAgree ? "accepts" : "refuses")} {request.PlayerId}: {code}");
        if (joined is not null) TellGuild(request.PlayerId, joined, Post.Member);
        session.Reply(RequiredRecords.Fill(new S2CGuildAgreeAddAck { Code = code, MemberInfo = record }));
    }

    /// <summary>Leaving (target 0) or expelling; a president alone in his guild dissolves it by leaving.</summary>
    void OnQuit(Connection session, C2SGuildQuitReq request)
    {
        var me = MyId(session);
        // A player who names his own id is treated as leaving, just as with target 0, so he needs
        // no power to expel.
        var leaver = request.TargetId == 0 ? me : request.TargetId;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return S2CGuildQuitAck.ResultCode.NoGuild;
            var mine = guild.Member(me)!;
            if (leaver != me && (Post)mine.Post != Post.President) return S2CGuildQuitAck.ResultCode.NoPower;
            if (guild.Member(leaver) is not { } member) return S2CGuildQuitAck.ResultCode.GuildHasNoPlayer;
            // A president with members left must hand over first, or the guild would have nobody
            // able to promote, rename or transfer.
            if (leaver == me && (Post)mine.Post == Post.President && guild.Members.Count > 1) return S2CGuildQuitAck.ResultCode.IsPresident;
            // This holds for leaving and for expulsion alike. A president who has just handed over
            // is a freshly stamped vice president, so he too must wait before he can leave.
            if ((Post)member.Post == Post.VicePresident && InAppointmentCoolDown(member)) return S2CGuildQuitAck.ResultCode.InCd;
            guild.Members.Remove(member);
            // Expelled players and the last one out are stamped as well, so the wait before
            // founding or applying again applies to them too.
            data.LeftAt[leaver] = Now;
            if (guild.Members.Count == 0) data.Guilds.Remove(guild);
            else Note(guild, leaver, leaver == me ? Kind.Leave : Kind.Kick, Now);
            return S2CGuildQuitAck.ResultCode.Success;
        });
        Log($"{me} {(leaver == me ? "leaves" : "expels " + leaver)}: {code}");
        if (code == S2CGuildQuitAck.ResultCode.Success) TellGuild(leaver, null, Post.None);
        session.Reply(new S2CGuildQuitAck { Code = code });
    }

    void OnPromote(Connection session, C2SGuildPromoteReq request)
    {
        var me = MyId(session);
        StoredGuild? changed = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return S2CGuildPromoteAck.ResultCode.NoGuild;
            if ((Post)guild.Member(me)!.Post != Post.President) return S2CGuildPromoteAck.ResultCode.IsNotLeader;
            // Excluding himself keeps the president from demoting himself and leaving the guild
            // without one. It also means the target below is a plain member or a vice president.
            if (request.TargetId == me || guild.Member(request.TargetId) is not { } target) return S2CGuildPromoteAck.ResultCode.TargetIdWrong;
            var wanted = request.IsPromote ? Post.VicePresident : Post.Member;
            if ((Post)target.Post == wanted) return S2CGuildPromoteAck.ResultCode.PostionAlready;
            // Only promotion can exceed the limit, so demotion skips the count. With a limit of 2
            // and two vice presidents in office, a third promotion is refused.
            if (request.IsPromote && guild.Members.Count(m => (Post)m.Post == Post.VicePresident) >= _tables.Value.MaxVicePresidents(guild.Level))
                return S2CGuildPromoteAck.ResultCode.VicePresidentFull;
            target.Post = (int)wanted;
            target.AppointedAt = Now;
            Note(guild, target.PlayerId, request.IsPromote ? Kind.Promote : Kind.Demote, Now);
            changed = guild;
            return S2CGuildPromoteAck.ResultCode.Success;
        });
        Log($"{me} {(request.IsPromote ? "promotes" : "demotes")} {request.TargetId}: {code}");
        if (changed is not null) TellGuild(request.TargetId, changed, request.IsPromote ? Post.VicePresident : Post.Member);
        session.Reply(new S2CGuildPromoteAck { Code = code });
    }

    void OnTransfer(Connection session, C2SGuildTransferPresidentReq request)
    {
        var me = MyId(session);
        StoredGuild? changed = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return S2CGuildTransferPresidentAck.ResultCode.NoGuild;
            var mine = guild.Member(me)!;
            if ((Post)mine.Post != Post.President) return S2CGuildTransferPresidentAck.ResultCode.IsNotLeader;
            // The pattern fails for a stranger, a plain member and the president himself, so all
            // three get the same answer.
            if (guild.Member(request.TargetId) is not { Post: (int)Post.VicePresident } target) return S2CGuildTransferPresidentAck.ResultCode.TargetIsNotVicePresident;
            // Both posts change in the same callback, so the guild keeps exactly one president.
            // The number of vice presidents stays the same, one rising as one steps down, which is
            // why no limit is checked.
            target.Post = (int)Post.President;
            mine.Post = (int)Post.VicePresident;
            mine.AppointedAt = Now;
            Note(guild, target.PlayerId, Kind.Transfer, Now);
            changed = guild;
            return S2CGuildTransferPresidentAck.ResultCode.Success;
        });
        Log($"{me} hands the presidency to {request.TargetId}: {code}");
        if (changed is not null)
        {
            TellGuild(request.TargetId, changed, Post.President);
            TellGuild(me, changed, Post.VicePresident);
        }
        session.Reply(new S2CGuildTransferPresidentAck { Code = code });
    }

    void OnInfoChange(Connection session, C2SGuidlInfoChangeReq request)
    {
        var me = MyId(session);
        var content = (request.Content ?? "").Trim();
        StoredGuild? changed = null;
        var code = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return S2CGuidlInfoChangeAck.ResultCode.NoGuild;
            var post = (Post)guild.Member(me)!.Post;
            switch (request.Type)
            {
                case C2SGuidlInfoChangeReq.TypeEnum.Name:
                    if (post != Post.President) return S2CGuidlInfoChangeAck.ResultCode.NoPower;
                    // Comparing with the guild's own name first matters: the search for used names
                    // below includes this guild and would report its unchanged name as taken.
                    if (content == guild.Name) return S2CGuidlInfoChangeAck.ResultCode.IsSame;
                    if (content.Length == 0 || content.Length > GuildRules.NameMaxCount) return S2CGuidlInfoChangeAck.ResultCode.TooLong;
                    if (data.Guilds.Any(g => g.Name == content)) return S2CGuidlInfoChangeAck.ResultCode.NameUsed;
                    if (!PayCrystals(session, GuildRules.ChangeNameCost)) return S2CGuidlInfoChangeAck.ResultCode.MoneyLess;
                    guild.Name = content;
                    break;
                case C2SGuidlInfoChangeReq.TypeEnum.Icon:
                    if (post != Post.President) return S2CGuidlInfoChangeAck.ResultCode.NoPower;
                    if (request.IconId == guild.Icon) return S2CGuidlInfoChangeAck.ResultCode.IsSame;
                    if (request.IconId is < 1 or > GuildRules.IconCount) return S2CGuidlInfoChangeAck.ResultCode.Error;
                    if (!PayCrystals(session, GuildRules.ChangeIconCost)) return S2CGuidlInfoChangeAck.ResultCode.MoneyLess;
                    guild.Icon = request.IconId;
                    break;
                // Types other than name and icon are handled as the announcement, which vice
                // presidents may change too. It costs nothing, and empty content is allowed and
                // clears the notice.
                default:
                    if (post is not (Post.President or Post.VicePresident)) return S2CGuidlInfoChangeAck.ResultCode.NoPower;
                    if (content.Length > GuildRules.AnnouncementMax) return S2CGuidlInfoChangeAck.ResultCode.TooLong;
                    guild.Notice = content;
                    break;
            }
            changed = guild;
            return S2CGuidlInfoChangeAck.ResultCode.Success;
        });
        Log($"{me} changes the guild's {request.Type}: {code}");
        // A new name or icon concerns all members, so each is told with his own post. The ids and
        // posts are copied to a list first, so the loop does not walk the live member list while
        // other requests may change it.
        if (changed is not null && request.Type != C2SGuidlInfoChangeReq.TypeEnum.Announcement)
            foreach (var member in _store.Read(_ => changed.Members.Select(m => (m.PlayerId, (Post)m.Post)).ToList())) TellGuild(member.PlayerId, changed, member.Item2);
        session.Reply(new S2CGuidlInfoChangeAck { Code = code });
    }
}
