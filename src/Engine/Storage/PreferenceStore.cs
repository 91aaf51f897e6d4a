using System.Text.Json;

namespace Engine;

/// <summary>
/// Whole numbers, decimals and texts by key, kept in one JSON file. A key holds one value of one kind:
/// setting it as another kind replaces it, and reading it as another kind gives the default.
/// Saving writes a temporary file and then renames it over the old one, so a crash mid-write loses nothing.
/// A corrupt file is logged and renamed aside, and the store starts empty; a null where a value belongs drops that
/// key alone, logged.
/// </summary>
public sealed class PreferenceStore
{
    public const string FileName = "PlayerPrefs.json";
    const string Category = "PlayerPrefs";

    readonly object _gate = new();
    readonly Dictionary<string, object> _values = [];
    bool _dirty;

    public PreferenceStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Load();
    }

    public string Path { get; }

    public int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Get(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value ?? "");

    public bool HasKey(string key)
    {
        lock (_gate) return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        lock (_gate) _dirty |= _values.Remove(key);
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _dirty |= _values.Count > 0;
            _values.Clear();
        }
    }

    /// <summary>Writes the file when something changed since the last save; false (logged) when writing failed.</summary>
    public bool Save()
    {
        byte[] bytes;
        lock (_gate)
        {
            if (!_dirty) return true;
            bytes = PreferenceFile.Write(_values);
            _dirty = false;
        }
        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, Path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            lock (_gate) _dirty = true;
            Log.Error(Category, $"could not save {Path}: {e.Message}");
            return false;
        }
    }

    T Get<T>(string key, T defaultValue)
    {
        lock (_gate) return _values.TryGetValue(key, out var v) && v is T t ? t : defaultValue;
    }

    void Set(string key, object value)
    {
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
            _values[key] = value;
            _dirty = true;
        }
    }

    void Load()
    {
        if (!File.Exists(Path))
        {
            Log.Info(Category, $"no preferences at {Path}; starting empty");
            return;
        }
        Dictionary<string, Dictionary<string, object?>?>? file;
        try
        {
            file = PreferenceFile.Read(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"could not read {Path}: {e.Message}; starting empty");
            return;
        }
        catch (JsonException e)
        {
            KeepAside($"is corrupt ({e.Message})");
            return;
        }
        if (file is null)
        {
            KeepAside("holds no preferences");
            return;
        }
        // Null is no value of any kind: that key (or kind) alone is dropped, so a later write cannot trip over it.
        foreach (var kind in PreferenceFile.Kinds)
        {
            if (file.TryGetValue(kind, out var values)) Take(values, kind);
        }
    }

    void Take(Dictionary<string, object?>? values, string kind)
    {
        if (values is null)
        {
            Log.Error(Category, $"{Path} holds null for its {kind}; those are dropped");
            _dirty = true;
            return;
        }
        foreach (var (k, v) in values)
        {
            if (v is null)
            {
                Log.Error(Category, $"{Path} holds null for \"{k}\" of its {kind}; that key is dropped");
                _dirty = true;
                continue;
            }
            _values[k] = v;
        }
    }

    void KeepAside(string problem)
    {
        var aside = $"{Path}.corrupt-{SystemClock.Now:yyyyMMdd-HHmmss}";
        for (var n = 2; File.Exists(aside); n++) aside = $"{Path}.corrupt-{SystemClock.Now:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(Path, aside);
            Log.Error(Category, $"{Path} {problem}; kept as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"{Path} {problem} and could not be kept aside ({e.Message}); starting empty");
        }
    }
}
