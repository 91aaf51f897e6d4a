using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Screen tests press widgets through the input (<see cref="UI.PlayerPointer.Press"/>), as a player and the scripts
/// do, so that a button a player cannot reach fails its test. Every test file is read, and its presses that skip the
/// pointer are counted one by one: a component's click or a popup's event (its E_On* handler) run in place, a click
/// handler read into a local and called through it, and each call of a helper that runs one (a one-line helper of the
/// file, or the panel session's press without the pointer). Each file is held to the
/// checked-in direct-presses.txt, one <c>path count</c> line per file, whose counts may only fall.
/// </summary>
public sealed partial class PressThroughInputTests
{
    static string Root => GameFolders.RepositoryRoot();

    static string ListPath => Path.Combine(Root, "tests", "Game.Tests", "direct-presses.txt");

    static readonly string[] Scanned = [Path.Combine("tests", "Game.Tests"), Path.Combine("tests", "Smoke.Tests")];

    // A click, press, click handler or popup event run on the component rather than delivered by the pointer.
    [GeneratedRegex(@"\.Click\(\)|\.OnClick\(|\.OnDoubleClick\(|\.OnPress\(|(OnClickEvent|\bE_On\w+)\s*!?\s*(\?\.Invoke|\.Invoke)?\s*\(")]
    private static partial Regex DirectPress();

    // A helper whose one-line body is such a press: its name.
    [GeneratedRegex(@"\b(\w+)\s*\([^()\n]*\)\s*=>[^;\n]*?(\.Click\(\)|\.OnClick\(|\.OnDoubleClick\(|\.OnPress\(|(OnClickEvent|\bE_On\w+)\s*!?\s*(\?\.Invoke|\.Invoke)?\s*\()")]
    private static partial Regex DirectHelper();

    // A click handler or popup event read into a local: its name, whose calls are presses.
    [GeneratedRegex(@"\b(?:var|Action(?:<[^;=]*>)?\??)\s+(\w+)\s*=\s*[^;\n]*?(\.OnClickEvent|\bE_On\w+|\.onClick)\s*!?\s*;")]
    private static partial Regex HandlerLocal();

    // The panel session's press without the pointer, called from many files.
    [GeneratedRegex(@"\bClickWithoutPointer\(")]
    private static partial Regex SessionDirectPress();

    /// <summary>The file's presses that skip the pointer: in-place clicks, and the calls of its own helpers that make one.</summary>
    static int Presses(string text)
    {
        var count = DirectPress().Matches(text).Count;
        foreach (var name in HandlerLocal().Matches(text).Select(m => m.Groups[1].Value).Distinct())
            count += Regex.Matches(text, @"(?<![\w.])" + Regex.Escape(name) + @"\s*!?\s*(\?\.Invoke|\.Invoke)?\s*\(").Count;
        foreach (var name in DirectHelper().Matches(text).Select(m => m.Groups[1].Value).Distinct())
            count += Math.Max(0, Regex.Matches(text, @"(?<![\w.])" + Regex.Escape(name) + @"\(").Count - 1);
        // The definition itself is counted above as an in-place click.
        return count + Math.Max(0, SessionDirectPress().Matches(text).Count - (text.Contains("void ClickWithoutPointer(", StringComparison.Ordinal) ? 1 : 0));
    }

    public static TheoryData<string, int> Samples => new()
    {
        { "Press(button);", 0 },
        { "button.OnClickEvent!();", 1 },
        { "popup.E_OnOK!();", 1 },
        { "cells[0].E_OnClick?.Invoke(0);", 1 },
        { "popup.E_OnOK += Close; popup.E_OnOK = null;", 0 },
        { "var click = button.OnClickEvent;\nclick!();\nclick?.Invoke();", 2 },
        { "Action? ok = popup.E_OnOK;\nok!();", 1 },
        { "static void Tap(Widget w) => w.OnClickEvent!();\nTap(a);\nTap(b);", 3 },
    };

    [Theory]
    [MemberData(nameof(Samples))]
    public void The_reader_counts_each_press_that_skips_the_pointer(string text, int presses) => Assert.Equal(presses, Presses(text));

    [Fact]
    public void No_test_file_presses_a_component_beyond_the_list()
    {
        var found = Scanned.SelectMany(dir => Directory.EnumerateFiles(Path.Combine(Root, dir), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}") && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            // The reader's own samples are text, not presses.
            .Where(f => Path.GetFileName(f) != nameof(PressThroughInputTests) + ".cs")
            .Select(f => (File: Path.GetRelativePath(Root, f).Replace('\\', '/'), Count: Presses(File.ReadAllText(f))))
            .Where(f => f.Count > 0).ToDictionary(f => f.File, f => f.Count);
        var allowed = Read();

        var report = new List<string>();
        foreach (var (file, count) in found.OrderBy(f => f.Key, StringComparer.Ordinal))
            if (count > allowed.GetValueOrDefault(file))
                report.Add($"{file} makes {count} presses without the pointer (allowed {allowed.GetValueOrDefault(file)}): press through UI.PlayerPointer.Press");
        foreach (var (file, count) in allowed.OrderBy(f => f.Key, StringComparer.Ordinal))
            if (found.GetValueOrDefault(file) < count)
                report.Add($"{file} is down to {found.GetValueOrDefault(file)} from {count}: lower its line in direct-presses.txt (remove it at 0)");
        Assert.True(report.Count == 0, string.Join('\n', report));
    }

    static Dictionary<string, int> Read() =>
        File.ReadAllLines(ListPath).Select(l => l.Trim()).Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .ToDictionary(w => w[0], w => w.Length == 2 && int.TryParse(w[1], out var n) && n > 0
                ? n
                : throw new FormatException($"direct-presses.txt: \"{string.Join(' ', w)}\" is not \"path count\""));
}
