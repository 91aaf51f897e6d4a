/*
 * Compares JsonTree with the runtime's JsonDocument by turning the outcome of both into a string
 * and requiring the two strings to be equal. ByDocument and ByTree each parse, then either
 * describe the whole tree or describe the refusal. The two Describe overloads must therefore keep
 * exactly the same format, and a change to one needs the same change in the other. The inputs are
 * fixed texts, raw bytes and fuzzed samples, most of them read in strict and lenient form.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Engine.Tests;

/// <summary>
/// The small files' JSON reader reads by hand what it can and leaves the rest to the runtime's document parser: either
/// way a file must read as that parser reads it, value for value, and be refused with its very error.
/// </summary>
public sealed class JsonTreeTests
{
    /// <summary>
    /// The flag is the lenient setting, not the expected result, which comes from the document
    /// parser at run time. Several texts appear because they sit on an edge: nesting of 63, 64 and
    /// 65 lies around that parser's default depth limit of 64, and lone surrogate escapes parse but
    /// fail when the string is read.
    /// </summary>
    public static TheoryData<string, bool> Texts => new()
    {
        { """{ "a": [1, -0, 2.5e-3, 1E+2, true, false, null], "b": { "c": "d" }, "": {} }""", false },
        { """{ "esc": "q\" b\\ s\/ \b\f\n\r\t \u00e9\u4ECA", "raw": "今天 é" }""", false },
        { """{ "pair": "\ud83d\ude00", "lone": "\ud800", "low": "\udc00x" }""", false },
        { """{ "\ud800": 1 }""", false },
        { """{ "big": 1e400, "int": 2147483648, "neg": -2147483648, "float": 3.4e39, "tiny": 1e-50 }""", false },
        { "{ \"a\": 1, // note\n \"b\": /* x */ 2, }", true },
        { "{ \"a\": 1, // note\n \"b\": 2 }", false },
        { "[1, 2, ]", true },
        { "[1, 2, ]", false },
        { "{\"a\":1,\"a\":2}", false },
        { " \t\r\n[ ]\n", false },
        { "\f[]", false },
        { "[01]", false },
        { "[1.]", false },
        { "[.5]", false },
        { "[-]", false },
        { "[+1]", false },
        { "[1e]", false },
        { "[tru]", false },
        { "[nul", false },
        { "[\"a\tb\"]", false },
        { "[\"\\x\"]", false },
        { "[\"\\u12G4\"]", false },
        { "[\"open", false },
        { "{\"a\" 1}", false },
        { "{\"a\": 1 \"b\": 2}", false },
        { "{a: 1}", false },
        { "[] []", false },
        { "", false },
        { "null", false },
        { "\"top\"", false },
        { new string('[', 63) + new string(']', 63), false },
        { new string('[', 64) + new string(']', 64), false },
        { new string('[', 65) + new string(']', 65), false },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_text_reads_as_the_document_parser_reads_it_or_is_refused_with_its_error(string text, bool lenient)
    {
        Assert.Equal(ByDocument(() => JsonDocument.Parse(text, Options(lenient))), ByTree(() => JsonTree.Parse(text, lenient)));
        // Strings and UTF-8 bytes go through separate overloads, so each text is compared in both
        // forms.
        var bytes = Encoding.UTF8.GetBytes(text);
        Assert.Equal(ByDocument(() => JsonDocument.Parse(bytes, Options(lenient))), ByTree(() => JsonTree.Parse(bytes, lenient)));
    }

    [Theory]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, (byte)'[', (byte)'1', (byte)']' })]
    [InlineData(new byte[] { (byte)'[', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)']' })]
    [InlineData(new byte[] { (byte)'[', (byte)'"', 0xED, 0xA0, 0x80, (byte)'"', (byte)']' })]
    [InlineData(new byte[] { (byte)'[', (byte)'"', 0xE4, 0xBB, 0x8A, (byte)'"', (byte)']' })]
    public void Bytes_read_as_the_document_parser_reads_them(byte[] bytes)
    {
        // Only the byte overload is compared, because converting malformed UTF-8 to a string would
        // replace the bad bytes first.
        Assert.Equal(ByDocument(() => JsonDocument.Parse(bytes)), ByTree(() => JsonTree.Parse(bytes)));
    }

    [Fact]
    public void Mutated_graphs_and_preferences_read_as_the_document_parser_reads_them()
    {
        // Climbs from the test output folder to the one holding the solution file, so the test has
        // to run from inside the source tree. Above the drive root the path becomes null and
        // Path.Combine throws.
        var root = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(root, "Mirel.slnx"))) root = Path.GetDirectoryName(root)!;
        // Up to four real graph files, plus a small preferences text that mixes nulls, a number
        // written as a string, and escaped beside raw characters.
        byte[][] samples =
        [
            .. Directory.GetFiles(Path.Combine(root, "assets"), "*.graph.json", SearchOption.AllDirectories).Take(4).Select(File.ReadAllBytes),
            """{"Ints": {"Guidance": 7, "Gone": null}, "Floats": {"Speed": 1.5, "Low": "-Infinity"}, "Strings": {"Name": "\u4eca 今"}}"""u8.ToArray(),
        ];
        TestSupport.Fuzz.Run(samples, 3000, 5120, bytes =>
        {
            // Decoding replaces malformed sequences, so the text form can be valid where the bytes
            // are not. Each form is compared only with itself.
            var text = Encoding.UTF8.GetString(bytes);
            foreach (var lenient in new[] { false, true })
            {
                Assert.Equal(ByDocument(() => JsonDocument.Parse(bytes, Options(lenient))), ByTree(() => JsonTree.Parse(bytes, lenient)));
                Assert.Equal(ByDocument(() => JsonDocument.Parse(text, Options(lenient))), ByTree(() => JsonTree.Parse(text, lenient)));
            }
        });
    }

    static JsonDocumentOptions Options(bool lenient) => new()
    {
        CommentHandling = lenient ? JsonCommentHandling.Skip : JsonCommentHandling.Disallow,
        AllowTrailingCommas = lenient,
    };

    /// <summary>
    /// Only JsonException counts as a refusal; another exception type escapes and fails the test.
    /// The description is built before the document is disposed, since its elements cannot be read
    /// afterwards.
    /// </summary>
    static string ByDocument(Func<JsonDocument> parse)
    {
        try
        {
            using var document = parse();
            return Describe(document.RootElement);
        }
        catch (JsonException e)
        {
            return Refused(e);
        }
    }

    static string ByTree(Func<JsonItem> parse)
    {
        try
        {
            return Describe(parse());
        }
        catch (JsonException e)
        {
            return Refused(e);
        }
    }

    /// <summary>
    /// Holds the position as well as the message, so an error with the right words at the wrong
    /// place still fails.
    /// </summary>
    static string Refused(JsonException e) => $"refused at {e.LineNumber}:{e.BytePositionInLine}: {e.Message}";

    /// <summary>
    /// Walks members in document order and keeps duplicates, so {"a":1,"a":2} lists both. Raw text
    /// is added to catch wrong value boundaries: [1] becomes [number 1 1 1 1] "[1]".
    /// </summary>
    static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Object => "{" + string.Join(", ", e.EnumerateObject().Select(p => Read(() => p.Name) + ": " + Describe(p.Value))) + "} " + Read(e.GetRawText),
        JsonValueKind.Array => "[" + string.Join(", ", e.EnumerateArray().Select(Describe)) + "] " + Read(e.GetRawText),
        JsonValueKind.String => "text " + Read(e.GetString) + " " + Read(e.GetRawText),
        JsonValueKind.Number => "number " + Numbers(e.TryGetDouble(out var d), d, e.TryGetSingle(out var f), f, e.TryGetInt32(out var i), i) + " " + e.GetRawText(),
        _ => e.GetRawText(),
    };

    static string Describe(JsonItem e) => e.Kind switch
    {
        JsonKind.Object => "{" + string.Join(", ", e.Members.Select(p => Read(() => p.Name) + ": " + Describe(p.Value))) + "} " + Read(() => e.RawText),
        JsonKind.Array => "[" + string.Join(", ", e.Items.Select(Describe)) + "] " + Read(() => e.RawText),
        JsonKind.String => "text " + Read(() => e.Text) + " " + Read(() => e.RawText),
        JsonKind.Number => "number " + Numbers(e.TryGetDouble(out var d), d, e.TryGetSingle(out var f), f, e.TryGetInt32(out var i), i) + " " + e.RawText,
        _ => e.RawText,
    };

    /// <summary>
    /// Writes the double, single and int readings in that order, with a dash where the conversion
    /// was refused: 2.5e-3 gives 0.0025 0.0025 -.
    /// </summary>
    static string Numbers(bool isDouble, double d, bool isSingle, float f, bool isInt, int i) =>
        string.Join(" ", isDouble ? d.ToString("R", CultureInfo.InvariantCulture) : "-", isSingle ? f.ToString("R", CultureInfo.InvariantCulture) : "-", isInt ? i.ToString(CultureInfo.InvariantCulture) : "-");

    /// <summary>
    /// Turns a failed read into text, so both sides must fail on the same value with the same
    /// message. A null result looks the same as an empty string here.
    /// </summary>
    static string Read(Func<string?> text)
    {
        try
        {
            return "\"" + text() + "\"";
        }
        catch (InvalidOperationException e)
        {
            return "cannot be read: " + e.Message;
        }
    }
}
