namespace Orlin.ProjectMirel.Core.Util;

/// <summary>A map lookup that reports a missing key and answers the empty value.</summary>
public static class CollectionX
{
    static readonly Logger logger = new("CollectionX");

    /// <summary>The value under the key; for an absent key the empty value, reported through
    /// <see cref="Assert.Fail"/> when <paramref name="assert"/> is set, else as one error line.</summary>
    public static TValue? RobustGet<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> map, TKey key, bool assert)
    {
        if (map.TryGetValue(key, out var value)) return value;
        var text = "No such key: " + key + ", in " + map.GetType().Name;
        if (assert) Assert.Fail(text);
        else logger.Error(text);
        return default;
    }
}
