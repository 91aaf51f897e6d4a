/*
 * Keeps one dictionary keyed by type and name together, so equal names under different types stay
 * apart. Storing under a known key replaces its entry.
 */
using System.Text;

namespace Orlin.ProjectMirel.Resources;

/// <summary>The shared cache of objects taken out of bundles, by (resource type, name); an entry may hold none. Dropping an entry destroys nothing.</summary>
public sealed class GLResourceCache
{
    readonly Dictionary<(string Type, string Name), EngineObject?> _objectCache = [];

    public void CacheObject(string resType, string name, EngineObject? obj) => _objectCache[(resType, name)] = obj;

    /// <summary>
    /// Null means either no entry or an entry stored as null; Contains tells the two apart.
    /// </summary>
    public EngineObject? TryGetObject(string resType, string name) => _objectCache.GetValueOrDefault((resType, name));

    public bool Contains(string resType, string name) => _objectCache.ContainsKey((resType, name));

    public void RemoveOneCache(string resType, string name) => _objectCache.Remove((resType, name));

    public void RemoveExcept(List<(string Type, string Name)> reservelist)
    {
        // The keys to drop are listed before the first removal, so the dictionary isn't changed
        // while being filtered. An empty reserve list drops everything.
        foreach (var key in _objectCache.Keys.Where(k => !reservelist.Contains(k)).ToList()) _objectCache.Remove(key);
    }

    public void RemoveAll() => _objectCache.Clear();

    public int Count => _objectCache.Count;

    public void DebugCurrentCache()
    {
        var text = new StringBuilder("Current Resource Cache:\n");
        foreach (var (type, name) in _objectCache.Keys) text.Append(type).Append('@').Append(name).Append('\n');
        Log.Info("Engine", text.ToString());
    }
}
