using System.Text;

namespace Orlin.ProjectMirel.ConfigGenerator;

/// <summary>Holds the configuration bundle's assets, name to bytes (where they lie in the bundle, not copied), while the tables load.</summary>
public static class ConfigBundleSaver
{
    static volatile Dictionary<string, ReadOnlyMemory<byte>>? _store;

    /// <summary>The store, or null before the first <see cref="Init"/> and after <see cref="Dispose"/>.</summary>
    public static IReadOnlyDictionary<string, ReadOnlyMemory<byte>>? XmlDic => _store;

    /// <summary>Keeps an existing store unless forced. The new store is filled before it is published, so a loading thread never sees half of it.</summary>
    public static void Init(IConfigBundle bundle, bool bForceInit)
    {
        if (_store != null && !bForceInit) return;
        var store = new Dictionary<string, ReadOnlyMemory<byte>>(StringComparer.Ordinal);
        foreach (var (name, isText, bytes) in bundle.ConfigAssets)
        {
            if (!isText)
            {
                DebugLog.LogError("Not a text asset: " + name, "ConfigManager");
                continue;
            }
            store.Add(name, bytes);
        }
        _store = store;
    }

    /// <summary>The asset's bytes, or null (with the miss logged) when the store has no such asset.</summary>
    public static ReadOnlyMemory<byte>? Get(string name)
    {
        var store = _store;
        if (store != null && store.TryGetValue(name, out var bytes)) return bytes;
        DebugLog.LogError("Cannot load xml byte: " + name, "ConfigManager");
        return null;
    }

    public static void Dispose() => _store = null;

    public static byte[] ObjectToByteArray(string text) => Encoding.UTF8.GetBytes(text);
}
