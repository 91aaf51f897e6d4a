using System.Text;
using Engine;

namespace Widgets;

/// <summary>
/// Colour mark-up of label texts: "[rrggbb]" or "[rrggbbaa]" starts a colour, "[-]" returns to the one
/// before. Anything else in brackets is ordinary text.
/// </summary>
public static class TextMarkup
{
    // Parsing happens on the main thread only; these are reused so that a label's new text costs no new memory.
    static readonly Stack<Color?> Colors = new();
    static readonly StringBuilder Run = new();

    /// <summary>The text as runs of one colour each (null: the label's own colour); with mark-up off, one run of the raw text.</summary>
    public static TextRuns Parse(string text, bool markup = true) => Parse(text, markup, new TextRuns());

    /// <summary>The same into a list (cleared first); a text without brackets is one run of the text itself.</summary>
    public static TextRuns Parse(string text, bool markup, TextRuns runs)
    {
        runs.Clear();
        if (!markup || !text.Contains('['))
        {
            if (text.Length > 0 || !markup) runs.Add(new TextRun(text));
            return runs;
        }
        var colors = Colors;
        colors.Clear();
        Color? current = null;
        var run = Run;
        run.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '[' && TryTag(text, i, out var length, out var color, out var pop))
            {
                Flush(runs, run, current);
                if (pop) current = colors.Count > 0 ? colors.Pop() : null;
                else
                {
                    colors.Push(current);
                    current = color;
                }
                i += length - 1;
                continue;
            }
            run.Append(text[i]);
        }
        Flush(runs, run, current);
        return runs;
    }

    /// <summary>The text without its colour tags.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(r => r.Text));

    /// <summary>"rrggbb" of a colour, for building mark-up.</summary>
    public static string EncodeColor(Color color) => color.ToHex();

    /// <summary>The text wrapped in the colour's tags: "[00ff00]text[-]".</summary>
    public static string Colorize(string text, Color color) => $"[{EncodeColor(color)}]{text}[-]";

    static bool TryTag(string text, int at, out int length, out Color color, out bool pop)
    {
        color = Color.White;
        pop = false;
        length = 0;
        if (string.CompareOrdinal(text, at, "[-]", 0, 3) == 0)
        {
            pop = true;
            length = 3;
            return true;
        }
        foreach (var digits in (int[])[6, 8])
        {
            var close = at + 1 + digits;
            if (close < text.Length && text[close] == ']' && Color.TryParseHex(text.AsSpan(at + 1, digits), out color))
            {
                length = digits + 2;
                return true;
            }
        }
        return false;
    }

    static void Flush(TextRuns runs, StringBuilder run, Color? color)
    {
        if (run.Length == 0) return;
        runs.Add(new TextRun(run.ToString(), color));
        run.Clear();
    }
}
