using System.Text.Json;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using XmlReader = System.Xml.XmlReader;

namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>One row of a sample table, read for the values a painter needs (rarity, sub-type, ids).</summary>
public sealed class ArtRow(JsonElement row)
{
    public static readonly ArtRow Empty = new(default);

    public int Int(string field, int fallback = -1) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : fallback;

    public string? Text(string field) =>
        row.ValueKind == JsonValueKind.Object && row.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    /// <summary>The table's 1-based rarity column as <c>ERarity</c> (0 white .. 5 red); white when the row has none.</summary>
    public int Rarity(string field) => Math.Clamp(Int(field, 1) - 1, 0, 5);
}

/// <summary>
/// The sample tables (data/config/*.json) read as plain JSON, for the names of the resources they hold: the
/// generator must run before the game's own loaders are built, and needs nothing of them but names and a few numbers.
/// </summary>
public sealed class ArtData
{
    /// <summary>What a resource name looks like: Latin letters, digits and underscores, with a digit or an underscore.</summary>
    static readonly Regex NameShape = new("^[A-Za-z][A-Za-z0-9_]*$", RegexOptions.CultureInvariant);

    readonly Dictionary<string, JsonElement[]> _tables = new(StringComparer.Ordinal);

    ArtData() { }

    /// <summary>The (type, name) of every resource the battle's state-machine resource file lists.</summary>
    public IReadOnlyList<(string Type, string Name)> FsmResources { get; private set; } = [];

    /// <summary>Reads every table of the folder (files that hold no JSON array are skipped) and the battle's resource file when given.</summary>
    public static ArtData Load(string configFolder, string? battleFsmFile = null)
    {
        var data = new ArtData();
        if (battleFsmFile is not null && File.Exists(battleFsmFile))
        {
            using var reader = XmlReader.Create(battleFsmFile, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
            data.FsmResources = XDocument.Load(reader).Descendants("ResourceItem")
                .Select(e => ((string?)e.Attribute("Type") ?? "", (string?)e.Attribute("Name") ?? ""))
                .Where(r => r.Item1.Length > 0 && r.Item2.Length > 0).Distinct().ToList();
        }
        if (!Directory.Exists(configFolder)) return data;
        foreach (var file in Directory.EnumerateFiles(configFolder, "*.json", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file));
            if (document.RootElement.ValueKind != JsonValueKind.Array) continue;
            data._tables[Path.GetFileNameWithoutExtension(file)] = document.RootElement.EnumerateArray().Select(r => r.Clone()).ToArray();
        }
        return data;
    }

    public IReadOnlyCollection<string> Tables => _tables.Keys;

    public IEnumerable<ArtRow> Rows(string table) => (_tables.GetValueOrDefault(table) ?? []).Select(r => new ArtRow(r));

    /// <summary>Each distinct non-empty value of the field (numbers as decimal text) in table order, with the first row holding it.</summary>
    public IEnumerable<(string Name, ArtRow Row)> Values(string table, string field)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in _tables.GetValueOrDefault(table) ?? [])
            foreach (var value in ValuesOf(row, field))
                if (value.Length > 0 && seen.Add(value)) yield return (value, new ArtRow(row));
    }

    /// <summary>The first row whose field holds the value.</summary>
    public ArtRow RowWith(string table, string field, int value) =>
        Rows(table).FirstOrDefault(r => r.Int(field) == value) ?? ArtRow.Empty;

    /// <summary>Every (table, field, value) whose value looks like a resource name, nested records included.</summary>
    public IEnumerable<(string Table, string Field, string Value)> NameLikeValues()
    {
        foreach (var (table, rows) in _tables.OrderBy(t => t.Key, StringComparer.Ordinal))
            foreach (var row in rows)
                foreach (var (field, value) in Strings(row, ""))
                    if (NameShape.IsMatch(value) && value.Any(c => char.IsAsciiDigit(c) || c == '_')) yield return (table, field, value);
    }

    static IEnumerable<string> ValuesOf(JsonElement element, string field)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                {
                    if (p.Name == field && p.Value.ValueKind == JsonValueKind.String) yield return p.Value.GetString()!;
                    else if (p.Name == field && p.Value.ValueKind == JsonValueKind.Number) yield return p.Value.GetRawText();
                    else foreach (var v in ValuesOf(p.Value, field)) yield return v;
                }
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var v in ValuesOf(item, field)) yield return v;
                break;
        }
    }

    static IEnumerable<(string Field, string Value)> Strings(JsonElement element, string field)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.String:
                yield return (field, element.GetString()!);
                break;
            case JsonValueKind.Object:
                foreach (var p in element.EnumerateObject())
                    foreach (var s in Strings(p.Value, p.Name)) yield return s;
                break;
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    foreach (var s in Strings(item, field)) yield return s;
                break;
        }
    }
}
