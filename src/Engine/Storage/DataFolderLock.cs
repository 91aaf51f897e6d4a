namespace Engine;

/// <summary>
/// The one game that uses a user data folder: a lock file held open without sharing for the life of the process.
/// The system lets go of it when the process ends, however it ends, so a crash leaves nothing to clean up.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "running.lock";

    FileStream? _file;

    DataFolderLock(FileStream file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; false, with the reason, when another process holds it. A folder where no lock can be
    /// made (read-only, say) is logged and used without one.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? taken, out string? reason)
    {
        taken = null;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            file.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            file.Write(pid);
            file.Flush();
            reason = null;
            taken = new DataFolderLock(file);
            return true;
        }
        catch (IOException e)
        {
            reason = $"another copy of the game is using the data folder {folder} ({e.Message})";
            return false;
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Warning("Engine", $"the data folder {folder} cannot be locked, so a second copy would not be noticed: {e.Message}");
            reason = null;
            return true;
        }
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
