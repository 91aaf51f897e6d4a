namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// A 3x5 pixel font for the glyphs on icons and the names on the contact sheet: digits, Latin letters (lower case
/// drawn as upper case) and a few signs. It needs no font file, so generation is the same on every machine.
/// </summary>
static class PixelFont
{
    public const int Height = 5;
    const int Advance = 4;

    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111",
        ['4'] = "101101111001001", ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001010010010",
        ['8'] = "111101111101111", ['9'] = "111101111001111",
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['C'] = "011100100100011", ['D'] = "110101101101110",
        ['E'] = "111100110100111", ['F'] = "111100110100100", ['G'] = "011100101101011", ['H'] = "101101111101101",
        ['I'] = "111010010010111", ['J'] = "001001001101010", ['K'] = "101101110101101", ['L'] = "100100100100111",
        ['M'] = "101111111101101", ['N'] = "110101101101101", ['O'] = "010101101101010", ['P'] = "110101110100100",
        ['Q'] = "010101101110011", ['R'] = "110101110101101", ['S'] = "011100010001110", ['T'] = "111010010010010",
        ['U'] = "101101101101111", ['V'] = "101101101101010", ['W'] = "101101111111101", ['X'] = "101101010101101",
        ['Y'] = "101101010010010", ['Z'] = "111001010100111",
        ['_'] = "000000000000111", ['-'] = "000000111000000", ['+'] = "000010111010000", ['.'] = "000000000000010",
        ['/'] = "001001010100100", [':'] = "000010000010000", ['!'] = "010010010000010", ['?'] = "111001010000010",
        [' '] = "000000000000000",
    };

    public static int Width(string text) => Math.Max(0, text.Length * Advance - 1);

    /// <summary>The lit pixels of the text, (column, row) from its top-left corner; unknown characters draw as "?".</summary>
    public static IEnumerable<(int X, int Y)> Pixels(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            var glyph = Glyphs.GetValueOrDefault(char.ToUpperInvariant(text[i])) ?? Glyphs['?'];
            for (var bit = 0; bit < glyph.Length; bit++)
                if (glyph[bit] == '1') yield return (i * Advance + bit % 3, bit / 3);
        }
    }
}
