/*
 * Steps a list component through its entrance and a drag on a clock the tests advance by hand. The
 * constructor builds the panel, the clipped scroll view and the table holder, hands them to the
 * list and calls Init; a test then adds data, calls EnterScreen and runs frames. Rows supplies
 * plain sprites as widgets, each with a Row that notes when its entrance was started. Names counts
 * how often the list says its movement has ended.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Framework.Lists;

/// <summary>The list panel's staggered row effects and its refresh while the scroll view moves, on the engine clock.</summary>
public sealed class ReusableListAnimatorTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);
    readonly Names _list;
    readonly Rows _rows = new();

    public ReusableListAnimatorTests()
    {
        var root = new SceneObject("List", _world.Anchor);
        root.AddComponent<Panel>();
        var clip = new SceneObject("Clip", root).AddComponent<Panel>();
        clip.Clipping = Clipping.Clip;
        // The view is 300 high and the rows 60, so five rows fill it.
        clip.BaseClipRegion = new Vector4(100, -151, 200, 300);
        clip.AddComponent<ScrollView>();
        var holder = new SceneObject("Holder", clip.Object);
        holder.AddComponent<Table>().Columns = 1;
        _list = root.AddComponent<Names>();
        _list.Clipper = clip;
        _list.WidgetsHolder = holder;
        _list.Visualizer = _rows;
        // Init runs once the clipper, holder and visualizer are set; the tests use DataList and
        // ScrollView only after it.
        _list.Init();
    }

    public void Dispose() => _world.Dispose();

    sealed class Names : OrlinUIReusableListAnimator<string>
    {
        public int Rested;

        protected override void OnMoveFinished() => Rested++;
    }

    /// <summary>A row whose entrance is stamped with the engine's time.</summary>
    sealed class Row : OrlinUIBase
    {
        public double? EnteredAt;

        protected override void PlayEnterEffects(Action onEnterScreen)
        {
            // The row reports itself entered at once, so the differences between stamps come from
            // the list's stagger and not from any effect of the row.
            EnteredAt = Time.TimeSinceStart;
            onEnterScreen();
        }
    }

    sealed class Rows : OrlinUIReusableList<string>.IVisualizer
    {
        public SceneObject CreateWidget(SceneObject widgetsHolder)
        {
            var row = new SceneObject("row", widgetsHolder);
            var sprite = row.AddComponent<Sprite>();
            sprite.Pivot = Pivot.TopLeft;
            sprite.Width = 200;
            sprite.Height = 60;
            row.AddComponent<Row>();
            return row;
        }

        public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

        public void SetData(SceneObject widget, string data) { }

        public void ClearData(SceneObject widget) { }
    }

    [Fact]
    public void An_empty_list_enters_at_once()
    {
        var entered = false;
        _list.EnterScreen(() => entered = true, true, false, false);
        _world.Frames(2, 0.1f);
        Assert.True(entered);
    }

    /// <summary>
    /// Three rows have two gaps of 0.1 s, hence 0.2. Thirty names make just six rows, five in view
    /// and one spare, and their whole span is held to MaxStagger.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 0.2)]
    [InlineData(30, 6, OrlinUIReusableListAnimator<string>.MaxStagger)]
    public void Rows_enter_a_tenth_of_a_second_apart_closer_in_a_long_list_and_the_panel_has_entered_when_the_last_one_has(int names, int rows, double span)
    {
        for (var i = 0; i < names; i++) _list.DataList!.Add("n" + i);
        var entered = false;
        _list.EnterScreen(() => entered = true, true, false, false);
        _world.Frames(60, 0.01f);

        // A row that was never told to enter has no stamp, and reading its Value throws here.
        var stamps = _list.DataList!.ItemWidgets.Select(w => w.GetComponent<Row>()!.EnteredAt!.Value).ToList();
        Assert.Equal(rows, stamps.Count);
        // Waits end on a frame: up to one frame late each.
        Assert.InRange(stamps[^1] - stamps[0], span - 0.001, span + 0.011 * (rows - 1));
        Assert.True(entered);
        Assert.Equal(UIState.Onscreen, _list.State);
        Assert.All(_list.DataList.ItemWidgets, w => Assert.Equal(Vector3.One, w.Transform.LocalScale));
    }

    [Fact]
    public void A_drag_refreshes_the_rows_every_frame_until_the_scroll_view_rests_then_tells_the_screen_once()
    {
        for (var i = 0; i < 30; i++) _list.DataList!.Add("n" + i);
        _list.EnterScreen(null, false, false, false);
        _world.Frames(2, 0.05f);
        var view = _list.ScrollView!;
        view.Press(true);
        view.Drag(new Vector2(0, 400));
        // One frame passes with the finger still down; the 120 after the release give the view 6 s
        // to come to rest.
        _world.Frames(1, 0.05f);
        view.Press(false);
        _world.Frames(120, 0.05f);
        Assert.Equal(1, _list.Rested);
        // A first index of 1 or more shows that the top row was bound to later data during the
        // movement.
        Assert.True(_list.DataList!.FirstCreatedDataIndex >= 1);
    }
}
