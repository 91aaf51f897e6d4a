/*
 * Returns one id per persistent-data folder: from memory while the folder is unchanged, otherwise
 * from the file in it, making a new id only when that file yields none.
 */
using Engine;

namespace Sdk;

/// <summary>This device's unique id: a GUID made on first use and kept in the persistent-data folder.</summary>
public static class DeviceId
{
    public const string FileName = "device-id.txt";
    const string Category = "Device";

    static readonly object Gate = new();
    /// <summary>
    /// Kept with its folder, so a change of folder reads or makes that folder's own id.
    /// </summary>
    static (string Folder, string Id)? _cached;

    public static string Get()
    {
        var folder = Path.GetFullPath(DataPaths.PersistentData);
        // Held through the file work too, so two threads asking first cannot each make a different
        // id.
        lock (Gate)
        {
            if (_cached is { } c && c.Folder == folder) return c.Id;
            var id = ReadOrMake(Path.Combine(folder, FileName));
            _cached = (folder, id);
            return id;
        }
    }

    static string ReadOrMake(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                var text = File.ReadAllText(path).Trim();
                // Format "N" is 32 hex digits without hyphens or braces.
                if (Guid.TryParseExact(text, "N", out _)) return text;
                Log.Warning(Category, $"the device id in {path} is not an id; a new one is made");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"the device id cannot be read from {path}: {e.Message}; a new one is made");
        }
        var id = Guid.NewGuid().ToString("N");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".tmp", id);
            // Moving a finished file into place means a write that breaks off leaves its partial
            // text in the .tmp file, not in the id file.
            File.Move(path + ".tmp", path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"the device id cannot be kept in {path}: {e.Message}; it lasts for this run only");
        }
        return id;
    }
}
