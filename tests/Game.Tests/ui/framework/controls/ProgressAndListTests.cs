/*
 * Checks a progress bar with a trailing second bar, a list that builds widgets from data, a reuse
 * pool and a board that rolls through records. Time passes only through _world.Frames, so the
 * expected fills and windows follow from the number of frames times their length. Bar and Board
 * build the scene objects for their tests, while the nested Rows and NewsBoard classes plug into
 * the list and the board base class. NewsBoard records each text handed to a line, and the rolling
 * tests read that record instead of the scene.
 */
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Controls;

/// <summary>The trailing progress bar on the engine clock, the plain widget list, the item pool and the rolling board on its timer.</summary>
public sealed class ProgressAndListTests : IDisposable
{
    const float Step = 0.05f;
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The bar's sprites are never assigned here: it gets them from children with these exact
    /// names, which exist before the component is added. One frame at 100 leaves both fills at 1 as
    /// the starting point.
    /// </summary>
    FeaturedProgress Bar(bool highlight = false)
    {
        var root = new SceneObject("Bar", _world.Anchor);
        foreach (var name in highlight ? new[] { "Background", "Middle", "Foreground", "Foreground_addtive" } : ["Background", "Middle", "Foreground"])
            new SceneObject(name, root).AddComponent<Sprite>().Kind = SpriteKind.Filled;
        var bar = root.AddComponent<FeaturedProgress>();
        bar.Value = 100;
        _world.Frames(1, Step);
        return bar;
    }

    /// <summary>
    /// The trailing speed grows with the gap, in fill per second: a drop of 20 gives 0.25, one of
    /// 50 gives 0.5 and one of 80 gives 0.75.
    /// </summary>
    [Theory]
    [InlineData(80f, 0.25f)]
    [InlineData(50f, 0.5f)]
    [InlineData(20f, 0.75f)]
    public void A_drop_moves_the_foreground_at_once_and_the_trailing_bar_after_a_quarter_second_at_a_speed_by_the_gap(float to, float speed)
    {
        var bar = Bar();
        bar.Value = to;
        // Four frames are 0.2 seconds, still inside the quarter-second wait, so the trailing bar
        // has not moved.
        _world.Frames(4, Step);
        Assert.Equal(to / 100, bar.Foreground!.FillAmount, 4);
        Assert.Equal(1f, bar.Middle!.FillAmount);

        // At 0.35 seconds the trailing bar is under way, and its speed is measured over the next
        // 0.2 seconds. A drop to 80 loses 0.05 in that time, well short of its 0.2 gap, so the bar
        // cannot reach its end and spoil the measure.
        _world.Frames(3, Step);
        var first = bar.Middle.FillAmount;
        _world.Frames(4, Step);
        Assert.Equal(speed, (first - bar.Middle.FillAmount) / (4 * Step), 3);

        _world.Frames(100, Step);
        Assert.Equal(to / 100, bar.Middle.FillAmount, 4);
        // A rise has no wait: both bars stand at the new value after one frame.
        bar.Value = 90;
        _world.Frames(1, Step);
        Assert.Equal((0.9f, 0.9f), (bar.Foreground.FillAmount, bar.Middle.FillAmount));
    }

    [Fact]
    public void The_intro_fills_both_bars_from_zero_to_the_value()
    {
        var bar = Bar();
        bar.Value = 50;
        bar.StartFillUp();
        // After half a second both bars are half way to 0.5; a further second leaves them at the
        // target without running past it.
        _world.Frames(10, Step);
        Assert.Equal((0.25f, 0.25f), (bar.Foreground!.FillAmount, bar.Middle!.FillAmount), new Near());
        _world.Frames(20, Step);
        Assert.Equal((0.5f, 0.5f), (bar.Foreground.FillAmount, bar.Middle.FillAmount), new Near());
        Assert.False(bar.needFillup);
    }

    [Fact]
    public void Only_a_change_above_half_a_unit_plays_the_highlight_effect_and_an_empty_range_shows_nothing_once_reported()
    {
        var bar = Bar(highlight: true);
        Assert.Equal(0f, bar.ForegroundAddtive!.Alpha);
        var flash = bar.ForegroundAddtive.Object.AddComponent<OrlinWidgetAlphaAnimator>();
        flash.AnimationLength = 1f;
        // A change of at most 0.4 stays below the half-unit limit, while the following drop to 99
        // is at least a whole unit.
        bar.Value = 100.4f;
        Assert.False(flash.IsPlaying);
        bar.Value = 99;
        Assert.True(flash.IsPlaying);

        // Equal ends leave no range to divide by, so the fill is 0, and three frames in this state
        // log the message only once.
        bar.Max = bar.Min = 0;
        _world.Frames(3, Step);
        Assert.Equal(0f, bar.Foreground!.FillAmount);
        Assert.Equal(1, _world.Count("has an empty range"));
    }

    sealed class Near : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// can promise that.
        /// </summary>
        public int GetHashCode((float, float) v) => 0;
    }

    // ---- plain widget list and pool ----

    sealed class Rows : OrlinUIListImplementor<string, Label>
    {
        public Label CreateWidget(SceneObject itemsHolder) => new SceneObject("Row", itemsHolder).AddComponent<Label>();

        public SceneObject CreateSeparator(SceneObject itemsHolder) => new("Line", itemsHolder);

        /// <summary>
        /// The text "bad" throws before Text is assigned, which gives the list a widget that exists
        /// but could not be filled.
        /// </summary>
        public void SetData(Label widget, string data) => widget.Text = data == "bad" ? throw new FormatException("no such row") : data;
    }

    [Fact]
    public void A_widget_list_alternates_widgets_and_separators_and_reports_failed_and_duplicate_entries()
    {
        var holder = new SceneObject("Holder", _world.Anchor);
        var list = new OrlinUIListVisualizer<string, Label>(new Rows(), holder);
        var failed = new List<(string, Exception?)>();
        list.OnItemAddFailed += (d, e) => failed.Add((d, e));
        list.AddAll(["a", "b", "c"], noDuplication: true);

        // Child numbers count rows and separators together, so three entries give five children,
        // and the list replaces the name "Line" given by CreateSeparator.
        Assert.Equal(["0 - Row", "1 - Separator", "2 - Row", "3 - Separator", "4 - Row"], holder.Children.Select(c => c.Name));
        // The list's own index counts widgets only: list[1] is "b", though its object is child 2.
        Assert.Equal((3, "b"), (list.Count, list[1]!.Text));
        // A refused duplicate returns null and raises the event with a null exception, without
        // logging.
        Assert.Null(list.Add("b", noDuplication: true));
        Assert.Equal([("b", (Exception?)null)], failed);
        Assert.Equal(0, _world.Count("Exception thrown when adding data"));

        Assert.Null(list.Add("bad"));
        Assert.IsType<FormatException>(failed[1].Item2);
        Assert.Equal(1, _world.Count("Exception thrown when adding data: bad"));
        // The failed entry still takes a place: the count goes from 3 to 4 and its object remains
        // as the last child, switched off.
        Assert.Equal(4, list.Count);
        Assert.False(holder.Children[^1].ActiveSelf);
        Assert.Null(list[7]);
        Assert.Equal(1, _world.Count("7@[0, 3]"));

        list.Clear();
        _world.Frames(1);
        Assert.Equal(0, list.Count);
    }

    /// <summary>
    /// Of a, b and c the first two come back in order, and ClearDelete passes the remaining c to
    /// the delete callback. The next request finds the pool empty and calls the factory for the
    /// second time, hence "new2".
    /// </summary>
    [Fact]
    public void A_pool_hands_back_released_items_oldest_first_before_making_new_ones()
    {
        var made = 0;
        var deleted = new List<string>();
        var pool = new UIItemPool<string>(() => "new" + ++made, deleted.Add);
        Assert.Equal("new1", pool.GetUI());
        pool.Reuse("a");
        pool.Reuse(["b", "c"]);
        Assert.Equal(("a", "b"), (pool.GetUI(), pool.GetUI()));
        pool.ClearDelete();
        Assert.Equal(["c"], deleted);
        Assert.Equal("new2", pool.GetUI());
    }

    // ---- rolling board ----

    sealed class Line : Component
    {
        public string Shown = "";
    }

    sealed class NewsBoard : UIScrollingBoardBase<Line, string>
    {
        public readonly List<string> Handed = [];

        public override void SetBoard(List<string> data)
        {
            // The template name has to be set before the base call, which creates the lines from
            // it.
            ResTemplate = "NewsLine";
            base.SetBoard(data);
        }

        protected override Line? createOneLine(string proto, Line? input)
        {
            var line = base.createOneLine(proto, input);
            line!.Shown = proto;
            Handed.Add(proto);
            return line;
        }

        /// <summary>
        /// Joins the last three texts in the order they were handed over; with fewer than three the
        /// negative skip count drops nothing.
        /// </summary>
        public string Window => string.Join("", Handed.Skip(Handed.Count - 3));
    }

    NewsBoard Board()
    {
        _world.UI.Host.Templates.Register("UIGuild/NewsLine", () =>
        {
            var o = new SceneObject("NewsLine");
            o.AddComponent<Line>();
            return o;
        });
        var o = new SceneObject("Board", _world.Anchor);
        o.AddComponent<Grid>();
        var board = o.AddComponent<NewsBoard>();
        return board;
    }

    [Fact]
    public void A_board_of_five_rolls_a_window_of_three_each_tick_handed_to_the_lines_in_reverse()
    {
        var board = Board();
        board.SetBoard(["0", "1", "2", "3", "4"]);
        var windows = new List<string> { board.Window };
        _world.Frames(1, 0.1f);
        for (var tick = 1; tick <= 5; tick++)
        {
            // Four quarter-second frames make one second, and the board rolls once in each.
            _world.Frames(4, 0.25f);
            windows.Add(board.Window);
        }
        // Records 0, 1, 2 are handed over as "210". The window moves one record per tick and wraps
        // past the end, so 3, 4, 0 reads "043", and the fifth tick is back at the start.
        Assert.Equal(["210", "321", "432", "043", "104", "210"], windows);
        // Still three lines after five ticks, so the existing ones are refilled and none are
        // added.
        Assert.Equal(3, board.GetComponentsInChildren<Line>().Count);
    }

    [Fact]
    public void A_short_board_shows_its_records_in_order_and_an_inserted_record_starts_the_rolling()
    {
        var board = Board();
        var records = new List<string> { "a", "b" };
        board.SetBoard(records);
        Assert.Equal("ab", string.Concat(board.Handed));
        _world.Frames(1, 0.1f);
        _world.Frames(4, 0.25f);
        // Two records do not fill the window of three: the tick hands over the same two again, in
        // plain order.
        Assert.Equal("abab", string.Concat(board.Handed));

        // With c there are three records, shown reversed as "cba". The fourth, d, does not change
        // the window at once and comes in with the next tick.
        board.InsertMoment("c");
        board.InsertMoment("d");
        Assert.Equal("cba", board.Window);
        _world.Frames(4, 0.25f);
        Assert.Equal("dcb", board.Window);
    }
}
