namespace Engine;

/// <summary>
/// The player preferences store of this device: a <see cref="PreferenceStore"/> in the persistent data folder,
/// opened on first use and opened afresh (after saving the old one) when that folder is pointed elsewhere.
/// </summary>
public static class PlayerPrefs
{
    static readonly object Gate = new();
    static PreferenceStore? _store;

    public static PreferenceStore Store
    {
        get
        {
            var path = Path.GetFullPath(Path.Combine(DataPaths.PersistentData, PreferenceStore.FileName));
            lock (Gate)
            {
                if (_store?.Path == path) return _store;
                _store?.Save();
                _store = new PreferenceStore(path);
                return _store;
            }
        }
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteKey(string key) => Store.DeleteKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes the open store's changes; nothing to do when the store was never opened.</summary>
    public static bool Save()
    {
        PreferenceStore? store;
        lock (Gate) store = _store;
        return store?.Save() ?? true;
    }
}
