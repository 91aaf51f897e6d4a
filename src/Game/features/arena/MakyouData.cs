/// <summary>The cross-server league's cached data; the league's screens fill it, and nothing is cached before they exist.</summary>
public static class MakyouData
{
    public static void Clear() { }
}
