/*
 * Lays the previews of the pieces out on one grid, 24 cells to a row, each picture above its
 * caption. Draw first flattens the pieces into a cell list, in which a null picture marks a
 * heading or a blank, then sizes the sheet from the count and paints it cell by cell, with Fit
 * scaling the pictures and Short cutting the text.
 */
namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>One picture of every generated piece with its name, grouped by resource type, for a person to look over.</summary>
public static class ContactSheet
{
    const int Cell = 112;
    const int Label = 16;
    const int Columns = 24;

    public static Canvas Draw(IReadOnlyList<ArtPiece> pieces)
    {
        var cells = new List<(string Label, Canvas? Picture)>();
        foreach (var group in pieces.GroupBy(p => p.Type))
        {
            // Blanks fill up the row so that a type's heading starts in the first column: with 30
            // cells, 30 % 24 = 6, so 18 blanks bring the list to 48.
            if (cells.Count % Columns != 0) cells.AddRange(Enumerable.Repeat<(string, Canvas?)>(("", null), Columns - cells.Count % Columns));
            cells.Add((group.Key.ToUpperInvariant(), null));
            foreach (var piece in group)
                foreach (var (label, picture) in piece.Make().Previews) cells.Add((label.Length > 0 ? label : piece.Name, picture));
        }
        var rows = (cells.Count + Columns - 1) / Columns;
        var sheet = new Canvas(Columns * Cell, rows * (Cell + Label)).Fill(new Color(0.1f, 0.1f, 0.12f));
        for (var i = 0; i < cells.Count; i++)
        {
            var (label, picture) = cells[i];
            var x = i % Columns * Cell;
            var y = i / Columns * (Cell + Label);
            if (picture is null)
            {
                if (label.Length > 0) sheet.RoundRect(x + 2, y + 2, Cell - 4, Cell + Label - 4, 6, ArtPalette.Board).Caption(Short(label, 13), x + Cell / 2f, y + Cell / 2f, 2, ArtPalette.Gold);
                continue;
            }
            // The checkerboard of 8-pixel squares shows through transparent parts, because Fit
            // blends the picture over it.
            sheet.Paint(x + 4, y + 4, x + Cell - 4, y + Cell - 4, (px, py) => ((px / 8 + py / 8) % 2 == 0 ? new Color(0.3f, 0.3f, 0.32f) : new Color(0.22f, 0.22f, 0.24f)));
            Fit(sheet, picture, x + 4, y + 4, Cell - 8);
            sheet.Text(Short(label, 27), x + 2, y + Cell + 4, 1, ArtPalette.Paper);
        }
        return sheet;
    }

    static string Short(string text, int length) => text.Length <= length ? text : text[..(length - 1)] + ".";

    /// <summary>Draws the picture scaled (nearest pixel) to fit the square box, centred.</summary>
    static void Fit(Canvas sheet, Canvas picture, int x, int y, int box)
    {
        // The smaller ratio keeps the whole picture inside: 208 by 104 in a box of 104 gets scale
        // 0.5, so 104 by 52 with 26 pixels free above and below.
        var scale = Math.Min((float)box / picture.Width, (float)box / picture.Height);
        var w = (int)(picture.Width * scale);
        var h = (int)(picture.Height * scale);
        var left = x + (box - w) / 2;
        var top = y + (box - h) / 2;
        sheet.Paint(left, top, left + w, top + h, (px, py) => picture.Get(Math.Min(picture.Width - 1, (int)((px - left) / scale)), Math.Min(picture.Height - 1, (int)((py - top) / scale))));
    }
}
