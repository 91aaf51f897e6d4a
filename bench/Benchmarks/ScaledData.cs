using System.Text.Json;
using System.Text.Json.Nodes;

namespace Benchmarks;

/// <summary>
/// Writes a copy of the sample data whose list tables hold <c>factor</c> times their rows. Each copy of a row gets a
/// new key (its first field: a number moved by <see cref="Stride"/> per copy, a text suffixed with the copy's number)
/// and keeps every other field, so whatever it refers to still exists; single-row tables are copied as they are.
/// </summary>
static class ScaledData
{
    /// <summary>Larger than the spread of keys in any one table and small enough that 49 strides stay an int.</summary>
    const long Stride = 43_000_000;

    /// <summary>Tables that give each of their texts to one row only (an effect belongs to one bundle): every text of a copy is suffixed too.</summary>
    static readonly HashSet<string> UniqueTexts = ["EffectBundlesConfig.json"];

    /// <summary>Numbers besides the key that tie rows of one table together (a skill's grades share a group): they move with the key.</summary>
    static readonly Dictionary<string, string[]> MovedNumbers = new() { ["SkillsConfig.json"] = ["SkillGroup"] };

    public static void Write(string sourceFolder, string targetFolder, int factor)
    {
        Directory.CreateDirectory(targetFolder);
        foreach (var file in Directory.GetFiles(sourceFolder, "*.json", SearchOption.AllDirectories))
        {
            var node = JsonNode.Parse(File.ReadAllText(file));
            if (node is JsonArray rows) Scale(rows, factor, Path.GetFileName(file));
            File.WriteAllText(Path.Combine(targetFolder, Path.GetFileName(file)), node!.ToJsonString());
        }
    }

    static void Scale(JsonArray rows, int factor, string table)
    {
        var originals = rows.Select(r => r!.AsObject()).ToList();
        for (var copy = 1; copy < factor; copy++)
        {
            foreach (var row in originals)
            {
                var clone = row.DeepClone().AsObject();
                var (key, value) = clone.First();
                clone[key] = value!.GetValueKind() switch
                {
                    JsonValueKind.Number => Moved(value, copy),
                    JsonValueKind.String => JsonValue.Create(value.GetValue<string>() + "_" + copy),
                    _ => throw new InvalidDataException($"{table}: the first field {key} is neither a number nor a text"),
                };
                foreach (var field in MovedNumbers.GetValueOrDefault(table, []))
                    clone[field] = Moved(clone[field]!, copy);
                if (UniqueTexts.Contains(table))
                    foreach (var (field, text) in clone.ToList())
                        if (field != key && text?.GetValueKind() == JsonValueKind.String) clone[field] = text.GetValue<string>() + "_" + copy;
                rows.Add(clone);
            }
        }
    }

    static JsonValue Moved(JsonNode number, int copy) => JsonValue.Create(checked((int)(number.GetValue<long>() + copy * Stride)));
}
