namespace Orlin.ProjectMirel.UI.Kit;

public static partial class UiKit
{
    /// <summary>
    /// The places of a row of the same block, <paramref name="step"/> apart from left to right; the row sits on
    /// (x, y) as <paramref name="align"/> says: centred by default, its first block there with a left alignment.
    /// </summary>
    public static Cell[] Row(int count, float step, float x = 0, float y = 0, Pivot align = Pivot.Center) =>
        Cells(count, count, step, 0, x, y, align);

    /// <summary>
    /// A row of the same picture (a rank's stars), each on its own object named by the prefix and its index,
    /// <paramref name="step"/> apart, the row starting at (x, y) unless aligned otherwise.
    /// </summary>
    public static Sprite[] PictureRow(SceneObject parent, string prefix, string sprite, int count, int size, float step, int depth,
        float x = 0, float y = 0, Pivot align = Pivot.Left) =>
        [.. Row(count, step, x, y, align).Select(at => Sprite(parent, prefix + at.Index, sprite, size, size, depth, at.X, at.Y))];

    /// <summary>The places of a column of the same block, <paramref name="step"/> apart from the top down, aligned on (x, y) as a row is.</summary>
    public static Cell[] Column(int count, float step, float x = 0, float y = 0, Pivot align = Pivot.Center) =>
        Cells(count, 1, 0, step, x, y, align);

    /// <summary>
    /// The places of a grid of the same block filled row by row, <paramref name="columns"/> to a row, its cells
    /// <paramref name="stepX"/> across and <paramref name="stepY"/> down; the block of cells sits on (x, y) as
    /// <paramref name="align"/> says, a top-left alignment putting the first cell there.
    /// </summary>
    public static Cell[] Cells(int count, int columns, float stepX, float stepY, float x = 0, float y = 0, Pivot align = Pivot.Center)
    {
        if (count <= 0) return [];
        var across = Math.Min(count, columns);
        var down = (count + columns - 1) / columns;
        var offset = align.Offset();
        var left = x - offset.X * (across - 1) * stepX;
        var top = y + (1 - offset.Y) * (down - 1) * stepY;
        var cells = new Cell[count];
        for (var i = 0; i < count; i++) cells[i] = new Cell(i, left + i % columns * stepX, top - i / columns * stepY);
        return cells;
    }
}
