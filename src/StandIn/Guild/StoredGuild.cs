using ProtoBuf;

namespace StandIn.Guild;

/// <summary>A guild as the stand-in keeps it: its own fields, its members, the open applications and its recent activity.</summary>
[ProtoContract]
public sealed class StoredGuild
{
    [ProtoMember(1)] public int Id { get; set; }
    [ProtoMember(2)] public string Name { get; set; } = "";
    [ProtoMember(3)] public int Icon { get; set; }
    [ProtoMember(4)] public int Level { get; set; }
    [ProtoMember(5)] public int Exp { get; set; }
    [ProtoMember(6)] public string Notice { get; set; } = "";
    [ProtoMember(7)] public List<StoredMember> Members { get; set; } = [];
    [ProtoMember(8)] public List<StoredApplication> Applications { get; set; } = [];
    [ProtoMember(9)] public List<StoredActivity> Activities { get; set; } = [];
    /// <summary>Today's donations, oldest first.</summary>
    [ProtoMember(10)] public List<StoredDonation> Donations { get; set; } = [];
    /// <summary>The tier of today's party (0 none) and its day, in days since 1970.</summary>
    [ProtoMember(11)] public int PartyId { get; set; }
    [ProtoMember(12)] public long PartyDay { get; set; }
    /// <summary>The members who took their share of today's party, in the order they took it.</summary>
    [ProtoMember(13)] public List<ulong> PartyTakers { get; set; } = [];
    /// <summary>When the guild signed up for the cross-server battle, in Unix milliseconds; 0 not signed up.</summary>
    [ProtoMember(14)] public long CrossJoinedAt { get; set; }
    /// <summary>The cells the members hold on the battle map.</summary>
    [ProtoMember(15)] public List<StoredCrossCell> CrossCells { get; set; } = [];
    /// <summary>The halves of the present battle fought so far, the first half first.</summary>
    [ProtoMember(16)] public List<StoredCrossRound> CrossRounds { get; set; } = [];
    /// <summary>The season's battles fought, won, and the season's score.</summary>
    [ProtoMember(17)] public int CrossBattles { get; set; }
    [ProtoMember(18)] public int CrossWins { get; set; }
    [ProtoMember(19)] public int CrossScore { get; set; }
    /// <summary>The experience the last battle earned the guild, not yet added: its first member to confirm the result adds it.</summary>
    [ProtoMember(20)] public int CrossExpOwed { get; set; }

    public StoredMember? Member(ulong playerId) => Members.Find(m => m.PlayerId == playerId);

    public StoredMember? President => Members.Find(m => m.Post == (int)Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum.President);
}

[ProtoContract]
public sealed class StoredMember
{
    [ProtoMember(1)] public ulong PlayerId { get; set; }
    /// <summary>The member's post as the wire numbers it.</summary>
    [ProtoMember(2)] public int Post { get; set; }
    [ProtoMember(3)] public int Contribution { get; set; }
    /// <summary>When the member was last made or unmade vice-president, in Unix milliseconds; 0 never.</summary>
    [ProtoMember(4)] public long AppointedAt { get; set; }
    /// <summary>The tiers used on <see cref="DonatedDay"/>, bit i for tier i.</summary>
    [ProtoMember(5)] public int DonateMark { get; set; }
    /// <summary>The day of the last donation, in days since 1970.</summary>
    [ProtoMember(6)] public long DonatedDay { get; set; }
    /// <summary>The skill tiers the member has completed, and his levels of the current tier's skills.</summary>
    [ProtoMember(7)] public int SkillTiers { get; set; }
    [ProtoMember(8)] public Dictionary<int, int> SkillLevels { get; set; } = [];
    /// <summary>The activity tiers claimed on <see cref="TaskPickDay"/>, bit i for tier i.</summary>
    [ProtoMember(10)] public int TaskPickMark { get; set; }
    [ProtoMember(11)] public long TaskPickDay { get; set; }
    /// <summary>Relive stones used this season, whether the member fell in the first half, and whether he has seen the last battle's result.</summary>
    [ProtoMember(12)] public int RelivesUsed { get; set; }
    [ProtoMember(13)] public bool CrossDead { get; set; }
    [ProtoMember(14)] public bool CrossResultSeen { get; set; }
    /// <summary>The member's kills and score in the season's battles.</summary>
    [ProtoMember(15)] public int CrossKills { get; set; }
    [ProtoMember(16)] public int CrossScore { get; set; }
}

/// <summary>A member's cell on the battle map.</summary>
[ProtoContract]
public sealed class StoredCrossCell
{
    [ProtoMember(1)] public int Line { get; set; }
    [ProtoMember(2)] public int Column { get; set; }
    [ProtoMember(3)] public ulong PlayerId { get; set; }
}

/// <summary>One fought half: when, and each line's fight.</summary>
[ProtoContract]
public sealed class StoredCrossRound
{
    [ProtoMember(1)] public long Time { get; set; }
    [ProtoMember(2)] public List<StoredCrossLine> Lines { get; set; } = [];
}

/// <summary>
/// One line's fight: who stood where before it (bit masks of both sides and the fighters by position, 0..4 own,
/// 5..9 the target's), each death with its killer, the outcome, the flag, and the seed its duels were fought with.
/// </summary>
[ProtoContract]
public sealed class StoredCrossLine
{
    [ProtoMember(1)] public int Line { get; set; }
    [ProtoMember(2)] public int LeftMask { get; set; }
    [ProtoMember(3)] public int RightMask { get; set; }
    [ProtoMember(4)] public List<int> Deaths { get; set; } = [];
    [ProtoMember(5)] public List<int> Killers { get; set; } = [];
    [ProtoMember(6)] public bool IsWin { get; set; }
    [ProtoMember(7)] public bool HasFlag { get; set; }
    [ProtoMember(8)] public long Seed { get; set; }
    [ProtoMember(9)] public Dictionary<int, ulong> Fighters { get; set; } = [];
}

[ProtoContract]
public sealed class StoredDonation
{
    [ProtoMember(1)] public ulong PlayerId { get; set; }
    [ProtoMember(2)] public int Tier { get; set; }
    [ProtoMember(3)] public long Day { get; set; }
}

[ProtoContract]
public sealed class StoredApplication
{
    [ProtoMember(1)] public ulong PlayerId { get; set; }
    [ProtoMember(2)] public long Time { get; set; }
}

[ProtoContract]
public sealed class StoredActivity
{
    [ProtoMember(1)] public ulong PlayerId { get; set; }
    /// <summary>The kind as the wire numbers it: join 1, leave 2, promote 3, transfer 4, demote 5, kick 6.</summary>
    [ProtoMember(2)] public int Kind { get; set; }
    [ProtoMember(3)] public long Time { get; set; }
}

/// <summary>What the guild file holds: every guild, the next id, and when players last left a guild.</summary>
[ProtoContract]
public sealed class StoredGuilds : KeptRecord
{
    [ProtoMember(1)] public List<StoredGuild> Guilds { get; set; } = [];
    /// <summary>How many guilds were ever made; ids count on from 1001.</summary>
    [ProtoMember(2)] public int Made { get; set; }

    public int NextId() => 1001 + Made++;
    [ProtoMember(3)] public Dictionary<ulong, long> LeftAt { get; set; } = [];

    /// <summary>Why the guilds could not go on from this file, or null: each post one the guilds have, no level or count below its start.</summary>
    public string? Problem()
    {
        if (Made < 0) return "a count of guilds below zero";
        foreach (var guild in Guilds)
        {
            if (guild.Level < 1 || Math.Min(guild.Exp, Math.Min(guild.CrossBattles, Math.Min(guild.CrossWins, guild.CrossScore))) < 0) return $"guild {guild.Id} has a level or count below its start";
            foreach (var member in guild.Members)
            {
                if (!Enum.IsDefined((Orlin.ProjectMirel.Protocol.GuildMemberInfoProto.TypeEnum)member.Post)) return $"guild {guild.Id} gives player {member.PlayerId} post {member.Post}, which is none";
                if (member.Contribution < 0) return $"guild {guild.Id} counts player {member.PlayerId}'s contribution below zero";
            }
        }
        return null;
    }
}
