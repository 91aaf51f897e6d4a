namespace Widgets;

public enum GridArrangement
{
    /// <summary>Rows from the top: left to right, <see cref="Grid.MaxPerLine"/> to a row.</summary>
    Horizontal,

    /// <summary>Columns from the left: top to bottom, <see cref="Grid.MaxPerLine"/> to a column.</summary>
    Vertical,
}
