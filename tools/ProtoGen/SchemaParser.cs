/*
 * Turns the text of one schema into a SchemaFile for the generators. Parse walks the lines once
 * and keeps one state, the name of the open message: while it is null a line must be a namespace
 * or message line, otherwise a field, an enum or the closing brace. Anchored patterns classify the
 * whole trimmed line, and ParseField and ParseEnum turn their matches into records. Field types
 * stay as written here, since the catalogue resolves them later. Bad input ends the parse with a
 * FormatException naming file and line, which the program prints before returning 1.
 */
using System.Text.RegularExpressions;

namespace ProtoGen;

/// <summary>
/// Reads the line-based schema format:
/// <code>
/// namespace A.B;                              (optional, before the first message; else the protocol's namespace)
/// message Name [= id [as ConstantName]] {     (or "{}" for a class without fields)
///   required|optional|repeated Type Name = N [default = "", settable, handwritten];
///   enum Name { Member = 0; Other = -2; }
/// }
/// </code>
/// Nested classes are written at the top level under their dotted name, after their outer class.
/// </summary>
public static partial class SchemaParser
{
    /// <summary>
    /// Groups are name, id, constant name and the closing brace of "{}". "message A.B = 12 as Foo
    /// {" gives "A.B", "12", "Foo" and no fourth group; a constant name can only follow an id.
    /// </summary>
    [GeneratedRegex(@"^message\s+([A-Za-z_][\w.]*)(?:\s*=\s*(\d+)(?:\s+as\s+(\w+))?)?\s*\{(\})?$")]
    private static partial Regex MessageLine();

    [GeneratedRegex(@"^namespace\s+([A-Za-z_][\w.]*)\s*;$")]
    private static partial Regex NamespaceLine();

    /// <summary>
    /// The number takes no sign, so a negative field number fails to match. Group 5 is the raw text
    /// between the brackets.
    /// </summary>
    [GeneratedRegex(@"^(required|optional|repeated)\s+([A-Za-z_][\w.]*)\s+(\w+)\s*=\s*(\d+)\s*(?:\[([^\]]*)\])?\s*;$")]
    private static partial Regex FieldLine();

    /// <summary>
    /// An enum must open and close on one line.
    /// </summary>
    [GeneratedRegex(@"^enum\s+(\w+)\s*\{(.*)\}$")]
    private static partial Regex EnumLine();

    [GeneratedRegex(@"^(\w+)\s*=\s*(-?\d+)$")]
    private static partial Regex EnumMember();

    [GeneratedRegex(@"^default\s*=\s*(""[^""]*""|-?\d+)$")]
    private static partial Regex DefaultOption();

    public static SchemaFile Parse(string name, string text)
    {
        var messages = new List<SchemaMessage>();
        string ns = Catalogue.Namespace;
        string? current = null;
        int? id = null;
        string? constant = null;
        int start = 0;
        var fields = new List<SchemaField>();
        var enums = new List<SchemaEnum>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNo = i + 1;
            string line = lines[i].Trim();
            int comment = line.IndexOf("//", StringComparison.Ordinal);
            // The comment has to go before matching, because the patterns are anchored at the
            // line's end.
            if (comment >= 0) line = line[..comment].Trim();
            if (line.Length == 0) continue;

            if (current == null)
            {
                var n = NamespaceLine().Match(line);
                // Once a message has been stored, a namespace line falls through to the message
                // pattern and is rejected, so one namespace holds for the whole file.
                if (n.Success && messages.Count == 0)
                {
                    ns = n.Groups[1].Value;
                    continue;
                }
                var m = MessageLine().Match(line);
                if (!m.Success) throw Error(name, lineNo, "expected a message line");
                current = m.Groups[1].Value;
                id = m.Groups[2].Success ? Number(m.Groups[2].Value, name, lineNo) : null;
                constant = m.Groups[3].Success ? m.Groups[3].Value : null;
                start = lineNo;
                // "{}" leaves no closing line to wait for, so the message is stored at once and
                // the state returns to the top level.
                if (m.Groups[4].Success)
                {
                    messages.Add(new SchemaMessage(ns, current, id, constant, [], [], name, start));
                    current = null;
                }
                continue;
            }

            if (line == "}")
            {
                messages.Add(new SchemaMessage(ns, current, id, constant, fields, enums, name, start));
                current = null;
                // New lists rather than Clear, because the message just stored holds the old ones.
                fields = [];
                enums = [];
                continue;
            }

            var f = FieldLine().Match(line);
            if (f.Success)
            {
                fields.Add(ParseField(f, name, lineNo));
                continue;
            }

            var e = EnumLine().Match(line);
            if (e.Success)
            {
                enums.Add(ParseEnum(e, name, lineNo));
                continue;
            }

            throw Error(name, lineNo, "expected a field, an enum or '}'");
        }
        // Reports the line that opened the message, not the end of the text.
        if (current != null) throw Error(name, start, $"message {current} is not closed");
        return new SchemaFile(name, ns, messages);
    }

    static SchemaField ParseField(Match f, string file, int line)
    {
        var rule = f.Groups[1].Value switch
        {
            "required" => FieldRule.Required,
            "optional" => FieldRule.Optional,
            _ => FieldRule.Repeated,
        };
        string? defaultValue = null;
        bool settable = false, handWritten = false;
        if (f.Groups[5].Success)
        {
            // Empty brackets still yield one empty option, which is rejected below.
            foreach (var raw in f.Groups[5].Value.Split(','))
            {
                string option = raw.Trim();
                var d = DefaultOption().Match(option);
                // The value keeps its quotes, so default = "x" is stored with them and
                // WriterWriter can paste it into generated code as a literal.
                if (d.Success && rule == FieldRule.Optional) defaultValue = d.Groups[1].Value;
                else if (option == "settable" && rule == FieldRule.Repeated) settable = true;
                else if (option == "handwritten" && rule != FieldRule.Repeated) handWritten = true;
                else throw Error(file, line, $"option '{option}' does not apply here");
            }
        }
        return new SchemaField(rule, f.Groups[2].Value, f.Groups[3].Value, Number(f.Groups[4].Value, file, line), defaultValue, settable, handWritten, line);
    }

    static SchemaEnum ParseEnum(Match e, string file, int line)
    {
        var members = new List<(string, int)>();
        foreach (var raw in e.Groups[2].Value.Split(';'))
        {
            string member = raw.Trim();
            // The semicolon after the last member leaves an empty piece.
            if (member.Length == 0) continue;
            var m = EnumMember().Match(member);
            if (!m.Success) throw Error(file, line, $"bad enum member '{member}'");
            members.Add((m.Groups[1].Value, Number(m.Groups[2].Value, file, line)));
        }
        if (members.Count == 0) throw Error(file, line, "an enum needs members");
        return new SchemaEnum(e.Groups[1].Value, members);
    }

    /// <summary>
    /// The patterns admit any count of digits, so the range is checked here: 2147483648 is an
    /// error.
    /// </summary>
    static int Number(string digits, string file, int line) =>
        int.TryParse(digits, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n)
            ? n : throw Error(file, line, $"{digits} is out of the 32-bit range");

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can use it in a throw expression.
    /// </summary>
    static FormatException Error(string file, int line, string what) => new($"{file}:{line}: {what}");
}
