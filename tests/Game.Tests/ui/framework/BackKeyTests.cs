using Engine;
using Orlin.ProjectMirel.UI.Kit;
using Widgets;

namespace Game.Tests.UI.Framework;

/// <summary>The back key taps the topmost way out a player could tap, of the best kind shown.</summary>
public sealed class BackKeyTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly List<string> _tapped = [];

    public void Dispose() => _world.Dispose();

    /// <summary>A panel at the depth with one button of the caption, side by side with the others so that none covers another.</summary>
    void Shown(string panel, int depth, string caption, float x)
    {
        var o = new SceneObject(panel, _world.SubUI!);
        o.AddComponent<Panel>().Depth = depth;
        UiKit.Button(o, panel + "Button", caption, x, 0, 160).OnClickEvent = _ => _tapped.Add(panel);
    }

    [Theory]
    // Two of one kind: the one drawn over the other, whichever was made first.
    [InlineData("关闭", 10, "关闭", 20, "right")]
    [InlineData("返回", 20, "取消", 10, "left")]
    // A return beats a home button drawn over it; a home button an informing board's OK.
    [InlineData("返回", 10, "主页", 20, "left")]
    [InlineData("确定", 10, "主页", 5, "right")]
    public void It_taps_the_topmost_way_out_of_the_best_kind(string leftCaption, int leftDepth, string rightCaption, int rightDepth, string expected)
    {
        Shown("left", leftDepth, leftCaption, -300);
        Shown("right", rightDepth, rightCaption, 300);
        _world.Frames(1);

        Assert.True(BackKey.Press());
        _world.Frames(1);
        Assert.Equal([expected], _tapped);
    }

    [Fact]
    public void A_way_out_under_a_board_is_not_tapped_and_with_none_left_it_says_so()
    {
        Shown("screen", 10, "返回", 0);
        var board = new SceneObject("Board", _world.SubUI!);
        board.AddComponent<Panel>().Depth = 50;
        UiKit.Sprite(board, "Face", "", 600, 400, depth: 1).Object.AddComponent<BoxCollider>();
        _world.Frames(1);

        Assert.False(BackKey.Press());
        Assert.Empty(_tapped);
    }
}
