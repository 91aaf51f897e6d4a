/*
 * Checks two small widgets in a UI world that is built anew for each test case and torn down by
 * Dispose. The layout test lets frames run before it reads the children's positions, because the
 * layout works during the frame loop. The badge test calls its widget directly and reads the
 * result at once.
 */
using System.Numerics;
using Engine;
using Game.Tests.UI.Framework;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.UI.Widgets;

/// <summary>The cycle layout and the rank badge.</summary>
public sealed class LayoutWidgetTests : IDisposable
{
    readonly UIWorld _world = new(loadingPanel: false);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(UICycleLayout.Direction.CCW, 0f, new[] { 100f, 0, 0, 100, -100, 0, 0, -100 })]
    [InlineData(UICycleLayout.Direction.CW, 0f, new[] { 100f, 0, 0, -100, -100, 0, 0, 100 })]
    [InlineData(UICycleLayout.Direction.CCW, 90f, new[] { 0f, 100, -100, 0, 0, -100, 100, 0 })]
    public void Four_children_sit_evenly_on_the_circle_from_the_offset_in_the_layouts_direction(UICycleLayout.Direction direction, float offset, float[] expected)
    {
        var root = new SceneObject("Cycle", _world.Anchor);
        var children = Enumerable.Range(0, 5).Select(i => new SceneObject("c" + i, root)).ToArray();
        // Five children less the hidden one leave four, so the expected step is 90 degrees.
        // Counting the hidden child would give 72.
        children[2].SetActive(false);
        var layout = root.AddComponent<UICycleLayout>();
        (layout.LayoutDirection, layout.OffsetDegree) = (direction, offset);
        _world.Frames(2);
        var shown = children.Where(c => c.ActiveSelf).Select(c => c.Transform.LocalPosition).ToArray();
        for (var i = 0; i < 4; i++)
        {
            // Expected values lie in X, Y pairs, so child 1 reads entries 2 and 3: (-100, 0) for
            // CCW from 90 degrees.
            Assert.Equal(expected[2 * i], shown[i].X, 3);
            Assert.Equal(expected[2 * i + 1], shown[i].Y, 3);
        }
        Assert.False(layout.Enabled);
    }

    [Fact]
    public void The_badge_shows_a_picture_for_the_first_three_places_and_the_number_beyond()
    {
        var badge = new SceneObject("Badge", _world.Anchor).AddComponent<UIIndexIcon>();
        // Index 3 is the object for places beyond the third, while place 3 lights index 2.
        for (var i = 0; i < 4; i++) badge.IndexObjects[i] = new SceneObject("i" + i, badge.Object);
        badge.lbIndexValue = new SceneObject("lb", badge.Object).AddComponent<Label>();
        bool[] Shown() => badge.IndexObjects.Select(o => o!.ActiveSelf).ToArray();

        badge.SetValue(3);
        Assert.Equal([false, false, true, false], Shown());
        Assert.Equal("", badge.lbIndexValue.Text);
        badge.SetValue(12);
        Assert.Equal([false, false, false, true], Shown());
        Assert.Equal("12", badge.lbIndexValue.Text);
        // Zero changes nothing: the object and the text that 12 left both stay.
        badge.SetValue(0);
        Assert.Equal([false, false, false, true], Shown());
        Assert.Equal("12", badge.lbIndexValue.Text);
    }
}
