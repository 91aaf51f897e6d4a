/*
 * Reads and writes the budget file for the direction tests. Read turns each line into a dictionary
 * entry through Parse, and Write puts out the same form below two # lines that Read skips, so
 * counts of at least 1 between folder names without spaces read back unchanged. Callers check
 * Writing to choose between rewriting the file and comparing with it.
 */
namespace Game.Tests;

/// <summary>
/// The checked-in count of edges against the direction per folder pair, one <c>from -> to count</c> line each, in
/// direction-budget.txt beside the tests. A count may only fall, and the file follows it down.
/// </summary>
static class DirectionBudget
{
    public const string WriteVariable = "MIREL_WRITE_DIRECTION_BUDGET";

    public const string Regenerate =
        WriteVariable + "=1 dotnet test tests/Game.Tests -c Release --no-build --filter \"FullyQualifiedName~GameDirection\"";

    public static string FilePath => Path.Combine(GameFolders.RepositoryRoot(), "tests", "Game.Tests", "direction-budget.txt");

    public static bool Writing => Environment.GetEnvironmentVariable(WriteVariable) == "1";

    /// <summary>
    /// Lines are numbered before blanks and comments are dropped, so errors give the true line. A
    /// pair listed twice makes ToDictionary throw.
    /// </summary>
    public static Dictionary<(string From, string To), int> Read(string path) =>
        File.ReadAllLines(path).Select((line, at) => (Line: line.Trim(), At: at + 1))
            .Where(l => l.Line.Length > 0 && !l.Line.StartsWith('#'))
            .Select(l => Parse(l.Line, l.At, path)).ToDictionary(p => (p.From, p.To), p => p.Count);

    static (string From, string To, int Count) Parse(string line, int at, string path)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // A count of 0 is refused: a pair with no edges left has no line.
        if (words.Length != 4 || words[1] != "->" || !int.TryParse(words[3], out var count) || count < 1)
            throw new FormatException($"{path}:{at}: \"{line}\" is not \"from -> to count\"");
        return (words[0], words[2], count);
    }

    public static void Write(string path, IReadOnlyDictionary<(string From, string To), int> counts)
    {
        // Ordinal order keeps the file the same on every machine.
        var lines = counts.OrderBy(c => c.Key.From, StringComparer.Ordinal).ThenBy(c => c.Key.To, StringComparer.Ordinal)
            .Select(c => $"{c.Key.From} -> {c.Key.To} {c.Value}");
        File.WriteAllLines(path,
        [
            "# Edges against the direction per folder pair (see GameFolders); a count may only fall.",
            "# Rewritten from the tree by: " + Regenerate,
            .. lines,
        ]);
    }
}
