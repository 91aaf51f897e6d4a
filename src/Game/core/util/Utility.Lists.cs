namespace Orlin.ProjectMirel.Core.Util;

public static partial class Utility
{
    public static bool IsCorrectIndex<T>(IReadOnlyList<T>? list, int index) => list is not null && index >= 0 && index < list.Count;

    public static bool IsNullOrEmpty<T>(IReadOnlyCollection<T>? list) => list is null || list.Count == 0;

    public static T GetOrDefault<T>(IReadOnlyList<T>? list, int index, T fallback) => IsCorrectIndex(list, index) ? list![index] : fallback;

    public static TValue GetOrDefault<TKey, TValue>(IReadOnlyDictionary<TKey, TValue>? map, TKey key, TValue fallback) =>
        map is not null && map.TryGetValue(key, out var value) ? value : fallback;

    /// <summary>The first element; the list must not be empty.</summary>
    public static T First<T>(IReadOnlyList<T> list) => list[0];

    /// <summary>The last element; the list must not be empty.</summary>
    public static T Last<T>(IReadOnlyList<T> list) => list[list.Count - 1];

    /// <summary>Replaces the element at index, or pads with empty elements up to index and appends.</summary>
    public static void AddAt<T>(IList<T> list, int index, T value)
    {
        if (index < list.Count)
        {
            list[index] = value;
            return;
        }
        while (list.Count < index) list.Add(default!);
        list.Add(value);
    }

    public static void Swap<T>(ref T a, ref T b) => (a, b) = (b, a);

    /// <summary>begin &lt;= value &lt; end: the end is excluded.</summary>
    public static bool IsInRange<T>(T value, T begin, T end) where T : IComparable<T> =>
        value.CompareTo(begin) >= 0 && value.CompareTo(end) < 0;

    /// <summary>
    /// The first index whose element does not lie before the target, or the count. The comparer tells for an
    /// element whether it lies before the target (negative), at it (0) or after it (positive).
    /// </summary>
    public static int LowerBound<T>(IReadOnlyList<T> list, Func<T, int> comparer)
    {
        int first = 0, n = list.Count;
        while (n > 0)
        {
            var half = n / 2;
            if (comparer(list[first + half]) < 0)
            {
                first += half + 1;
                n -= half + 1;
            }
            else n = half;
        }
        return first;
    }

    /// <summary>The index of an element at the target, or -1.</summary>
    public static int BinarySearch<T>(IReadOnlyList<T> list, Func<T, int> comparer)
    {
        var i = LowerBound(list, comparer);
        return i == list.Count || comparer(list[i]) != 0 ? -1 : i;
    }

    public static T? BinaryFind<T>(IReadOnlyList<T> list, Func<T, int> comparer)
    {
        var i = BinarySearch(list, comparer);
        return i == -1 ? default : list[i];
    }

    /// <summary>
    /// The last level whose cumulative experience does not exceed the total, the top level above the last, -1
    /// below the first. The levels are in ascending order of cumulative experience.
    /// </summary>
    public static int GetLevelIndexFromTotal<T>(IReadOnlyList<T> list, Func<T, int> exp, int totalExp)
    {
        var i = LowerBound(list, e => exp(e).CompareTo(totalExp));
        if (i == list.Count) return list.Count - 1;
        return totalExp < exp(list[i]) ? i - 1 : i;
    }

    public static string GetPrettyString<T>(IEnumerable<T> list) =>
        GetPrettyString(list, e => Convert.ToString(e, CultureInfo.InvariantCulture) ?? "");

    public static string GetPrettyString<T>(IEnumerable<T> list, Func<T, string> text) => "[" + string.Join(",", list.Select(text)) + "]";
}
