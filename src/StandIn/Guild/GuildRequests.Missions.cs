using Post = Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum;
using PickCode = Orlin.ProjectMirel.Protocol.S2CGuildTaskPickAck.ResultCode;

namespace StandIn.Guild;

public sealed partial class GuildRequests
{
    const int DonationTask = 1, DungeonTask = 2, PartyTask = 3;

    /// <summary>
    /// Today's completions of a task by the whole guild: donations, party shares, and for the dungeon task the members'
    /// elite campaign fights of today, where the task's way leads (the guild has no dungeon of its own).
    /// </summary>
    int Progress(StoredGuild guild, GuildTaskRow task) => task.TaskType switch
    {
        DonationTask => guild.Donations.Count(d => d.Day == Today),
        DungeonTask => guild.Members.Sum(m => EliteFightsToday(m.PlayerId)),
        PartyTask => guild.PartyDay == Today ? guild.PartyTakers.Count : 0,
        _ => 0,
    };

    /// <summary>A member's fights today of the stages with a daily limit; none when he has not played today.</summary>
    int EliteFightsToday(ulong playerId)
    {
        if (_server.Players.FindByPlayerId(playerId) is not { } account || account.CountsDay != _server.Today.DayNumber
            || _server.Players.Snapshot(account) is not var (player, _) || Battles.SampleTables.Shipped(out _) is not { } tables) return 0;
        return player.QuestInfo?.Normal?.DailyTimes.Where(f => tables.Stages.GetValueOrDefault(f.DuplicateId)?.LimitTimes > 0).Sum(f => f.Times) ?? 0;
    }

    /// <summary>The guild's activity today: each task's completions, up to its finish, times what one completion gives.</summary>
    int Activity(StoredGuild guild) => _tables.Value.Tasks.Sum(t => Math.Min(Progress(guild, t), t.MaxMum) * t.OnceReward);

    int PickMarkToday(StoredMember member) => member.TaskPickDay == Today ? member.TaskPickMark : 0;

    void OnTaskInfo(Connection session, C2SGuildTaskInfoReq _)
    {
        var ack = _store.Read(data =>
        {
            if (GuildOf(data, MyId(session)) is not { } guild) return new S2CGuildTaskInfoAck { Code = S2CGuildTaskInfoAck.ResultCode.NoGuild };
            var reply = new S2CGuildTaskInfoAck { Code = S2CGuildTaskInfoAck.ResultCode.Success, ActivityValue = Activity(guild), Mark = PickMarkToday(guild.Member(MyId(session))!) };
            reply.TaskInfo.AddRange(_tables.Value.Tasks.Select(t =>
            {
                var done = Progress(guild, t);
                return new TaskItemProto { Id = t.Id, CurrentValue = Math.Min(done, t.MaxMum), FinishValue = t.MaxMum, IsAlreadyPick = done >= t.MaxMum };
            }));
            return reply;
        });
        session.Reply(RequiredRecords.Fill(ack));
    }

    /// <summary>Claims an activity tier once a day, when the guild's activity has reached it: its reward at the guild's level.</summary>
    void OnTaskPick(Connection session, C2SGuildTaskPickReq request)
    {
        var me = MyId(session);
        var tiers = _tables.Value.ActiveRewards;
        var ack = _store.Change(data =>
        {
            if (GuildOf(data, me) is not { } guild) return new S2CGuildTaskPickAck { Code = PickCode.NoGuild };
            if (request.Index < 0 || request.Index >= tiers.Count || request.Index >= 31) return new S2CGuildTaskPickAck { Code = PickCode.IndexOutOfRange };
            var member = guild.Member(me)!;
            var mark = PickMarkToday(member);
            if ((mark & (1 << request.Index)) != 0) return new S2CGuildTaskPickAck { Code = PickCode.PickAlready, Mark = mark };
            if (Activity(guild) < tiers[request.Index].ActiveValue) return new S2CGuildTaskPickAck { Code = PickCode.ValueLess, Mark = mark };
            (member.TaskPickMark, member.TaskPickDay) = (mark | (1 << request.Index), Today);
            var reply = new S2CGuildTaskPickAck { Code = PickCode.Success, Mark = member.TaskPickMark };
            reply.Changes.AddRange(Give(session, tiers[request.Index].Reward(guild.Level).Select(e => (e.Type, e.Id, e.Num))));
            return reply;
        });
        Log($"{me} claims activity tier {request.Index}: {ack.Code}");
        session.Reply(ack);
        if (ack.Code == PickCode.Success) PushProperty(session);
    }

    /// <summary>Puts the things into the player's file.</summary>
    List<ItemChangeProto> Give(Connection session, IEnumerable<(int Type, int Id, int Count)> things)
    {
        var changes = new List<ItemChangeProto>();
        _server.Players.Update(session.Account!, player => changes.AddRange(PlayerRewards.Give(player, things)));
        return changes;
    }

    void PushProperty(Connection session)
    {
        if (_server.Players.Snapshot(session.Account!)?.Player.PropertyBaseInfo is { } now) session.Push(new S2CPlayerPropertyInfoChangeNtf { Property = now });
    }

    static bool IsLeader(StoredMember member) => member.Post is (int)Post.President or (int)Post.VicePresident;
}
