namespace StandIn;

/// <summary>
/// Every feature of the stand-in, made once from the list its build writes from the sources
/// (<c>StandInFeatureList.g.cs</c>), in the order of their names so that a start registers the same way every time
/// (a feature's registration may use what one before it registered).
/// </summary>
public static class StandInFeatures
{
    static readonly Lazy<IReadOnlyList<StandInFeature>> _all = new(Find);
    static Func<IReadOnlyList<StandInFeature>>? _list;

    public static IReadOnlyList<StandInFeature> All => _all.Value;

    public static void Register(StandInServer server)
    {
        foreach (var feature in All)
        {
            server.RegisteringFeature = feature;
            using var _ = StartupTrace.Time("stand-in register", feature.GetType().Name);
            feature.Register(server);
        }
        server.RegisteringFeature = null;
    }

    /// <summary>The per-player records the features keep in the player files, by key.</summary>
    public static IReadOnlyDictionary<string, PlayerRecordKind> Records => _records.Value;

    static readonly Lazy<IReadOnlyDictionary<string, PlayerRecordKind>> _records = new(() => All.SelectMany(f => f.Records).ToDictionary(r => r.Key, StringComparer.Ordinal));

    /// <summary>
    /// Takes the features' list as the assembly loads: finding them among its thousand types loaded every one of them,
    /// which cost the server's first answers more than making the features.
    /// </summary>
    internal static void Take(Func<IReadOnlyList<StandInFeature>> list) => _list = list;

    static IReadOnlyList<StandInFeature> Find() =>
        _list?.Invoke() ?? throw new InvalidOperationException("no list of the stand-in's features was handed over as its assembly loaded");
}
