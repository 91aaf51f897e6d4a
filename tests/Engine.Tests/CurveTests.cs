/*
 * Checks that `Curve` sorts its keys by time with a stable sort, whether given an array or a list.
 */
using Engine;

namespace Engine.Tests;

public sealed class CurveTests
{
    [Fact]
    public void Keys_are_put_in_time_order_and_equal_times_keep_the_order_they_were_given_in()
    {
        Keyframe[] given = [new(3, 30), new(1, 10), new(2, 20), new(1, 11), new(0, 0), new(2, 21)];
        float[] expected = [0, 10, 11, 20, 21, 30];

        var fromArray = new Curve(given);
        var fromList = new Curve(new List<Keyframe>(given));

        Assert.Equal(expected, fromArray.Keys.Select(k => k.Value));
        Assert.Equal(expected, fromList.Keys.Select(k => k.Value));
        // The caller's array must not be sorted in place.
        Assert.Equal(30, given[0].Value);
        // Of two keys at time 2 the first counts, giving 20 and not 21; beyond the last key its
        // value holds.
        Assert.Equal(20, fromArray.Evaluate(2));
        Assert.Equal(30, fromArray.Evaluate(5));
    }
}
