/*
 * Checks the level bar alone, on sprites and a label built by hand in a small interface world.
 * SetExp places the bar at once, while AnimateTo moves it as the world's frames advance the clock,
 * reporting through OnLevelUp and OnFinish.
 */
using Engine;
using Game.Tests.UI.Framework;
using Widgets;
using Assert = Xunit.Assert;

namespace Game.Tests.Features.HeroCards;

/// <summary>The level bar of the strengthening screen: roll-over, fills and the animation driven by the engine clock.</summary>
public sealed class ProgressBarTests : IDisposable
{
    readonly UIWorld _world = new();
    readonly UIProgressBarCtrller _bar;

    public ProgressBarTests()
    {
        var o = new SceneObject("Bar", _world.Anchor);
        _bar = o.AddComponent<UIProgressBarCtrller>();
        _bar.Foreground = new SceneObject("Fill", o).AddComponent<Sprite>();
        _bar.ForeColorAdd = new SceneObject("Add", o).AddComponent<Sprite>();
        _bar.LvLabel = new SceneObject("Lv", o).AddComponent<Label>();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(5, 250, 100, 7, 0.5f)]
    [InlineData(5, 100, 100, 5, 1f)]
    [InlineData(5, 0, 0, 5, 1f)]
    public void The_integer_form_rolls_whole_levels_over(int level, int current, int maximum, int shownLevel, float fill)
    {
        // 250 of 100 is two whole levels and a half, so level 5 shows as 7 at 0.5. Exactly 100 of
        // 100 stays at level 5 with a full bar, and a maximum of zero also shows full.
        _bar.SetExp(level, current, maximum);
        Assert.Equal(shownLevel.ToString(), _bar.LvLabel!.Text);
        Assert.Equal(fill, _bar.Foreground!.FillAmount, 3);
        Assert.Equal(0, _bar.ForeColorAdd!.Alpha);
    }

    [Fact]
    public void An_animation_raises_each_level_passed_and_finishes_once()
    {
        var levels = new List<int>();
        var finishedAt = -1.0;
        _bar.SetExp(3, 0.5f);
        _bar.OnLevelUp = (l, _) => levels.Add(l);
        _bar.OnFinish = () => finishedAt = Time.TimeSinceStart;
        var start = Time.TimeSinceStart;
        _bar.AnimateTo(5, 0.25f);
        // A second call during a running animation is ignored: the levels passed are still 4 and 5
        // and the fill ends at 0.25.
        _bar.AnimateTo(9, 0.9f);
        Assert.Equal(1, _bar.ForeColorAdd!.Alpha);
        _world.Frames(120, 1 / 60f);
        Assert.Equal([4, 5], levels);
        // 0.5 + 1 + 0.25 of a level at 3 a second: about 0.58 s.
        Assert.InRange(finishedAt - start, 0.56, 0.62);
        // The animation leaves the label alone; a level's text is up to the OnLevelUp handler.
        Assert.Equal("3", _bar.LvLabel!.Text);
        Assert.Equal(0.25f, _bar.Foreground!.FillAmount, 3);
        Assert.Null(_bar.OnFinish);

        var finished = 0;
        _bar.OnFinish = () => finished++;
        // A target below the current level starts nothing, so OnFinish is not called.
        _bar.AnimateTo(2, 0f);
        _world.Frames(5, 1 / 60f);
        Assert.False(_bar.Animating);
        Assert.Equal(0, finished);
    }
}
