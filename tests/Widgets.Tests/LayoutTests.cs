/*
 * Checks where Grid and Table put child widgets, by comparing local positions with figures worked
 * out by hand. Child builds a sized widget under the layout object, and At reads back the x and y
 * it was given. Layout runs either through a direct Reposition call or in a frame stepped on Host,
 * and the order of that step and the reads is part of what is checked.
 */
using System.Numerics;
using Engine;

namespace Widgets.Tests;

public sealed class LayoutTests : WidgetFixture
{
    SceneObject Child(SceneObject parent, string name, int w = 10, int h = 10)
    {
        var widget = Add<TextureWidget>(name, parent);
        widget.Size = new Vector2(w, h);
        return widget.Object;
    }

    static Vector2 At(SceneObject o) => new(o.Transform.LocalPosition.X, o.Transform.LocalPosition.Y);

    /// <summary>
    /// Child 2 tells the cases apart. With two per line it starts the second line, at (0, -50) or
    /// (100, 0). Pivot.Center shifts the block by half the span of its positions, (-50, 25), which
    /// gives (-50, -25). A limit of 0 leaves one unbroken line, so x is 2 * 100.
    /// </summary>
    [Theory]
    [InlineData(GridArrangement.Horizontal, Pivot.TopLeft, 2, 0f, -50f)]
    [InlineData(GridArrangement.Vertical, Pivot.TopLeft, 2, 100f, 0f)]
    [InlineData(GridArrangement.Horizontal, Pivot.Center, 2, -50f, -25f)]
    [InlineData(GridArrangement.Horizontal, Pivot.TopLeft, 0, 200f, 0f)]
    public void A_grid_places_children_in_cells_and_skips_inactive_ones(GridArrangement arrangement, Pivot pivot, int perLine, float x, float y)
    {
        var grid = Add<Grid>("Grid");
        grid.Arrangement = arrangement;
        grid.Pivot = pivot;
        grid.MaxPerLine = perLine;
        grid.CellWidth = 100;
        grid.CellHeight = 50;
        var children = Enumerable.Range(0, 4).Select(i => Child(grid.Object, $"C{i}")).ToList();
        var hidden = Child(grid.Object, "Hidden");
        hidden.SetActive(false);
        grid.Reposition();
        Assert.Equal(new Vector2(x, y), At(children[2]));
        Assert.Equal(Vector2.Zero, At(hidden));
    }

    [Fact]
    public void A_grid_repositions_in_the_next_update_when_asked_and_sorts_by_name()
    {
        var grid = Add<Grid>("Grid");
        grid.CellWidth = 10;
        grid.Sorting = ChildOrder.Alphabetic;
        var b = Child(grid.Object, "b");
        var a = Child(grid.Object, "a");
        var calls = 0;
        grid.OnReposition = () => calls++;
        Host.StepFrames(1);
        Assert.Equal((0f, 10f, 1), (At(a).X, At(b).X, calls));

        Child(grid.Object, "0");
        grid.RepositionLater();
        // The request alone moves nothing. In the next frame "0" sorts first and pushes a and b
        // one cell on.
        Assert.Equal(0f, At(a).X);
        Host.StepFrames(1);
        Assert.Equal((10f, 20f, 2), (At(a).X, At(b).X, calls));
    }

    [Fact]
    public void A_table_refilled_in_one_frame_places_the_new_children_where_the_old_ones_stood()
    {
        var table = Add<Table>("Table");
        var old = Enumerable.Range(0, 2).Select(i => Child(table.Object, $"Old{i}")).ToList();
        table.Reposition();
        old.ForEach(EngineObject.Destroy);
        var fresh = Enumerable.Range(0, 3).Select(i => Child(table.Object, $"New{i}")).ToList();
        // If the destroyed pair still counted, their 20 units would push the first new centre from
        // 5 to 25.
        table.Reposition();
        Assert.Equal([5f, 15f, 25f], fresh.Select(o => At(o).X));
    }

    [Fact]
    public void A_table_sizes_each_column_and_row_to_its_widest_and_tallest_child()
    {
        var table = Add<Table>("Table");
        table.Columns = 2;
        table.Padding = new Vector2(5, 2);
        table.Sorting = ChildOrder.Alphabetic;
        var c = Child(table.Object, "003: Data[3]", 20, 10);
        var a = Child(table.Object, "001: Data[1]", 40, 30);
        var b = Child(table.Object, "002: Data[2]", 10, 10);
        var sep = Child(table.Object, "001: Separator", 2, 6);
        // Column 0 is 40 + 2 * 5 = 50 wide and row 0 is 30 + 2 * 2 = 34 high, both set by a.
        // Children sit at the top left of their padded cell.
        table.Reposition();
        // Order: "001: Data[1]", "001: Separator", "002: Data[2]", "003: Data[3]".
        Assert.Equal(new Vector2(5 + 20, -2 - 15), At(a));
        Assert.Equal(new Vector2(40 + 10 + 5 + 1, -2 - 3), At(sep));
        Assert.Equal(new Vector2(5 + 5, -(30 + 4) - 2 - 5), At(b));
        Assert.Equal(new Vector2(50 + 5 + 10, -(30 + 4) - 2 - 5), At(c));
    }
}
