using System.Text.Json;
using StandIn.Battles;

namespace StandIn.Cards;

public sealed record CardRow(
    int HeroId, int Group, int CardType, int Rarity, int Star, int ExpType, int BaseLevel, int MaxLevel, int IsMaxBreak,
    int ConvertToExpBase, int PotentialGrowth, PropertyRange Hp, PropertyRange Attack, PropertyRange Defense, PropertyRange Spirit);

public sealed record HeroLevelRow(int CardLevel, int Exp_1, int Exp_2, int Exp_3, int Exp_4, int Exp_5);

public sealed record IdCount(int Id, int Number);

public sealed record BreakRow(int OriginalHeroId, int BreakPrice, int TargetHeroId, IdCount[]? MaterialCards, IdCount[]? Materials);

public sealed record GasMaterial(int Type, int Id, int Num);

public sealed record GasBonus(int Type, int Num);

public sealed record GasRow(
    int HeroGroupId, int GasLevel,
    GasMaterial? Material_1, GasBonus? MaterialBonus_1, GasMaterial? Material_2, GasBonus? MaterialBonus_2,
    GasMaterial? Material_3, GasBonus? MaterialBonus_3, GasMaterial? Material_4, GasBonus? MaterialBonus_4,
    GasMaterial? Material_5, GasBonus? MaterialBonus_5, GasMaterial? Material_6, GasBonus? MaterialBonus_6)
{
    /// <summary>The present materials with their bonuses, in place order; a material's place here is its bit and position.</summary>
    public IReadOnlyList<(GasMaterial Material, GasBonus? Bonus)> Present() =>
        new[] { (Material_1, MaterialBonus_1), (Material_2, MaterialBonus_2), (Material_3, MaterialBonus_3),
                (Material_4, MaterialBonus_4), (Material_5, MaterialBonus_5), (Material_6, MaterialBonus_6) }
            .Where(p => p.Item1 is not null).Select(p => (p.Item1!, p.Item2)).ToArray();
}

public sealed record HeroCapRow(int Level, int HeroMax);

/// <summary>The constants of the global table that hero growth reads.</summary>
public sealed record GrowthGlobalRow(
    double[] HeroEatCosts, double CardExpExchangeRate, int NurtureMedicineConsume, int NurtureCrystalCost, int NurtureReturnPrice,
    double HeroTransferReturnNurturePillRate, int GasLevelRate);

/// <summary>
/// The sample tables that hero growth follows: the cards with their growth columns, the cumulative exp per card
/// level and exp type, the wake-up rows, the qi rows per hero group, the hero cap per player level and the
/// growth constants.
/// </summary>
public sealed class GrowthTables
{
    const string Category = "StandIn";

    GrowthTables() { }

    public required IReadOnlyDictionary<int, CardRow> Cards { get; init; }
    public required IReadOnlyList<HeroLevelRow> HeroLevels { get; init; }
    public required IReadOnlyDictionary<int, BreakRow> Breaks { get; init; }
    public required IReadOnlyDictionary<int, GasRow[]> GasByGroup { get; init; }
    public required IReadOnlyList<HeroCapRow> PlayerLevels { get; init; }
    public required GrowthGlobalRow Global { get; init; }

    static readonly Lazy<(GrowthTables? Tables, string Error)> Default = new(() => (Load(SampleTables.DefaultFolder, out var error), error));

    public static GrowthTables? Shipped(out string error)
    {
        (var tables, error) = Default.Value;
        return tables;
    }

    public static GrowthTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            return new GrowthTables
            {
                Cards = SampleTables.Rows<CardRow>(folder, "HerosConfig").ToDictionary(r => r.HeroId),
                HeroLevels = SampleTables.Rows<HeroLevelRow>(folder, "HeroLevelsConfig").OrderBy(r => r.CardLevel).ToArray(),
                Breaks = SampleTables.Rows<BreakRow>(folder, "HeroBreaksConfig").ToDictionary(r => r.OriginalHeroId),
                GasByGroup = SampleTables.Rows<GasRow>(folder, "GassConfig").GroupBy(r => r.HeroGroupId)
                    .ToDictionary(g => g.Key, g => g.OrderBy(r => r.GasLevel).ToArray()),
                PlayerLevels = SampleTables.Rows<HeroCapRow>(folder, "PlayerLevelsConfig").OrderBy(r => r.Level).ToArray(),
                Global = SampleTables.Read<GrowthGlobalRow>(folder, "GlobalConfig"),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException or ArgumentException)
        {
            error = "growth tables not read: " + e.Message;
            Log.Error(Category, error);
            return null;
        }
    }

    /// <summary>The total exp a card of the exp type has at the start of a level; 0 below the first row.</summary>
    public int ExpAt(int level, int expType)
    {
        if (level < 1 || level > HeroLevels.Count) return level > HeroLevels.Count ? ExpAt(HeroLevels.Count, expType) : 0;
        var row = HeroLevels[level - 1];
        return expType switch { 1 => row.Exp_1, 2 => row.Exp_2, 3 => row.Exp_3, 4 => row.Exp_4, _ => row.Exp_5 };
    }

    /// <summary>The highest level whose start lies at or below the total exp, counting only the rows the type reaches.</summary>
    public int LevelOf(int totalExp, int expType)
    {
        var level = 1;
        for (var l = 2; l <= HeroLevels.Count; l++)
        {
            var start = ExpAt(l, expType);
            if (start <= 0) break;
            if (start <= totalExp) level = l;
        }
        return level;
    }

    public int HeroMax(int playerLevel) => PlayerLevels.LastOrDefault(r => r.Level <= playerLevel)?.HeroMax ?? 0;

    /// <summary>The gold per absorbed exp point: green 1, blue 2, purple by star 3 to 5, golden 6, any other 0.</summary>
    public double EatCost(CardRow main)
    {
        var index = (main.Rarity - 1) switch
        {
            1 => 1,
            2 => 2,
            3 => main.Star is 5 ? 4 : main.Star is 6 ? 5 : 3,
            4 => 6,
            _ => 0,
        };
        return index < Global.HeroEatCosts.Length ? Global.HeroEatCosts[index] : 0;
    }

    /// <summary>What a card gives when eaten: its base plus its own exp at the exchange rate.</summary>
    public int MaterialExp(CardRow row, int expTotal) => row.ConvertToExpBase + (int)(Global.CardExpExchangeRate * expTotal);

    /// <summary>Heroes made at a level get the exp that level starts at and the potential its levels have earned, where they hold less.</summary>
    public void GiveEarnedGrowth(IEnumerable<Orlin.ProjectMirel.Protocol.PlayerHeroInfoProto> heroes)
    {
        foreach (var info in heroes.Select(h => h.PropertyBaseInfo))
        {
            if (info is null || !Cards.TryGetValue(info.Id, out var row)) continue;
            info.ExpTotal = Math.Max(info.ExpTotal, ExpAt(info.Level, row.ExpType));
            info.Potential = Math.Max(info.Potential, row.PotentialGrowth * (info.Level - row.BaseLevel));
        }
    }

    /// <summary>The grades the card woke up from, first grade first, by the wake-up rows; a loop ends the walk.</summary>
    public IReadOnlyList<CardRow> EarlierGrades(int heroId)
    {
        var grades = new List<CardRow>();
        var seen = new HashSet<int> { heroId };
        var current = heroId;
        while (Breaks.Values.FirstOrDefault(b => b.TargetHeroId == current) is { } from && seen.Add(from.OriginalHeroId) && Cards.TryGetValue(from.OriginalHeroId, out var row))
        {
            grades.Insert(0, row);
            current = from.OriginalHeroId;
        }
        return grades;
    }
}
