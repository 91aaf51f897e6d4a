/*
 * Checks that RandomSource draws from ranges closed at both ends and that seeding it again replays
 * the same values.
 */
using Engine;

namespace Engine.Tests;

public sealed class RandomSourceTests
{
    [Fact]
    public void Ranges_include_both_ends_and_a_seed_repeats_the_draws()
    {
        var random = new RandomSource(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Range(1, 3)).ToList();
        Assert.Equal([1, 2, 3], ints.Distinct().Order());
        Assert.Equal(5, random.Range(5, 5));
        // A maximum below the minimum yields the minimum.
        Assert.Equal(5, random.Range(5, 2));
        Assert.All(Enumerable.Range(0, 2000), _ => Assert.InRange(random.Range(-1f, 1f), -1f, 1f));
        // The top of the range is inclusive even here, where adding one to it would overflow.
        Assert.Equal(int.MaxValue, new RandomSource(1).Range(int.MaxValue, int.MaxValue));

        random.Seed(11);
        var first = Enumerable.Range(0, 20).Select(_ => random.Value).ToList();
        random.Seed(11);
        Assert.Equal(first, Enumerable.Range(0, 20).Select(_ => random.Value));
    }
}
