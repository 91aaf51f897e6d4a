using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine;

/// <summary>The kinds of value a <see cref="JsonItem"/> holds.</summary>
public enum JsonKind : byte
{
    Object,
    Array,
    String,
    Number,
    True,
    False,
    Null,
}

/// <summary>One member of a JSON object, in the order the text gives it.</summary>
public sealed class JsonMember(string? name, JsonItem value, Exception? badName = null)
{
    /// <summary>The member's name; throws the parser's <see cref="InvalidOperationException"/> for a name that is no valid text (half of a surrogate pair).</summary>
    public string Name => name ?? throw badName!;

    public JsonItem Value => value;
}

/// <summary>
/// A value of a small JSON file, as <see cref="JsonTree.Parse"/> reads it: its kind, its text (for strings), its
/// members or items, and its text as written.
/// </summary>
public sealed class JsonItem
{
    static readonly List<JsonMember> NoMembers = [];
    static readonly List<JsonItem> NoItems = [];

    readonly string? _text;
    readonly Exception? _badText, _badRaw;
    readonly string _source;
    readonly int _start, _length;

    internal JsonItem(JsonKind kind, string source, int start, int length, string? text = null, Exception? badText = null,
        List<JsonMember>? members = null, List<JsonItem>? items = null, Exception? badRaw = null)
    {
        Kind = kind;
        _source = source;
        _start = start;
        _length = length;
        _text = text;
        _badText = badText;
        _badRaw = badRaw;
        Members = members ?? NoMembers;
        Items = items ?? NoItems;
    }

    public JsonKind Kind { get; }

    /// <summary>An object's members in the order written (both of two that share a name).</summary>
    public IReadOnlyList<JsonMember> Members { get; }

    /// <summary>An array's items.</summary>
    public IReadOnlyList<JsonItem> Items { get; }

    /// <summary>A string's text; null for other kinds. Throws the parser's <see cref="InvalidOperationException"/> for a text that is not valid (half of a surrogate pair).</summary>
    public string? Text => _badText is null ? _text : throw _badText;

    /// <summary>The value as the file writes it; throws the parser's <see cref="InvalidOperationException"/> for bytes that are no UTF-8.</summary>
    public string RawText => _badRaw is null ? _source.Substring(_start, _length) : throw _badRaw;

    /// <summary>The object's member of that name (of two, the later), as the document reader finds it.</summary>
    public bool TryGetMember(string name, out JsonItem value)
    {
        for (var i = Members.Count - 1; i >= 0; i--)
        {
            if (Members[i].Name != name) continue;
            value = Members[i].Value;
            return true;
        }
        value = null!;
        return false;
    }

    /// <summary>A number as a double (an infinity beyond its range, as the document parser gives it); false for other kinds.</summary>
    public bool TryGetDouble(out double value)
    {
        value = 0;
        return Kind == JsonKind.Number && double.TryParse(_source.AsSpan(_start, _length), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A number as a float (an infinity beyond its range, as the document parser gives it); false for other kinds.</summary>
    public bool TryGetSingle(out float value)
    {
        value = 0;
        return Kind == JsonKind.Number && float.TryParse(_source.AsSpan(_start, _length), NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A number written as a whole number within int's range.</summary>
    public bool TryGetInt32(out int value)
    {
        value = 0;
        return Kind == JsonKind.Number && int.TryParse(_source.AsSpan(_start, _length), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }
}

/// <summary>
/// Reads small JSON files (graphs, preferences) into <see cref="JsonItem"/>s. Plain JSON is read here, by hand; what is
/// rarer (comments, trailing commas, escapes of half a surrogate pair, deep nesting) or wrong goes to the runtime's
/// document parser, whose errors and leniency the files have always had. The hand-read way spares the start-up the
/// JSON library's first use, whose vectorised scanning the runtime compiles in each process before the first frame.
/// </summary>
public static class JsonTree
{
    /// <summary>The nesting the document parser allows by default; deeper text goes to it, to be refused there.</summary>
    const int MostDepth = 64;

    /// <summary>
    /// The value the text holds; a text that is not JSON throws the document parser's <see cref="JsonException"/>.
    /// <paramref name="lenient"/> skips comments and allows trailing commas.
    /// </summary>
    public static JsonItem Parse(string text, bool lenient = false)
    {
        var reader = new HandReader(text);
        if (reader.Document() is { } item) return item;
        using var document = JsonDocument.Parse(text, new JsonDocumentOptions
        {
            CommentHandling = lenient ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
            AllowTrailingCommas = lenient,
        });
        return From(document.RootElement);
    }

    /// <summary>The same for UTF-8 bytes.</summary>
    public static JsonItem Parse(byte[] utf8, bool lenient = false)
    {
        string? text = null;
        // A byte order mark or bytes that are no UTF-8 are the document parser's to judge.
        if (utf8.Length < 3 || utf8[0] != 0xEF || utf8[1] != 0xBB || utf8[2] != 0xBF)
        {
            try
            {
                text = StrictUtf8.GetString(utf8);
            }
            catch (DecoderFallbackException)
            {
                text = null;
            }
        }
        if (text is not null && new HandReader(text).Document() is { } item) return item;
        using var document = JsonDocument.Parse(utf8, new JsonDocumentOptions
        {
            CommentHandling = lenient ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
            AllowTrailingCommas = lenient,
        });
        return From(document.RootElement);
    }

    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    // The document parser's tree, copied; a text it cannot give keeps its exception for whoever reads it, as there.
    static JsonItem From(JsonElement e)
    {
        string raw = "";
        Exception? badRaw = null;
        try
        {
            raw = e.GetRawText();
        }
        catch (InvalidOperationException x)
        {
            badRaw = x;
        }
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var members = new List<JsonMember>();
                foreach (var p in e.EnumerateObject())
                {
                    string? name = null;
                    Exception? bad = null;
                    try
                    {
                        name = p.Name;
                    }
                    catch (InvalidOperationException x)
                    {
                        bad = x;
                    }
                    members.Add(new JsonMember(name, From(p.Value), bad));
                }
                return new JsonItem(JsonKind.Object, raw, 0, raw.Length, members: members, badRaw: badRaw);
            case JsonValueKind.Array:
                var items = new List<JsonItem>();
                foreach (var i in e.EnumerateArray()) items.Add(From(i));
                return new JsonItem(JsonKind.Array, raw, 0, raw.Length, items: items, badRaw: badRaw);
            case JsonValueKind.String:
                try
                {
                    return new JsonItem(JsonKind.String, raw, 0, raw.Length, e.GetString(), badRaw: badRaw);
                }
                catch (InvalidOperationException x)
                {
                    return new JsonItem(JsonKind.String, raw, 0, raw.Length, badText: x, badRaw: badRaw);
                }
            case JsonValueKind.Number:
                return new JsonItem(JsonKind.Number, raw, 0, raw.Length);
            case JsonValueKind.True:
                return new JsonItem(JsonKind.True, raw, 0, raw.Length);
            case JsonValueKind.False:
                return new JsonItem(JsonKind.False, raw, 0, raw.Length);
            default:
                return new JsonItem(JsonKind.Null, raw, 0, raw.Length);
        }
    }

    /// <summary>Strict JSON only; null (give up) at the first thing it does not take, which the document parser then judges.</summary>
    struct HandReader(string text)
    {
        int _at;
        StringBuilder? _escaped;

        public JsonItem? Document()
        {
            var item = Value(0);
            if (item is null) return null;
            SkipSpace();
            return _at == text.Length ? item : null;
        }

        void SkipSpace()
        {
            while (_at < text.Length && text[_at] is ' ' or '\t' or '\n' or '\r') _at++;
        }

        JsonItem? Value(int depth)
        {
            SkipSpace();
            if (_at >= text.Length) return null;
            var start = _at;
            switch (text[_at])
            {
                case '{':
                    return depth >= MostDepth - 1 ? null : Object(depth + 1);
                case '[':
                    return depth >= MostDepth - 1 ? null : Array(depth + 1);
                case '"':
                    return String() is { } s ? new JsonItem(JsonKind.String, text, start, _at - start, s) : null;
                case 't':
                    return Word("true", JsonKind.True);
                case 'f':
                    return Word("false", JsonKind.False);
                case 'n':
                    return Word("null", JsonKind.Null);
                default:
                    return Number();
            }
        }

        JsonItem? Object(int depth)
        {
            var start = _at++;
            var members = new List<JsonMember>();
            SkipSpace();
            if (_at < text.Length && text[_at] == '}')
            {
                _at++;
                return new JsonItem(JsonKind.Object, text, start, _at - start, members: members);
            }
            while (true)
            {
                SkipSpace();
                if (_at >= text.Length || text[_at] != '"' || String() is not { } name) return null;
                SkipSpace();
                if (_at >= text.Length || text[_at] != ':') return null;
                _at++;
                if (Value(depth) is not { } value) return null;
                members.Add(new JsonMember(name, value));
                SkipSpace();
                if (_at >= text.Length) return null;
                var c = text[_at++];
                if (c == '}') return new JsonItem(JsonKind.Object, text, start, _at - start, members: members);
                if (c != ',') return null;
            }
        }

        JsonItem? Array(int depth)
        {
            var start = _at++;
            var items = new List<JsonItem>();
            SkipSpace();
            if (_at < text.Length && text[_at] == ']')
            {
                _at++;
                return new JsonItem(JsonKind.Array, text, start, _at - start, items: items);
            }
            while (true)
            {
                if (Value(depth) is not { } item) return null;
                items.Add(item);
                SkipSpace();
                if (_at >= text.Length) return null;
                var c = text[_at++];
                if (c == ']') return new JsonItem(JsonKind.Array, text, start, _at - start, items: items);
                if (c != ',') return null;
            }
        }

        JsonItem? Word(string word, JsonKind kind)
        {
            if (string.CompareOrdinal(text, _at, word, 0, word.Length) != 0) return null;
            var start = _at;
            _at += word.Length;
            return new JsonItem(kind, text, start, word.Length);
        }

        // -?(0|[1-9][0-9]*)(\.[0-9]+)?([eE][+-]?[0-9]+)?
        JsonItem? Number()
        {
            var start = _at;
            if (Next('-')) { }
            if (Next('0')) { }
            else if (Digits() == 0) return null;
            if (Next('.') && Digits() == 0) return null;
            if (Next('e') || Next('E'))
            {
                if (!Next('+')) Next('-');
                if (Digits() == 0) return null;
            }
            return new JsonItem(JsonKind.Number, text, start, _at - start);
        }

        bool Next(char c)
        {
            if (_at >= text.Length || text[_at] != c) return false;
            _at++;
            return true;
        }

        int Digits()
        {
            var start = _at;
            while (_at < text.Length && char.IsAsciiDigit(text[_at])) _at++;
            return _at - start;
        }

        // The four digits of a \u escape as a code unit, or -1.
        int Hex()
        {
            if (_at + 4 > text.Length) return -1;
            var code = 0;
            for (var end = _at + 4; _at < end; _at++)
            {
                var digit = HexDigit(text[_at]);
                if (digit < 0) return -1;
                code = code * 16 + digit;
            }
            return code;
        }

        static int HexDigit(char c) => c switch
        {
            >= '0' and <= '9' => c - '0',
            >= 'a' and <= 'f' => c - 'a' + 10,
            >= 'A' and <= 'F' => c - 'A' + 10,
            _ => -1,
        };

        // At the opening quote; the text, or null for a control character, a surrogate, an escape of one or a bad escape.
        string? String()
        {
            var start = ++_at;
            _escaped?.Clear();
            var plainFrom = start;
            while (_at < text.Length)
            {
                var c = text[_at];
                if (c == '"')
                {
                    string s;
                    if (_escaped is { Length: > 0 } built) s = built.Append(text, plainFrom, _at - plainFrom).ToString();
                    else s = text.Substring(start, _at - start);
                    _at++;
                    return s;
                }
                if (c < ' ' || char.IsSurrogate(c)) return null;
                if (c != '\\')
                {
                    _at++;
                    continue;
                }
                _escaped ??= new StringBuilder();
                _escaped.Append(text, plainFrom, _at - plainFrom);
                if (++_at >= text.Length) return null;
                char unescaped;
                switch (text[_at++])
                {
                    case '"': unescaped = '"'; break;
                    case '\\': unescaped = '\\'; break;
                    case '/': unescaped = '/'; break;
                    case 'b': unescaped = '\b'; break;
                    case 'f': unescaped = '\f'; break;
                    case 'n': unescaped = '\n'; break;
                    case 'r': unescaped = '\r'; break;
                    case 't': unescaped = '\t'; break;
                    case 'u':
                        var code = Hex();
                        if (code < 0 || char.IsSurrogate((char)code)) return null;
                        unescaped = (char)code;
                        break;
                    default:
                        return null;
                }
                _escaped.Append(unescaped);
                plainFrom = _at;
            }
            return null;
        }
    }
}
