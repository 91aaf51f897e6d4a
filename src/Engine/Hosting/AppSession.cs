namespace Engine;

/// <summary>
/// What the client opens first and closes last: the data folders from the command line and the environment,
/// and the log file in the persistent folder (the previous run's log is kept beside it). Closing saves the
/// player preferences and closes the log file.
/// </summary>
public sealed class AppSession : IDisposable
{
    public const string LogFileName = "log.txt";
    public const string PreviousLogFileName = "log-prev.txt";

    FileLogSink? _logFile;

    AppSession(FileLogSink? logFile) => _logFile = logFile;

    /// <summary>The log file of this run; null when it could not be opened (the console still logs).</summary>
    public string? LogPath => _logFile?.Path;

    public static AppSession Open(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        DataPaths.Configure(args, environment);
        var folder = DataPaths.PersistentData;
        var path = Path.Combine(folder, LogFileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, PreviousLogFileName), overwrite: true);
            var sink = new FileLogSink(path);
            Log.AddSink(sink);
            Log.Info("Engine", $"streaming assets {DataPaths.StreamingAssets}, persistent data {folder}");
            return new AppSession(sink);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Engine", $"cannot open the log file {path}: {e.Message}");
            return new AppSession(null);
        }
    }

    public void Dispose()
    {
        PlayerPrefs.Save();
        if (_logFile is null) return;
        Log.RemoveSink(_logFile);
        _logFile.Dispose();
        _logFile = null;
    }
}
