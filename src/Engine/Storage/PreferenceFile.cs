using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The preference file's JSON: {"Ints": {key: whole number}, "Floats": {key: decimal, or "NaN", "Infinity" or
/// "-Infinity"}, "Strings": {key: text}}, where a kind or a value may be null, a kind may be missing and other members
/// are ignored. It is read through the parsed document and written with the plain writer: the serializer would first
/// compile its converters for the nullable numbers, which the boot's first frame would wait for.
/// </summary>
static class PreferenceFile
{
    public static readonly string[] Kinds = ["Ints", "Floats", "Strings"];

    static readonly JsonWriterOptions Writing = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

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
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind == JsonValueKind.Null) return null;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException($"the file holds {Named(root.ValueKind)}, not an object");
        var kinds = new Dictionary<string, Dictionary<string, object?>?>(StringComparer.Ordinal);
        foreach (var kind in root.EnumerateObject())
        {
            if (Array.IndexOf(Kinds, kind.Name) is var index and >= 0) kinds[kind.Name] = Values(kind.Value, index);
        }
        return kinds;
    }

    static Dictionary<string, object?>? Values(JsonElement values, int kind)
    {
        if (values.ValueKind == JsonValueKind.Null) return null;
        if (values.ValueKind != JsonValueKind.Object) throw new JsonException($"its {Kinds[kind]} are {Named(values.ValueKind)}, not an object");
        var read = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var entry in values.EnumerateObject())
            read[entry.Name] = entry.Value.ValueKind == JsonValueKind.Null ? null : Value(entry.Value, kind) ?? throw new JsonException($"\"{entry.Name}\" of its {Kinds[kind]} is no {Kinds[kind][..^1].ToLowerInvariant()}: {entry.Value.GetRawText()}");
        return read;
    }

    static object? Value(JsonElement value, int kind) => (kind, value.ValueKind) switch
    {
        (0, JsonValueKind.Number) => value.TryGetInt32(out var i) ? i : null,
        (1, JsonValueKind.Number) => value.TryGetSingle(out var f) ? f : null,
        (1, JsonValueKind.String) => value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            _ => null,
        },
        (2, JsonValueKind.String) => value.GetString(),
        _ => null,
    };

    static string Named(JsonValueKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The file of the values (whole numbers, decimals and texts), each kind's in the order given.</summary>
    public static byte[] Write(IReadOnlyCollection<KeyValuePair<string, object>> values)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Writing))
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
