using System.Text.Json;

namespace StandIn.Skills;

/// <summary>
/// What raising a skill reads of the sample tables: each skill's group, star and rarity, and the global row's copy
/// counts and gold of stars 2 to 5.
/// </summary>
public sealed class SkillTables
{
    static readonly JsonSerializerOptions Json = new() { ReadCommentHandling = JsonCommentHandling.Skip, PropertyNameCaseInsensitive = true };

    /// <summary>The stone item of each stone index: white and green, blue, purple, golden.</summary>
    public static readonly int[] Stones = [40000047, 40000002, 40000003, 40000004];

    public required Dictionary<int, SkillRow> Skills { get; init; }

    /// <summary>Copies of stars 2 to 5 (the target and its materials together).</summary>
    public required int[] Counts { get; init; }

    /// <summary>Gold of stars 2 to 5.</summary>
    public required int[] Gold { get; init; }

    public static SkillTables Load(string folder)
    {
        using var global = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "GlobalConfig.json")), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        var row = global.RootElement.ValueKind == JsonValueKind.Array ? global.RootElement[0] : global.RootElement;
        int Number(string field) => row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetInt32() : 0;
        return new SkillTables
        {
            Skills = (JsonSerializer.Deserialize<SkillRow[]>(File.ReadAllText(Path.Combine(folder, "SkillsConfig.json")), Json) ?? []).ToDictionary(r => r.SkillId),
            Counts = [.. Enumerable.Range(2, 4).Select(s => Number("SkillStarLevelCount_" + s))],
            Gold = [.. Enumerable.Range(2, 4).Select(s => Number("SkillStarLevelGoldCost_" + s))],
        };
    }

    /// <summary>The same skill one star higher, none at the top.</summary>
    public SkillRow? NextGrade(SkillRow skill) => Skills.Values.FirstOrDefault(s => s.SkillGroup == skill.SkillGroup && s.SkillStar == skill.SkillStar + 1);

    /// <summary>Material places beside the target for a target of that star.</summary>
    public int Places(int star) => Math.Max(0, Counts[StarIndex(star)] - 1);

    public int GoldOf(int star) => Gold[StarIndex(star)];

    /// <summary>Stones standing in for one material of a target of that star.</summary>
    public int StonesPerPlace(int star)
    {
        var count = 1;
        for (var k = 2; k <= Math.Min(star, 5); k++) count *= Counts[k - 2];
        return count;
    }

    /// <summary>The stone index of a rarity of the table (1 white .. 5 golden); none above golden.</summary>
    public static int? StoneIndex(int tableRarity) => tableRarity <= 5 ? Math.Max(tableRarity - 1, 1) - 1 : null;

    static int StarIndex(int star) => star is >= 1 and <= 4 ? star - 1 : 0;

    public sealed record SkillRow(int SkillId, int SkillGroup, int SkillStar, int SkillRarity);
}
