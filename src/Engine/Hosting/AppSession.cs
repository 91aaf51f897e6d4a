namespace Engine;

/// <summary>
/// What the client opens first and closes last: the data folders from the command line and the environment, the
/// persistent folder's lock (one game per folder, so two copies never write one player file) and the log file there
/// (the previous run's log is kept beside it). Closing saves the player preferences and closes the log file.
/// </summary>
public sealed class AppSession : IDisposable
{
    public const string LogFileName = "log.txt";
    public const string PreviousLogFileName = "log-prev.txt";

    FileLogSink? _logFile;
    DataFolderLock? _lock;

    AppSession(FileLogSink? logFile, DataFolderLock? folderLock)
    {
        _logFile = logFile;
        _lock = folderLock;
    }

    /// <summary>Why this run may not use its data folder (another copy of the game holds it); null when it may.</summary>
    public string? Refused { get; private init; }

    /// <summary>The log file of this run; null when it could not be opened (the console still logs).</summary>
    public string? LogPath => _logFile?.Path;

    public static AppSession Open(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        DataPaths.Configure(args, environment);
        var folder = DataPaths.PersistentData;
        var path = Path.Combine(folder, LogFileName);
        // Before the log is touched: the first copy's log stays where it is.
        if (!DataFolderLock.TryTake(folder, out var folderLock, out var refused))
        {
            Log.Error("Engine", refused!);
            return new AppSession(null, null) { Refused = refused };
        }
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousLogFileName), overwrite: true);
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            Log.Info("Engine", $"streaming assets {DataPaths.StreamingAssets}, persistent data {folder}");
            return new AppSession(sink, folderLock);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Engine", $"cannot open the log file {path}: {e.Message}");
            return new AppSession(null, folderLock);
        }
    }

    public void Dispose()
    {
        if (Refused is not null) return;
        PlayerPrefs.Save();
        _lock?.Dispose();
        _lock = null;
        if (_logFile is null) return;
        Log.RemoveSink(_logFile);
        _logFile.Dispose();
        _logFile = null;
    }
}
