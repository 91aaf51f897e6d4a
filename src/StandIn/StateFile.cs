using System.Text.Json;
using Engine;

namespace StandIn;

/// <summary>
/// A feature's state kept across runs as one JSON file in the stand-in's data folder. It is written through a
/// temporary file, so a crash never leaves half of it; a file that cannot be read is logged and the state starts afresh.
/// </summary>
static class StateFile
{
    const string Category = "StandIn";

    /// <summary>The state stored in the folder, or a fresh one without a folder or a readable file.</summary>
    public static T Load<T>(string? folder, string fileName, string what) where T : new()
    {
        var path = folder is null ? null : Path.Combine(folder, fileName);
        if (path is null || !File.Exists(path)) return new T();
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path)) ?? new T();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"the stored state of {what} ({path}) is not readable, it starts afresh: {e.Message}");
            return new T();
        }
    }

    /// <summary>Writes the state to the folder; nothing without a folder.</summary>
    public static void Save<T>(T state, string? folder, string fileName, string what)
    {
        if (folder is null) return;
        var path = Path.Combine(folder, fileName);
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(path + ".tmp", JsonSerializer.SerializeToUtf8Bytes(state));
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"the state of {what} could not be stored in {path}: {e.Message}");
        }
    }
}
