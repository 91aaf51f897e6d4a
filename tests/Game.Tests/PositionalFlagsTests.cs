namespace Game.Tests;

/// <summary>
/// A call passing three or more flags by position ("Open(true, false, true)") says nothing of what each one means at
/// the call, and two of them swapped still compile. The game's sources have none and keep none; each test file is held
/// to the checked-in positional-flags.txt, one <c>path count</c> line per file, whose counts may only fall. A row of a
/// test's table (<c>[InlineData(...)]</c>) is data, not a call, and is not counted.
/// </summary>
public sealed class PositionalFlagsTests
{
    static string Root => GameFolders.RepositoryRoot();

    static string ListPath => Path.Combine(Root, "tests", "Game.Tests", "positional-flags.txt");

    static readonly string[] Scanned = ["src", "tests"];

    /// <summary>The calls in the text that pass three or more flags by position.</summary>
    static int Calls(string text)
    {
        var calls = 0;
        for (var at = text.IndexOf('('); at >= 0; at = text.IndexOf('(', at + 1))
        {
            var name = at;
            while (name > 0 && (char.IsLetterOrDigit(text[name - 1]) || text[name - 1] == '_')) name--;
            if (name == at || text.AsSpan(name, at - name) is "InlineData" or "if" or "while" or "for" or "foreach" or "switch") continue;
            if (Arguments(text, at + 1).Count(a => a is "true" or "false") >= 3) calls++;
        }
        return calls;
    }

    /// <summary>The top-level arguments of the list opening before <paramref name="from"/>, trimmed; strings skipped whole.</summary>
    static List<string> Arguments(string text, int from)
    {
        var arguments = new List<string>();
        var depth = 0;
        var start = from;
        for (var i = from; i < text.Length; i++)
        {
            switch (text[i])
            {
                case '"':
                    for (i++; i < text.Length && text[i] != '"' && text[i] != '\n'; i++) if (text[i] == '\\') i++;
                    break;
                case '(' or '[' or '{':
                    depth++;
                    break;
                case ')' or ']' or '}' when depth > 0:
                    depth--;
                    break;
                case ')':
                    arguments.Add(text[start..i].Trim());
                    return arguments;
                case ',' when depth == 0:
                    arguments.Add(text[start..i].Trim());
                    start = i + 1;
                    break;
                case ';' or '}':
                    return [];
            }
        }
        return [];
    }

    public static TheoryData<string, int> Samples => new()
    {
        { "Open(true, false, true);", 1 },
        { "Open(true, false);", 0 },
        { "Open(shown: true, on: false, again: true);", 0 },
        { "Open(Make(true, true, true), false);", 1 },
        { "Open(\"a, b\", true, F(x, y), false, true);", 1 },
        { "[InlineData(true, false, true)]", 0 },
        { "Open(new[] { true, false, true });", 0 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_reader_counts_each_call_with_three_positional_flags(string text, int calls) => Assert.Equal(calls, Calls(text));

    [Fact]
    public void No_file_passes_more_positional_flags_than_the_list_holds()
    {
        var found = Scanned.SelectMany(dir => Directory.EnumerateFiles(Path.Combine(Root, dir), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            // The reader's own samples are text, not calls.
            .Where(f => Path.GetFileName(f) != nameof(PositionalFlagsTests) + ".cs")
            .Select(f => (File: Path.GetRelativePath(Root, f).Replace('\\', '/'), Count: Calls(File.ReadAllText(f))))
            .Where(f => f.Count > 0).ToDictionary(f => f.File, f => f.Count);
        if (Environment.GetEnvironmentVariable("MIREL_WRITE_POSITIONAL_FLAGS") == "1")
        {
            File.WriteAllLines(ListPath, new[] { "# Test files whose calls pass three or more flags by position, with how many; a count may only fall (PositionalFlagsTests)." }
                .Concat(found.Where(f => f.Key.StartsWith("tests/", StringComparison.Ordinal)).OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key} {f.Value}")));
            return;
        }
        var allowed = Read();

        var report = new List<string>();
        foreach (var (file, count) in found.OrderBy(f => f.Key, StringComparer.Ordinal))
            if (count > allowed.GetValueOrDefault(file))
                report.Add($"{file} makes {count} calls with three or more positional flags (allowed {allowed.GetValueOrDefault(file)}): name the flags at the call");
        foreach (var (file, count) in allowed.OrderBy(f => f.Key, StringComparer.Ordinal))
            if (found.GetValueOrDefault(file) < count)
                report.Add($"{file} is down to {found.GetValueOrDefault(file)} from {count}: lower its line in positional-flags.txt (remove it at 0)");
        Assert.True(report.Count == 0, string.Join('\n', report));
    }

    static Dictionary<string, int> Read() =>
        File.ReadAllLines(ListPath).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(w => w[0], w => w.Length == 2 && int.TryParse(w[1], out var n) && n > 0 && w[0].StartsWith("tests/", StringComparison.Ordinal)
                ? n
                : throw new FormatException($"positional-flags.txt: \"{string.Join(' ', w)}\" is not \"tests/path count\""));
}
