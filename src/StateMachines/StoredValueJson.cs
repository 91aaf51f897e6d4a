/*
 * Converts stored values to and from the JSON of graph files. Read turns a parsed item into a
 * value, recursing through arrays, and Compact goes the other way by running the recursive Write
 * over a memory buffer. Kinds that JSON has no form for travel as an object with one member whose
 * name is the tag, so the tags and the number order in Read and Write must stay in step.
 */
using System.Numerics;
using System.Text.Json;
using Engine;

namespace StateMachines;

/// <summary>
/// How stored values look in graph files: null (none), true/false, numbers, texts, arrays of values,
/// {"var": "name"}, {"object": "path"}, {"vector2": [x, y]}, {"vector3": [x, y, z]}, {"color": [r, g, b, a]}
/// and {"curve": [[time, value, inTangent, outTangent], ...]}.
/// </summary>
internal static class StoredValueJson
{
    /// <summary>
    /// Null means failure, with one message added to errors; a JSON null gives StoredValue.None
    /// instead. The where text leads each message and grows with nesting, so a bad second item of x
    /// is reported at x[1].
    /// </summary>
    public static StoredValue? Read(JsonItem e, string where, ICollection<string> errors)
    {
        switch (e.Kind)
        {
            case JsonKind.Null:
                return StoredValue.None;
            case JsonKind.True:
            case JsonKind.False:
                return StoredValue.Bool(e.Kind == JsonKind.True);
            case JsonKind.Number:
                // A literal too large for a double, such as 1e999, ends in the error below whether
                // parsing fails or gives infinity.
                if (e.TryGetDouble(out var d) && double.IsFinite(d)) return StoredValue.Number(d);
                errors.Add($"{where}: {e.RawText} is out of range");
                return null;
            case JsonKind.String:
                return StoredValue.Text(e.Text!);
            case JsonKind.Array:
                var items = new List<StoredValue>();
                var i = 0;
                foreach (var item in e.Items)
                {
                    var v = Read(item, $"{where}[{i++}]", errors);
                    // One bad item fails the whole array, and the items after it are not read, so
                    // only the first error is reported.
                    if (v is null) return null;
                    items.Add(v);
                }
                return StoredValue.Array(items);
        }
        if (OnlyMember(e) is not { } only)
        {
            errors.Add($"{where}: a value object has exactly one of var, object, vector2, vector3, color, curve");
            return null;
        }
        var (tag, body) = (only.Name, only.Value);
        // A failed guard falls to the last arm just as an unknown tag does, so {"vector2": [1]} is
        // reported in the same way as a misspelt tag.
        var result = tag switch
        {
            "var" when body.Kind == JsonKind.String => StoredValue.Variable(body.Text!),
            "object" when body.Kind == JsonKind.String => StoredValue.Of(new ObjectPath(body.Text!)),
            "vector2" when Numbers(body, 2) is { } n => StoredValue.Of(new Vector2(n[0], n[1])),
            "vector3" when Numbers(body, 3) is { } n => StoredValue.Of(new Vector3(n[0], n[1], n[2])),
            "color" when Numbers(body, 4) is { } n => StoredValue.Of(new Color(n[0], n[1], n[2], n[3])),
            "curve" when ReadCurve(body) is { } c => StoredValue.Of(c),
            _ => null,
        };
        if (result is null) errors.Add($"{where}: '{tag}' with {body.RawText} is not a value");
        return result;
    }

    /// <summary>The object's member when it has exactly one.</summary>
    public static JsonMember? OnlyMember(JsonItem obj) => obj.Members.Count == 1 ? obj.Members[0] : null;

    /// <summary>
    /// Null unless the item is an array of exactly count numbers, each finite as a float: 1e39 fits
    /// a double but is refused here.
    /// </summary>
    static float[]? Numbers(JsonItem e, int count)
    {
        if (e.Kind != JsonKind.Array || e.Items.Count != count) return null;
        var n = new float[count];
        var i = 0;
        foreach (var item in e.Items)
        {
            if (item.Kind != JsonKind.Number || !item.TryGetSingle(out var f) || !float.IsFinite(f)) return null;
            n[i++] = f;
        }
        return n;
    }

    /// <summary>
    /// An empty array gives a curve without keys; a single key that is not four numbers rejects the
    /// whole curve.
    /// </summary>
    static Curve? ReadCurve(JsonItem e)
    {
        if (e.Kind != JsonKind.Array) return null;
        var keys = new List<Keyframe>();
        foreach (var k in e.Items)
        {
            if (Numbers(k, 4) is not { } n) return null;
            keys.Add(new Keyframe(n[0], n[1], n[2], n[3]));
        }
        return new Curve(keys);
    }

    /// <summary>The value on one line, so that files stay short where the rest is indented.</summary>
    public static string Compact(StoredValue v)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(w, v);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Writes one JSON value per call. The casts rely on Kind matching the type of Value, which
    /// StoredValue's factory methods ensure. A new kind needs a case here, since an unlisted one
    /// would write nothing.
    /// </summary>
    static void Write(Utf8JsonWriter w, StoredValue v)
    {
        switch (v.Kind)
        {
            case StoredKind.None:
                w.WriteNullValue();
                break;
            case StoredKind.Bool:
                w.WriteBooleanValue((bool)v.Value!);
                break;
            case StoredKind.Number:
                // The writer throws on NaN and infinity, which JSON numbers cannot express; Read
                // never yields them.
                w.WriteNumberValue((double)v.Value!);
                break;
            case StoredKind.Text:
                w.WriteStringValue((string)v.Value!);
                break;
            case StoredKind.Array:
                w.WriteStartArray();
                foreach (var item in v.Items) Write(w, item);
                w.WriteEndArray();
                break;
            case StoredKind.Variable:
                Tagged(w, "var", () => w.WriteStringValue(v.VariableName));
                break;
            case StoredKind.Object:
                Tagged(w, "object", () => w.WriteStringValue(((ObjectPath)v.Value!).Path));
                break;
            case StoredKind.Vector2:
                var v2 = (Vector2)v.Value!;
                Tagged(w, "vector2", () => Floats(w, v2.X, v2.Y));
                break;
            case StoredKind.Vector3:
                var v3 = (Vector3)v.Value!;
                Tagged(w, "vector3", () => Floats(w, v3.X, v3.Y, v3.Z));
                break;
            case StoredKind.Color:
                var c = (Color)v.Value!;
                Tagged(w, "color", () => Floats(w, c.R, c.G, c.B, c.A));
                break;
            case StoredKind.Curve:
                Tagged(w, "curve", () =>
                {
                    w.WriteStartArray();
                    foreach (var k in ((Curve)v.Value!).Keys) Floats(w, k.Time, k.Value, k.InTangent, k.OutTangent);
                    w.WriteEndArray();
                });
                break;
        }
    }

    /// <summary>
    /// The body must write exactly one value, the one belonging to the property name: a variable
    /// waitTime becomes {"var":"waitTime"}.
    /// </summary>
    static void Tagged(Utf8JsonWriter w, string tag, Action body)
    {
        w.WriteStartObject();
        w.WritePropertyName(tag);
        body();
        w.WriteEndObject();
    }

    /// <summary>
    /// Values stay floats up to the writer, which gives their short form: 0.1, not the
    /// 0.10000000149011612 of the widened double.
    /// </summary>
    static void Floats(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var f in values) w.WriteNumberValue(f);
        w.WriteEndArray();
    }
}
