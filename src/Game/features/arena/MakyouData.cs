/// <summary>The cross-server league's cached data.</summary>
public static class MakyouData
{
    public static Dictionary<string, object> Cache { get; } = [];

    public static void Clear() => Cache.Clear();
}
