namespace Foundation;

/// <summary>
/// Engine objects under two text keys, for the resource caches. An outer key stays only while it holds an
/// entry. Removing an entry does not release the object; the caches release what they remove.
/// </summary>
public class DuplicationContainer<T> where T : Engine.EngineObject
{
    readonly Dictionary<string, Dictionary<string, T>> _dic = new(StringComparer.Ordinal);

    public void Set(string key1, string key2, T value)
    {
        if (!_dic.TryGetValue(key1, out var inner)) _dic[key1] = inner = new Dictionary<string, T>(StringComparer.Ordinal);
        inner[key2] = value;
    }

    public T? Get(string key1, string key2) =>
        _dic.TryGetValue(key1, out var inner) && inner.TryGetValue(key2, out var value) ? value : null;

    public bool Remove(string key1, string key2)
    {
        if (!_dic.TryGetValue(key1, out var inner) || !inner.Remove(key2)) return false;
        if (inner.Count == 0) _dic.Remove(key1);
        return true;
    }

    public List<T> GetAll() => _dic.Values.SelectMany(inner => inner.Values).ToList();

    public List<Tuple<string, string>> GetAllKeys() =>
        _dic.SelectMany(outer => outer.Value.Keys.Select(key2 => new Tuple<string, string>(outer.Key, key2))).ToList();

    public void RemoveAll()
    {
        foreach (var key in GetAllKeys()) Remove(key.Val1!, key.Val2!);
    }
}
