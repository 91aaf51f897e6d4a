/*
 * Checks the row window of a reusable list by moving its holder and asking for a visibility check
 * by hand, with no scroll view involved. Filled builds a list over the shared holder and clipper,
 * and ScrollTo shifts the holder and runs the check that makes or rebinds rows. The nested Rows
 * visualizer counts the widgets it makes, which tells a new row from a reused one. Its flags
 * choose separators and labels, and a test sets them before the first check because rows are made
 * and named there.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Lists;

/// <summary>
/// The reusable list over 50-unit rows in a clip 249 units high (five rows), headless: which rows exist, what they
/// show and how the placeholders stand in for the rest as the content scrolls.
/// </summary>
public sealed class ReusableListTests : IDisposable
{
    const int RowHeight = 50;
    readonly UIWorld _world = new(loadingPanel: false);
    readonly Panel _clipper;
    readonly SceneObject _holder;
    readonly Rows _rows = new();

    public ReusableListTests()
    {
        _clipper = new SceneObject("Clip", _world.Anchor).AddComponent<Panel>();
        _clipper.Clipping = Clipping.Clip;
        // The list adds this depth to the panels inside a row: the row's inner panel at 1 ends up
        // at 5.
        _clipper.Depth = 4;
        // Centred on -126.5 and 249 high, the clip runs from -2 to -251. Below the 2-unit header,
        // rows 0 to 4 touch it and row 5, starting at -252, does not.
        _clipper.BaseClipRegion = new Vector4(100, -126.5f, 200, 249);
        _holder = new SceneObject("Holder", _clipper.Object);
        _holder.AddComponent<Table>().Columns = 1;
    }

    public void Dispose() => _world.Dispose();

    sealed class Rows : OrlinUIReusableList<string>.IVisualizer
    {
        public int Made;
        public bool Separators;
        public bool Label;
        public List<string> Cleared { get; } = [];

        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            Made++;
            var row = new SceneObject("row", widgetsHolder);
            var sprite = row.AddComponent<Sprite>();
            sprite.Pivot = Pivot.TopLeft;
            sprite.Width = 200;
            sprite.Height = RowHeight;
            new SceneObject("Inner", row).AddComponent<Panel>().Depth = 1;
            return row;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder)
        {
            if (!Separators) return null;
            var gap = new SceneObject("gap", widgetsHolder).AddComponent<Sprite>();
            gap.Width = 1;
            gap.Height = 2;
            return gap.Object;
        }

        public void SetData(SceneObject widget, string data)
        {
            // The list puts the name set here after its own prefix, as in "003: Data[3] - Hero 3";
            // with Label off the prefix stands alone.
            if (Label) widget.Name = "Hero " + data;
        }

        public void ClearData(SceneObject widget) => Cleared.Add(widget.Name);
    }

    OrlinUIReusableList<string> Filled(int count)
    {
        // Adding data makes no widgets; they come with the first CheckWidgetsVisibility. Each
        // string is its own index, so a row's data tells its place.
        var list = new OrlinUIReusableList<string>(_rows, _holder, _clipper);
        for (var i = 0; i < count; i++) list.Add(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return list;
    }

    void ScrollTo(OrlinUIReusableList<string> list, float y)
    {
        // A larger y lifts the content, which is the same as scrolling down the list.
        _holder.Transform.LocalPosition = new Vector3(0, y, 0);
        list.CheckWidgetsVisibility();
    }

    /// <summary>
    /// Single also fails the test when a placeholder is missing or present twice.
    /// </summary>
    static Sprite Placeholder(SceneObject holder, string name) => holder.Children.Single(c => c.Name == name).GetComponent<Sprite>()!;

    [Fact]
    public void An_empty_list_makes_nothing()
    {
        var list = Filled(0);
        list.CheckWidgetsVisibility();
        Assert.Equal(0, _rows.Made);
        // With no row made, the first index is -1 and not 0.
        Assert.Equal(-1, list.FirstCreatedDataIndex);
    }

    [Fact]
    public void One_check_makes_the_rows_in_view_and_one_spare_and_the_tailer_stands_in_for_the_rest()
    {
        var list = Filled(100);
        list.CheckWidgetsVisibility();

        Assert.Equal(6, list.ItemCount);
        Assert.Equal(["000: Data[0]", "001: Data[1]", "002: Data[2]", "003: Data[3]", "004: Data[4]", "005: Data[5]"], list.ItemWidgets.Select(w => w.Name));
        Assert.Equal(5, list.VisibleItemWidgets.Count());
        // Nothing is hidden above, yet the header keeps its least size of 2; below, 100 - 6 = 94
        // rows are stood in for.
        Assert.Equal(2f, Placeholder(_holder, "#:Header").Height);
        Assert.Equal(94f * RowHeight, Placeholder(_holder, "z:Tailer").Height);
        Assert.All(list.ItemWidgets, w => Assert.Equal(5, w.Children[0].GetComponent<Panel>()!.Depth));
    }

    [Fact]
    public void Scrolling_down_makes_rows_until_two_spares_lie_above_then_binds_the_top_row_again()
    {
        var list = Filled(100);
        list.CheckWidgetsVisibility();
        ScrollTo(list, 60);
        // At 60 the view covers 60 to 309 of the rows, so rows 1 to 6 show. Row 7 is the spare
        // below and row 0 is still kept above, which makes eight.
        Assert.Equal((0, 8), (list.FirstCreatedDataIndex, list.ItemCount));

        // At 175 the view begins inside row 3, leaving three rows above it, one more than the two
        // spares, so the top row is moved to the bottom.
        ScrollTo(list, 175);
        var made = _rows.Made;
        Assert.True(list.FirstCreatedDataIndex >= 1);
        ScrollTo(list, 400);
        Assert.Equal(made, _rows.Made);
        Assert.True(list.FirstCreatedDataIndex >= 6);
        var first = list.FirstCreatedDataIndex;
        // Header, rows and tailer together must stay 100 * 50 = 5000 high, or the content would
        // jump while scrolling. Were the first index 6 with nine rows, that would be 300 + 450 +
        // 4250.
        Assert.Equal(first * RowHeight, Placeholder(_holder, "#:Header").Height);
        Assert.Equal((100 - first - list.ItemCount) * RowHeight, Placeholder(_holder, "z:Tailer").Height);
        Assert.Contains(list.VisibleItemWidgets, w => w.Name.EndsWith("Data[9]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_fling_far_down_brings_the_window_after_the_view_one_row_at_a_time()
    {
        var list = Filled(100);
        list.CheckWidgetsVisibility();
        ScrollTo(list, 200);
        var made = _rows.Made;
        // At 3000 rows 60 to 64 are in view, far from the old window. A single check must get
        // there by rebinding, with at most one new widget.
        ScrollTo(list, 3000);
        Assert.Contains(list.VisibleItemWidgets, w => w.Name.EndsWith("Data[61]", StringComparison.Ordinal));
        Assert.True(_rows.Made - made <= 1);
    }

    [Fact]
    public void The_visualizer_s_name_labels_the_row_and_set_outside_the_window_only_replaces_the_data()
    {
        _rows.Label = true;
        var list = Filled(20);
        list.CheckWidgetsVisibility();
        Assert.Equal("003: Data[3] - Hero 3", list.ItemWidgets.ElementAt(3).Name);

        // Index 15 lies outside the window of six rows, so only the data changes; index 2 has a
        // row, which is bound again and renamed.
        list.Set(15, "changed");
        Assert.Equal("changed", list.GetData(15));
        Assert.DoesNotContain(list.ItemWidgets, w => w.Name.Contains("changed", StringComparison.Ordinal));
        list.Set(2, "new");
        Assert.Equal("002: Data[2] - Hero new", list.ItemWidgets.ElementAt(2).Name);
    }

    [Fact]
    public void Every_separator_but_the_last_row_s_is_shown_and_clearing_puts_everything_back()
    {
        _rows.Separators = true;
        var list = Filled(30);
        list.CheckWidgetsVisibility();
        var separators = _holder.Children.Where(c => c.Name.EndsWith(": Separator", StringComparison.Ordinal)).ToList();
        // Each row gets a separator, the last one included, but that one is left inactive: six
        // rows, five visible lines.
        Assert.Equal(list.ItemCount, separators.Count);
        Assert.Single(separators, s => !s.ActiveSelf);
        Assert.False(_holder.Children.Single(c => c.Name == (list.ItemCount - 1) + ": Separator").ActiveSelf);

        // The rows are copied to a list first, so they can still be examined once Clear has
        // emptied the window.
        var rows = list.ItemWidgets.ToList();
        // The clip is shifted beforehand so that the zero offset checked below can only come from
        // Clear.
        _clipper.ClipOffset = new Vector2(0, -80);
        list.Clear();
        Assert.All(rows, r => Assert.True(r.IsDestroyed));
        Assert.Equal(0, list.DataCount);
        Assert.Equal((2f, 2f), (Placeholder(_holder, "#:Header").Height, Placeholder(_holder, "z:Tailer").Width));
        Assert.Equal(Vector2.Zero, _clipper.ClipOffset);
    }
}
