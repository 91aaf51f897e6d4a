/*
 * Wraps a JSON object with a text saying where it stands, which Fail puts before each error.
 * Object is the checked way in, and the typed reads then look a field up by name. Optional reads
 * treat an explicit null like an absent field and return the fallback, but a value of the wrong
 * kind throws instead of falling back.
 */
using System.Text.Json;
using Engine;

namespace Skeletons;

/// <summary>Typed reads of one JSON object that fail with the file and the element they belong to.</summary>
readonly struct JsonFields(JsonElement element, string where)
{
    public JsonElement Element { get; } = element;

    public string Where { get; } = where;

    /// <summary>
    /// The kind is checked here because TryGetProperty throws InvalidOperationException on anything
    /// but an object.
    /// </summary>
    public static JsonFields Object(JsonElement e, string where) =>
        e.ValueKind == JsonValueKind.Object ? new JsonFields(e, where) : throw new SkeletonFormatException($"{where}: an object is expected");

    public bool Has(string name) => Element.TryGetProperty(name, out var v) && v.ValueKind != JsonValueKind.Null;

    /// <summary>
    /// Empty text counts as missing too.
    /// </summary>
    public string RequiredString(string name) =>
        String(name) is { Length: > 0 } s ? s : throw Fail($"'{name}' is missing");

    public string? String(string name)
    {
        if (!Element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return null;
        return v.ValueKind == JsonValueKind.String ? Text(v, $"'{name}'") : throw Fail($"'{name}' must be text");
    }

    /// <summary>A string value; one holding half of a surrogate pair (an escape such as "\ud800") is refused.</summary>
    public string Text(JsonElement v, string what)
    {
        try
        {
            // GetString throws InvalidOperationException for text it cannot decode; the catch
            // turns that into a format error with its place.
            return v.GetString()!;
        }
        catch (InvalidOperationException)
        {
            throw Fail($"{what} is not valid Unicode text");
        }
    }

    public float Number(string name, float fallback = 0)
    {
        if (!Element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        // A number too large for a float, such as 1e999, can parse as infinity, so IsFinite
        // refuses it.
        return v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) ? f : throw Fail($"'{name}' must be a number");
    }

    public int Int(string name, int fallback = 0)
    {
        if (!Element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        // TryGetInt32 is false for a fraction such as 1.5 and for values outside the int range.
        return v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : throw Fail($"'{name}' must be a whole number");
    }

    public bool Bool(string name, bool fallback)
    {
        if (!Element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail($"'{name}' must be true or false"),
        };
    }

    public Color Color(string name, Color fallback)
    {
        var text = String(name);
        if (text is null) return fallback;
        // Engine.Color is written out because Color alone names this method here.
        return Engine.Color.TryParseHex(text, out var c) ? c : throw Fail($"'{name}' must be a colour rrggbb or rrggbbaa, not '{text}'");
    }

    /// <summary>The array's items; an absent array is empty.</summary>
    public IEnumerable<JsonElement> Array(string name)
    {
        if (!Element.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return [];
        // The items are copied to an array at once, so a wrong kind fails at the call.
        return v.ValueKind == JsonValueKind.Array ? v.EnumerateArray().ToArray() : throw Fail($"'{name}' must be a list");
    }

    public SkeletonFormatException Fail(string what) => new($"{Where}: {what}");
}
