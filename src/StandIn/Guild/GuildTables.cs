using Engine;
using StandIn.Battles;

namespace StandIn.Guild;

/// <summary>A donation tier of the sample table: its price, the guild experience and the contribution it gives.</summary>
public sealed record GuildDonateRow(int Id, GuildCostRow? Cost, int ActiveValue, int Contribution, int GuildDonateVip);

public sealed record GuildCostRow(int Type, int Count);

/// <summary>A guild skill of the sample table: the tier (and guild level) it opens at, its top level and the price of a level.</summary>
public sealed record GuildBuffRow(int BuffId, int UnlockLevel, int MaxLevel, int CostContribution, int CostGold);

/// <summary>The guild rows of the sample tables the stand-in answers from, read once; none when the folder lacks them.</summary>
public sealed class GuildTables
{
    const string Category = "StandIn";

    public IReadOnlyList<GuildDonateRow> Donates { get; private init; } = [];

    public IReadOnlyList<GuildBuffRow> Buffs { get; private init; } = [];

    public static GuildTables Load(string folder)
    {
        try
        {
            return new GuildTables
            {
                Donates = SampleTables.Rows<GuildDonateRow>(folder, "GuildDonatesConfig"), Buffs = SampleTables.Rows<GuildBuffRow>(folder, "GuildActiveBuffsConfig"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or NotSupportedException)
        {
            Log.Error(Category, "guild tables not read: " + e.Message);
            return new GuildTables();
        }
    }
}
