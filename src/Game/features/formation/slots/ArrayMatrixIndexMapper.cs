namespace Orlin.ProjectMirel.Features.Formation.Slots;

/// <summary>
/// A slot group's flat slot index against (row, column): row-major, the columns mirrored unless left to right and
/// the rows mirrored unless top to bottom.
/// </summary>
public sealed class ArrayMatrixIndexMapper(int rowCount, int columnCount, bool isLeftToRight, bool isTopToBottom)
{
    public int RowCount { get; set; } = rowCount;
    public int ColumnCount { get; set; } = columnCount;
    public bool IsLeftToRight { get; set; } = isLeftToRight;
    public bool IsTopToBottom { get; set; } = isTopToBottom;

    public void ArrayIndexToRowColumn(int index, out int row, out int column)
    {
        row = index / ColumnCount;
        column = index % ColumnCount;
        Mirror(ref row, ref column);
    }

    public int RowColumnToArrayIndex(int row, int column)
    {
        Mirror(ref row, ref column);
        return column + row * ColumnCount;
    }

    void Mirror(ref int row, ref int column)
    {
        if (!IsLeftToRight) column = ColumnCount - 1 - column;
        if (!IsTopToBottom) row = RowCount - 1 - row;
    }
}
