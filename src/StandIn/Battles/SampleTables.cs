using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace StandIn.Battles;

/// <summary>
/// The sample design tables the stand-in fights and settles with, read from the readable sources that the
/// client's configuration bundle is built from (data/config, shipped beside the stand-in as "SampleTables").
/// </summary>
public sealed class SampleTables
{
    const string Category = "StandIn";

    // The other features' tables, read through Rows and Read too, keep the readers reflection makes.
    static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(SampleTableJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    SampleTables() { }

    /// <summary>Where the stand-in's build puts the sources.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "SampleTables");

    public required IReadOnlyDictionary<int, HeroRow> Heroes { get; init; }
    public required IReadOnlyDictionary<int, MonsterRow> Monsters { get; init; }
    public required IReadOnlyDictionary<int, SkillRow> Skills { get; init; }
    /// <summary>The gear table: each gear's kind (1 to 4, the slot it is worn in plus one).</summary>
    public IReadOnlyDictionary<int, GearRow> Gears { get; init; } = new Dictionary<int, GearRow>();
    public required IReadOnlyDictionary<int, BuffRow> Buffs { get; init; }
    public required IReadOnlyDictionary<int, FormationRow> Formations { get; init; }
    public required IReadOnlyDictionary<int, StageRow> Stages { get; init; }

    /// <summary>Player levels by level, each with the total experience it starts at.</summary>
    public required IReadOnlyList<PlayerLevelRow> PlayerLevels { get; init; }

    public required IReadOnlyList<RestraintRow> Restraints { get; init; }
    public required GlobalRow Global { get; init; }

    /// <summary>The purchase prices by the day's purchase number.</summary>
    public required IReadOnlyDictionary<int, PriceRow> Prices { get; init; }

    /// <summary>The VIP levels by level.</summary>
    public required IReadOnlyDictionary<int, VipLevelRow> VipLevels { get; init; }

    public IReadOnlyDictionary<int, ChapterRow> Chapters { get; init; } = new Dictionary<int, ChapterRow>();

    public IReadOnlyDictionary<int, StageTaskRow> StageTasks { get; init; } = new Dictionary<int, StageTaskRow>();

    /// <summary>The bag items by id, each with the container it is kept in (fragments, formulas, consumables).</summary>
    public IReadOnlyDictionary<int, BagItemRow> Items { get; init; } = new Dictionary<int, BagItemRow>();

    static readonly Lazy<(SampleTables? Tables, string Error)> Default = new(() =>
    {
        var tables = Load(DefaultFolder, out var error);
        return (tables, error);
    });

    /// <summary>The tables beside the stand-in, read once; null with the reason logged when they cannot be read.</summary>
    public static SampleTables? Shipped(out string error)
    {
        (var tables, error) = Default.Value;
        return tables;
    }

    /// <summary>Reads the tables of a folder; null with a reason naming the file when one is missing or malformed.</summary>
    public static SampleTables? Load(string folder, out string error)
    {
        error = "";
        try
        {
            var levels = Rows<PlayerLevelRow>(folder, "PlayerLevelsConfig").OrderBy(l => l.Level).ToArray();
            if (levels.Length == 0) throw new InvalidDataException("PlayerLevelsConfig.json has no level");
            return new SampleTables
            {
                Heroes = ById(folder, "HerosConfig", (HeroRow r) => r.HeroId),
                Monsters = ById(folder, "MonstersConfig", (MonsterRow r) => r.Id),
                Skills = ById(folder, "SkillsConfig", (SkillRow r) => r.SkillId),
                Gears = ById(folder, "EquipmentsConfig", (GearRow r) => r.Id),
                Buffs = ById(folder, "BuffsConfig", (BuffRow r) => r.BuffId),
                Formations = ById(folder, "FormationsConfig", (FormationRow r) => r.Id),
                Stages = ById(folder, "DuplicatesConfig", (StageRow r) => r.Id),
                PlayerLevels = levels,
                Restraints = Rows<RestraintRow>(folder, "ProfessionRestraintsConfig"),
                Global = Read<GlobalRow>(folder, "GlobalConfig"),
                Prices = ById(folder, "PricesConfig", (PriceRow r) => r.Times),
                VipLevels = ById(folder, "VIPLevelsConfig", (VipLevelRow r) => r.Level),
                Chapters = ById(folder, "ChaptersConfig", (ChapterRow r) => r.Id),
                StageTasks = ById(folder, "DuplicateTasksConfig", (StageTaskRow r) => r.Id),
                Items = ById(folder, "ItemsConfig", (BagItemRow r) => r.Id),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidDataException or NotSupportedException)
        {
            error = "sample tables not read: " + e.Message;
            Log.Error(Category, error);
            return null;
        }
    }

    static Dictionary<int, T> ById<T>(string folder, string asset, Func<T, int> key)
    {
        var rows = new Dictionary<int, T>();
        foreach (var row in Rows<T>(folder, asset))
            if (!rows.TryAdd(key(row), row)) throw new InvalidDataException($"{asset}.json holds the id {key(row)} twice");
        return rows;
    }

    internal static T[] Rows<T>(string folder, string asset) => Read<T[]>(folder, asset);

    /// <summary>A table's rows, read by the readers a feature's build wrote for them (its own serializer context).</summary>
    internal static T[] Rows<T>(string folder, string asset, JsonTypeInfo<T[]> rows) => Read(folder, asset, bytes => JsonSerializer.Deserialize(bytes, rows));

    internal static T Read<T>(string folder, string asset) => Read(folder, asset, bytes => JsonSerializer.Deserialize<T>(bytes, Json));

    /// <summary>A table's one record, read by the reader a feature's build wrote for it.</summary>
    internal static T Read<T>(string folder, string asset, JsonTypeInfo<T> record) => Read(folder, asset, bytes => JsonSerializer.Deserialize(bytes, record));

    static T Read<T>(string folder, string asset, Func<byte[], T?> deserialize)
    {
        var path = Path.Combine(folder, asset + ".json");
        try
        {
            return deserialize(File.ReadAllBytes(path)) ?? throw new InvalidDataException(path + " is empty");
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
    }

    /// <summary>Raises the player's level to the one his experience reaches, with the energy each new level brings.</summary>
    public void LevelUp(PlayerPropertyInfoProto property)
    {
        var reached = LevelOf(property.ExpTotal).Level;
        foreach (var row in PlayerLevels)
            if (row.Level > property.Level && row.Level <= reached) property.Energy += row.EnergyBonus;
        property.Level = Math.Max(property.Level, reached);
    }

    /// <summary>The level of a total of experience: the highest level that starts at or below it.</summary>
    public PlayerLevelRow LevelOf(long totalExp)
    {
        var level = PlayerLevels[0];
        foreach (var row in PlayerLevels)
            if (row.LevelExp <= totalExp) level = row;
        return level;
    }
}
