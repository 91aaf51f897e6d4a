/*
 * Checks UiKit's layout helpers by the coordinates they give. Row, Column and Cells only compute
 * cells, so their cases compare numbers and run no frames. The tab row and the corner cross are
 * built as real objects under the world's anchor, get their layer set through the whole tree, and
 * are read or clicked only after a frame has run. xUnit makes a new instance for each case, so no
 * two cases share a world.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework.Controls;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Kit;

/// <summary>The kit's rows, columns and grids of the same block, its tab row and a close cross pinned to its board's corner.</summary>
public sealed class UiKitRowsTests : IDisposable
{
    readonly ControlWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Expected places are x, y pairs laid end to end in index order, with y growing upwards. Steps
    /// run from centre to centre: four blocks 260 apart span 3 * 260 = 780, so a centred row starts
    /// at -390. In the short grid, blocks 3 and 4 start again at x 0, one step of 50 lower.
    /// </summary>
    public static TheoryData<string, Cell[], float[]> Lines => new()
    {
        { "three centred", UiKit.Row(3, 340), [-340, 0, 0, 0, 340, 0] },
        { "four centred on a height", UiKit.Row(4, 260, y: -20), [-390, -20, -130, -20, 130, -20, 390, -20] },
        { "from the left", UiKit.Row(3, 136, 10, 5, Pivot.Left), [10, 5, 146, 5, 282, 5] },
        { "ending at the right", UiKit.Row(2, 100, align: Pivot.Right), [-100, 0, 0, 0] },
        { "a column down from its top", UiKit.Column(3, 62, 0, 70, Pivot.Top), [0, 70, 0, 8, 0, -54] },
        { "a column centred", UiKit.Column(2, 40), [0, 20, 0, -20] },
        { "a grid whose last row is short, from its top left", UiKit.Cells(5, 3, 100, 50, align: Pivot.TopLeft), [0, 0, 100, 0, 200, 0, 0, -50, 100, -50] },
        { "a full grid centred", UiKit.Cells(4, 2, 110, 110), [-55, 55, 55, 55, -55, -55, 55, -55] },
        { "fewer blocks than a row holds", UiKit.Cells(2, 3, 100, 100), [-50, 0, 50, 0] },
        { "none", UiKit.Row(0, 100), [] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_of_blocks_is_placed_step_apart_and_aligned_on_its_point(string line, Cell[] cells, float[] places)
    {
        Assert.True(cells.Select(c => c.Index).SequenceEqual(Enumerable.Range(0, cells.Length)), line);
        // Flattening the cells gives the same x, y order as the table; the floats are compared
        // exactly.
        Assert.Equal(places, cells.SelectMany(c => new[] { c.X, c.Y }).ToArray());
    }

    [Fact]
    public void A_tab_row_names_its_tabs_places_them_step_apart_and_a_press_on_the_second_selects_it()
    {
        var bar = UiKit.Child(_world.Anchor, "Tabs", -200, 100);
        var group = UiKit.TabRow(bar.AddComponent<OrlinUIBtnGroup>(), ["一", "二", "三"], 130, 120, 46, UiTheme.SmallSize, names: ["A", "B", "C"]);
        bar.SetLayerRecursively(UiRoot.DefaultLayer);
        group.EnterScreen();
        _world.Frames(1);
        Assert.Equal(["A", "B", "C"], group.Buttons!.Select(b => b.Name));
        // Local places, so the bar's own -200 does not show in them.
        Assert.Equal([0f, 130f, 260f], group.Buttons!.Select(b => b.Button!.Transform.LocalPosition.X));

        _world.Click(group.Buttons![1].Button!.Object);
        Assert.Equal(1, group.SelectedButtonIndex);
    }

    [Fact]
    public void A_cross_pinned_to_its_board_corner_follows_the_board_as_it_grows_and_still_closes()
    {
        var root = UiKit.Child(_world.Anchor, "Dialog");
        var board = UiKit.PopupBoard(root, 600, 400);
        var close = UiKit.CornerClose(root, board, 20);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        var closed = 0;
        close.OnClickEvent = _ => closed++;
        _world.Frames(1);
        // Half the board less the inset of 20: 600 / 2 - 20 = 280 and 400 / 2 - 20 = 180. The
        // grown board gives 400 - 20 = 380 and 250 - 20 = 230 after its next frame.
        Assert.Equal(new Vector3(280, 180, 0), Rounded(close.Transform.LocalPosition));

        (board.Width, board.Height) = (800, 500);
        _world.Frames(1);
        Assert.Equal(new Vector3(380, 230, 0), Rounded(close.Transform.LocalPosition));
        _world.Click(close.Object);
        Assert.Equal(1, closed);
    }

    /// <summary>
    /// Rounds away float noise so whole numbers can be compared; Z is left alone and must match
    /// exactly.
    /// </summary>
    static Vector3 Rounded(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), v.Z);
}
