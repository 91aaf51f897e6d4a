/*
 * Checks the rolling counter and the marquee on a headless host, with no server or activity screen
 * involved. The counter is judged by where its digit strips end up, the marquee by its state and
 * its list of labels after a known number of frames at thirty a second. The host has to exist
 * before the scene objects are made and is disposed at the end of each test.
 */
using System.Numerics;
using Engine;
using Widgets;
using Assert = Xunit.Assert;
using Orlin.ProjectMirel.Features.Activities.Widgets;

namespace Game.Tests.Features.Activities;

/// <summary>The activity panels' shared rolling counter and marquee, stepped frame by frame on the headless host.</summary>
public sealed class OpActivityWidgetTests
{
    /// <summary>
    /// Digits run from the ones upward: -1234567 gives 7, 6, 5, 4, 3, 2 and drops the leading 1,
    /// while 305 is filled up with zeros.
    /// </summary>
    [Theory]
    [InlineData(-1234567, new[] { 7, 6, 5, 4, 3, 2 })]
    [InlineData(305, new[] { 5, 0, 3, 0, 0, 0 })]
    public void The_counter_shows_the_last_six_digits_of_the_absolute_value(long number, int[] digits)
    {
        using var host = new HeadlessHost();
        var counter = new SceneObject("Counter").AddComponent<UIOpActivityNumCtrller>();
        var strips = Enumerable.Range(0, 6).Select(i => new SceneObject("n" + i, counter.Object).Transform).ToArray();
        // Unusual X and Z values show that only Y is moved, by 100 units a digit, so a 7 puts its
        // strip at 700.
        foreach (var strip in strips) strip.LocalPosition = new Vector3(3, 0, 1);
        (counter.number0, counter.number00, counter.number000, counter.number0000, counter.number00000, counter.number000000) =
            (strips[0], strips[1], strips[2], strips[3], strips[4], strips[5]);
        counter.SetNumber(number);
        Assert.Equal(digits.Select(d => new Vector3(3, d * 100, 1)), strips.Select(s => s.LocalPosition));
    }

    [Fact]
    public void The_marquee_repeats_its_one_text_after_the_interval_and_starts_nothing_without_texts()
    {
        using var host = new HeadlessHost();
        var marquee = new SceneObject("Marquee").AddComponent<UIOpActivityNotification>();
        var sample = UiKit.Label(marquee.Object, "Sample", "", 20, 1);
        sample.Object.SetActive(false);
        marquee.lbSampleLabel = sample;
        marquee.SetData([]);
        // These 120 frames are four seconds, well past the 1.5 second wait, so an empty list here
        // is not just a line that has yet to start.
        host.StepFrames(120, 1 / 30f);
        Assert.Empty(marquee.allLabels);

        marquee.SetData(["恭喜星野获得体力药水×3"]);
        // The first line after 1.5 s of waiting.
        host.StepFrames(44, 1 / 30f);
        Assert.Empty(marquee.allLabels);
        host.StepFrames(2, 1 / 30f);
        var first = Assert.Single(marquee.allLabels);
        Assert.Equal(UIOpActivityNotification.EState.Move, marquee.state);
        // It comes in at 70/30 units a frame; once its right edge passes the origin the next waits 1.5 s again.
        var frames = (int)MathF.Ceiling(first.Width / (70 / 30f)) + 1;
        host.StepFrames(frames, 1 / 30f);
        Assert.Equal(UIOpActivityNotification.EState.Delay, marquee.state);
        host.StepFrames(47, 1 / 30f);
        Assert.Equal(2, marquee.allLabels.Count);
        Assert.Equal(first.Text, marquee.allLabels[1].Text);
    }
}
