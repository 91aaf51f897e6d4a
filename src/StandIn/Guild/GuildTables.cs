using StandIn.Battles;

namespace StandIn.Guild;

/// <summary>A donation tier of the sample table: its price, the guild experience and the contribution it gives.</summary>
public sealed record GuildDonateRow(int Id, GuildCostRow? Cost, int ActiveValue, int Contribution, int GuildDonateVip);

public sealed record GuildCostRow(int Type, int Count);

/// <summary>A guild skill of the sample table: the tier (and guild level) it opens at, its top level and the price of a level.</summary>
public sealed record GuildBuffRow(int BuffId, int UnlockLevel, int MaxLevel, int CostContribution, int CostGold);

/// <summary>A guild task of the sample table: the activity one completion gives and the completions that finish it.</summary>
public sealed record GuildTaskRow(int Id, int TaskType, int OnceReward, int MaxMum);

public sealed record GuildRewardEntry(int Type, int Id, int Num);

/// <summary>An activity tier of the sample table: its threshold and its reward for guild levels 1 to 9.</summary>
public sealed record GuildActiveRewardRow(int Id, int ActiveValue, GuildRewardEntry[]? RewardItem1s, GuildRewardEntry[]? RewardItem2s, GuildRewardEntry[]? RewardItem3s,
    GuildRewardEntry[]? RewardItem4s, GuildRewardEntry[]? RewardItem5s, GuildRewardEntry[]? RewardItem6s, GuildRewardEntry[]? RewardItem7s, GuildRewardEntry[]? RewardItem8s,
    GuildRewardEntry[]? RewardItem9s)
{
    public GuildRewardEntry[] Reward(int guildLevel) => Math.Clamp(guildLevel, 1, 9) switch
    {
        1 => RewardItem1s, 2 => RewardItem2s, 3 => RewardItem3s, 4 => RewardItem4s, 5 => RewardItem5s, 6 => RewardItem6s, 7 => RewardItem7s, 8 => RewardItem8s,
        _ => RewardItem9s,
    } ?? [];
}

/// <summary>A guild level of the sample table: the total experience it is reached at, its member limit and its vice-presidents.</summary>
public sealed record GuildLevelRow(int Level, int LevelExp, int MaxCount, int VicePresidentCount);

/// <summary>A party tier of the sample table: its crystal price, the energy and bonus thing each member takes, the opener's contribution.</summary>
public sealed record GuildPartyRow(int Id, int Money, int Max, int PresidentContribution, GuildPartyBonusRow? ItemBonus);

public sealed record GuildPartyBonusRow(int Type, int Id, int Count);

/// <summary>A tier of the cross-server season's rewards by the guild's rank; the table's last tier is open past its first rank.</summary>
public sealed record GuildSeasonRewardRow(int ID, GuildRankRange? Range, GuildPartyBonusRow[]? RankBonuss);

public sealed record GuildRankRange(int Min, int Max);

/// <summary>The guild rows of the sample tables the stand-in answers from, read once; none when the folder lacks them.</summary>
public sealed class GuildTables
{
    const string Category = "StandIn";

    public IReadOnlyList<GuildDonateRow> Donates { get; private init; } = [];

    public IReadOnlyList<GuildBuffRow> Buffs { get; private init; } = [];

    public IReadOnlyList<GuildTaskRow> Tasks { get; private init; } = [];

    public IReadOnlyList<GuildActiveRewardRow> ActiveRewards { get; private init; } = [];

    public IReadOnlyList<GuildPartyRow> Parties { get; private init; } = [];

    public IReadOnlyList<GuildSeasonRewardRow> SeasonRewards { get; private init; } = [];

    /// <summary>The season's rewards of a rank (1 for the first), as the rank list's reward list reads them; none for no tier.</summary>
    public IReadOnlyList<GuildPartyBonusRow> SeasonRewardsOf(int rank) =>
        SeasonRewards.FirstOrDefault(r => r.Range is { } range && rank >= range.Min && (rank <= range.Max || r.ID == SeasonRewards.Count))?.RankBonuss ?? [];

    /// <summary>The guild levels, lowest first.</summary>
    public IReadOnlyList<GuildLevelRow> Levels { get; private init; } = [];

    /// <summary>The level a guild's total experience reaches: the highest whose experience it has, never below the level it holds.</summary>
    public int LevelOf(int exp, int held) => Math.Max(held, Levels.Where(l => l.LevelExp <= exp).Select(l => l.Level).DefaultIfEmpty(1).Max());

    /// <summary>The member limit of a level; the top row's beyond the table, none without one.</summary>
    public int MaxMembers(int level) => Row(level)?.MaxCount ?? 0;

    public int MaxVicePresidents(int level) => Row(level)?.VicePresidentCount ?? 0;

    GuildLevelRow? Row(int level) => Levels.LastOrDefault(l => l.Level <= level) ?? Levels.FirstOrDefault();

    public static GuildTables Load(string folder)
    {
        try
        {
            return new GuildTables
            {
                Donates = SampleTables.Rows<GuildDonateRow>(folder, "GuildDonatesConfig"), Buffs = SampleTables.Rows<GuildBuffRow>(folder, "GuildActiveBuffsConfig"),
                Tasks = SampleTables.Rows<GuildTaskRow>(folder, "GuildTasksConfig"), ActiveRewards = SampleTables.Rows<GuildActiveRewardRow>(folder, "GuildActiveRewardsConfig"),
                Parties = SampleTables.Rows<GuildPartyRow>(folder, "GuildPartysConfig"),
                Levels = SampleTables.Rows<GuildLevelRow>(folder, "GuildLevelsConfig").OrderBy(l => l.Level).ToArray(),
                SeasonRewards = SampleTables.Rows<GuildSeasonRewardRow>(folder, "CrossGuildSeasonRankBonussConfig"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Error(Category, "guild tables not read: " + e.Message);
            return new GuildTables();
        }
    }
}
