using Engine;

namespace Engine.Tests;

/// <summary>The engine's own list and map, checked against the library's on the same random work.</summary>
public sealed class ValueCollectionsTests
{
    readonly struct ByValueThenIndex : IComparer<(int Value, int Index)>
    {
        public int Compare((int Value, int Index) a, (int Value, int Index) b) => a.Value != b.Value ? a.Value.CompareTo(b.Value) : a.Index.CompareTo(b.Index);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(15, 4)]
    [InlineData(17, 4)]
    [InlineData(200, 3)]
    [InlineData(5000, 50)]
    [InlineData(5000, 5000)]
    public void SortGivesTheLibrarysOrder(int count, int distinct)
    {
        var random = new Random(count * 31 + distinct);
        var list = new ValueList<(int Value, int Index)>(1);
        var reference = new List<(int Value, int Index)>();
        for (var i = 0; i < count; i++)
        {
            var item = (random.Next(distinct), i);
            list.Add(item);
            reference.Add(item);
        }
        list.Sort(new ByValueThenIndex());
        reference.Sort(new ByValueThenIndex());
        Assert.Equal(reference, list);
    }

    [Fact]
    public void SortOfAlreadySortedAndReversedRuns()
    {
        foreach (var reversed in new[] { false, true })
        {
            var list = new ValueList<(int Value, int Index)>();
            for (var i = 0; i < 3000; i++) list.Add((reversed ? 3000 - i : i, i));
            list.Sort(new ByValueThenIndex());
            for (var i = 1; i < list.Count; i++) Assert.True(list[i - 1].Value <= list[i].Value);
        }
    }

    [Fact]
    public void ListAddsRemovesLastAndClearsLikeAList()
    {
        var list = new ValueList<int>(1);
        for (var i = 0; i < 100; i++) list.Add(i);
        Assert.Equal(99, list.RemoveLast());
        list[^1] = -1;
        Assert.Equal(99, list.Count);
        Assert.Equal(-1, list.Last);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[99]);
        list.Clear();
        Assert.Empty(list);
        Assert.Throws<ArgumentOutOfRangeException>(() => list[0]);
        list.Add(7);
        Assert.Equal([7], list);
    }

    [Fact]
    public void MapMatchesADictionaryThroughSetsRemovesAndClears()
    {
        var random = new Random(5);
        var map = new LongMap<int>();
        var reference = new Dictionary<long, int>();
        for (var step = 0; step < 20000; step++)
        {
            // Packed keys that differ only in high bits, as the font's do, besides plain small ones.
            long key = random.Next(3) == 0 ? (long)random.Next(40) << 48 : random.Next(300);
            switch (random.Next(10))
            {
                case < 6:
                    map.Set(key, step);
                    reference[key] = step;
                    break;
                case < 9:
                    Assert.Equal(reference.Remove(key), map.Remove(key));
                    break;
                default:
                    if (step % 7 == 0)
                    {
                        map.Clear();
                        reference.Clear();
                    }
                    break;
            }
            Assert.Equal(reference.Count, map.Count);
            Assert.Equal(reference.TryGetValue(key, out var want), map.TryGetValue(key, out var got));
            Assert.Equal(want, got);
        }
        var walked = new Dictionary<long, int>();
        foreach (var entry in map) walked.Add(entry.Key, entry.Value);
        Assert.Equal(reference.OrderBy(p => p.Key), walked.OrderBy(p => p.Key));
    }
}
