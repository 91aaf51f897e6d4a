using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preference file's JSON: {"Ints": {key: whole number}, "Floats": {key: decimal, or "NaN", "Infinity" or
/// "-Infinity"}, "Strings": {key: text}}, where a kind or a value may be null, a kind may be missing and other members
/// are ignored. It is read into a <see cref="JsonTree"/> and written with the plain writer: the serializer would first
/// compile its converters for the nullable numbers, which the boot's first frame would wait for.
/// </summary>
static class PreferenceFile
{
    public static readonly string[] Kinds = ["Ints", "Floats", "Strings"];

    /// <summary>
    /// The kinds the file gives, each with its values by key (null where the file says null; of two equal keys, the
    /// later), or null where the file gives the kind as null; null for a file that is null itself. A file that is no
    /// such document throws a <see cref="JsonException"/>.
    /// </summary>
    public static Dictionary<string, Dictionary<string, object?>?>? Read(byte[] bytes)
    {
        try
        {
            return Parse(bytes);
        }
        catch (InvalidOperationException e)
        {
            // A name or a text whose escapes make no characters (a lone surrogate) is as corrupt as bad syntax.
            throw new JsonException(e.Message, e);
        }
    }

    static Dictionary<string, Dictionary<string, object?>?>? Parse(byte[] bytes)
    {
        var root = JsonTree.Parse(bytes);
        if (root.Kind == JsonKind.Null) return null;
        if (root.Kind != JsonKind.Object) throw new JsonException($"the file holds {Named(root.Kind)}, not an object");
        var kinds = new Dictionary<string, Dictionary<string, object?>?>(StringComparer.Ordinal);
        foreach (var kind in root.Members)
        {
            if (Array.IndexOf(Kinds, kind.Name) is var index and >= 0) kinds[kind.Name] = Values(kind.Value, index);
        }
        return kinds;
    }

    static Dictionary<string, object?>? Values(JsonItem values, int kind)
    {
        if (values.Kind == JsonKind.Null) return null;
        if (values.Kind != JsonKind.Object) throw new JsonException($"its {Kinds[kind]} are {Named(values.Kind)}, not an object");
        var read = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var entry in values.Members)
            read[entry.Name] = entry.Value.Kind == JsonKind.Null ? null : Value(entry.Value, kind) ?? throw new JsonException($"\"{entry.Name}\" of its {Kinds[kind]} is no {Kinds[kind][..^1].ToLowerInvariant()}: {entry.Value.RawText}");
        return read;
    }

    static object? Value(JsonItem value, int kind) => (kind, value.Kind) switch
    {
        (0, JsonKind.Number) => value.TryGetInt32(out var i) ? i : null,
        (1, JsonKind.Number) => value.TryGetSingle(out var f) ? f : null,
        (1, JsonKind.String) => value.Text switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        (2, JsonKind.String) => value.Text,
        _ => null,
    };

    static string Named(JsonKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The file of the values (whole numbers, decimals and texts), each kind's in the order given.</summary>
    public static byte[] Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
    {
        using var stream = new MemoryStream();
        // The encoder's tables are made by the first save, not by the read at start-up.
        using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var kind in Kinds)
            {
                writer.WriteStartObject(kind);
                foreach (var (key, value) in values)
                {
                    switch (value)
                    {
                        case int i when kind == "Ints": writer.WriteNumber(key, i); break;
                        case float f when kind == "Floats" && float.IsFinite(f): writer.WriteNumber(key, f); break;
                        case float f when kind == "Floats": writer.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity"); break;
                        case string s when kind == "Strings": writer.WriteString(key, s); break;
                    }
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return stream.ToArray();
    }
}
