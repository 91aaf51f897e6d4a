namespace StandIn;

/// <summary>
/// Every feature of the stand-in, found in its own assembly and made once, in the order of their names so that a
/// start registers the same way every time.
/// </summary>
public static class StandInFeatures
{
    static readonly Lazy<IReadOnlyList<StandInFeature>> _all = new(Find);

    public static IReadOnlyList<StandInFeature> All => _all.Value;

    public static void Register(StandInServer server)
    {
        foreach (var feature in All)
        {
            server.RegisteringFeature = feature;
            feature.Register(server);
        }
        server.RegisteringFeature = null;
    }

    /// <summary>The per-player records the features keep in the player files, by key.</summary>
    public static IReadOnlyDictionary<string, PlayerRecordKind> Records => _records.Value;

    static readonly Lazy<IReadOnlyDictionary<string, PlayerRecordKind>> _records = new(() => All.SelectMany(f => f.Records).ToDictionary(r => r.Key, StringComparer.Ordinal));

    static IReadOnlyList<StandInFeature> Find() =>
    [
        .. typeof(StandInFeature).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(StandInFeature)) && !t.IsAbstract)
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .Select(t => (StandInFeature)Activator.CreateInstance(t)!),
    ];
}
