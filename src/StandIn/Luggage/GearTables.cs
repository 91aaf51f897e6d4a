using System.Text.Json;

namespace StandIn.Luggage;

/// <summary>
/// What the gear requests read of the sample tables: the gear rows, the refine levels, the skills' prices and the
/// global row's cost coefficients, refine prices and gear level rate.
/// </summary>
public sealed class GearTables
{
    static readonly JsonSerializerOptions Json = new() { ReadCommentHandling = JsonCommentHandling.Skip, PropertyNameCaseInsensitive = true };
    static readonly string[] Colours = ["White", "Green", "Blue", "Purple", "Orange", "Red"];
    /// <summary>The table's slot kinds 1 .. 4: head, weapon, upper (named "Cloth" in the global row), jewelry.</summary>
    static readonly string[] Slots = ["Head", "Weapon", "Cloth", "Jewelry"];

    public required IReadOnlyDictionary<int, GearRow> Gears { get; init; }
    public required IReadOnlyDictionary<int, RefineLevelRow> RefineLevels { get; init; }
    public required IReadOnlyDictionary<int, int> SkillPrices { get; init; }
    public required JsonElement Global { get; init; }
    public required int MaxPlayerLevel { get; init; }

    public static GearTables Load(string folder)
    {
        using var global = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "GlobalConfig.json")), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var row = global.RootElement.ValueKind == JsonValueKind.Array ? global.RootElement[0] : global.RootElement;
        return new GearTables
        {
            Gears = Rows<GearRow>(folder, "EquipmentsConfig").ToDictionary(r => r.Id),
            RefineLevels = Rows<RefineLevelRow>(folder, "RefineLevelsConfig").ToDictionary(r => r.Level),
            SkillPrices = Rows<SkillPriceRow>(folder, "SkillsConfig").ToDictionary(r => r.SkillId, r => r.SoldPrice),
            Global = row.Clone(),
            MaxPlayerLevel = Rows<LevelRow>(folder, "PlayerLevelsConfig").Max(r => r.Level),
        };
    }

    static T[] Rows<T>(string folder, string table) =>
        JsonSerializer.Deserialize<T[]>(File.ReadAllText(Path.Combine(folder, table + ".json")), Json) ?? [];

    public double Number(string field) => Global.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    public int Int(string field) => (int)Number(field);

    public int LevelRate => Int("EquipmentLevelRate");

    /// <summary>The coins of the strengthen step from that level, as the client computes them.</summary>
    public int StrengthenCost(GearRow gear, int level)
    {
        var a = Number(Colours[Math.Clamp(gear.RarityType - 1, 0, 5)] + Slots[Math.Clamp(gear.Type - 1, 0, 3)] + "IndexA");
        return (int)(a * Math.Pow(level, Number("EquipmentCostIndexB")) + Number("EquipmentCostIndexC") * level);
    }

    /// <summary>The main attribute at a level: linear from its base at level 1 to its maximum at the top gear level.</summary>
    public int MajorValue(GearRow gear, int level)
    {
        var main = gear.MainProperty ?? new MainPropertyRow(0, 0, 0);
        var span = MaxPlayerLevel * LevelRate - 1;
        return (int)(main.Base + (main.Max - main.Base) * (level - 1) / (float)span);
    }

    /// <summary>The highest refine level of the table's rarity (3 blue .. 6 red); 0 for white and green.</summary>
    public int MaxRefineLevel(GearRow gear) => gear.RarityType switch
    {
        3 => Int("BlueEquipmentRefine"),
        4 => Int("PurpleEquipmentRefine"),
        5 => Int("OrangeEquipmentRefine"),
        6 => Int("RedEquipmentRefine"),
        _ => 0,
    };

    public int RefineCoins(GearRow gear, int level) => RefineLevels.GetValueOrDefault(level) is not { } row ? 0 : gear.RarityType switch
    {
        3 => row.BlueGold,
        4 => row.PurpleGold,
        5 => row.OrangeGold,
        6 => row.RedGold,
        _ => 0,
    };

    public int RefineStones(int level) => RefineLevels.GetValueOrDefault(level)?.RefineStone ?? 0;

    public sealed record MainPropertyRow(int Type, int Base, int Max);

    public sealed record RangeRow(int Min, int Max);

    public sealed record GearRow(int Id, int RarityType, int Type, int SoldPrice, MainPropertyRow? MainProperty, RangeRow? MainValueRange);

    public sealed record RefineLevelRow(int Level, int RefineStone, int BlueGold, int PurpleGold, int OrangeGold, int RedGold);

    sealed record SkillPriceRow(int SkillId, int SoldPrice);

    sealed record LevelRow(int Level);
}
