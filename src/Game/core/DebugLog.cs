namespace Orlin.ProjectMirel.Core;

/// <summary>
/// The category logger most of the client writes through. Information lines can be switched off per
/// category by the switch file in the streaming assets; warnings and errors are always written.
/// </summary>
public static class DebugLog
{
    public enum DebugLogStyle
    {
        Info = 0,
        Error = 1,
        Warning = 2,
    }

    /// <summary>The category of lines that belong to no part.</summary>
    public const string defaultLogType = "None";

    /// <summary>The switch file, relative to the streaming-assets folder.</summary>
    public const string filename = "Preference/DebugLog.config.txt";

    static readonly object Gate = new();
    // Replaced whole, never changed in place, so a line is judged without taking the lock.
    static volatile Dictionary<string, bool> _debugDictionary = new(StringComparer.Ordinal);
    static volatile bool _bInitialized;

    public static void Log(string content, string logType = defaultLogType)
    {
        TryInitialize();
        if (GetNeedDebugLog(logType)) Write(DebugLogStyle.Info, logType, content);
    }

    public static void LogWarning(string content, string logType = defaultLogType)
    {
        TryInitialize();
        Write(DebugLogStyle.Warning, logType, content);
    }

    public static void LogError(string content, string logType = defaultLogType)
    {
        TryInitialize();
        Write(DebugLogStyle.Error, logType, content);
    }

    /// <summary>The category's switch; a category the file does not list is on.</summary>
    public static bool GetNeedDebugLog(string logType)
    {
        TryInitialize();
        return !_debugDictionary.TryGetValue(logType, out var on) || on;
    }

    /// <summary>Reads the switch file once per run, also when it is missing.</summary>
    public static void TryInitialize()
    {
        if (_bInitialized) return;
        lock (Gate)
        {
            if (_bInitialized) return;
            // Set first: a failed read reports through this logger, which must not read again.
            _bInitialized = true;
        }
        LoadDebugLogConfig(Path.Combine(DataPaths.StreamingAssets, filename));
    }

    public static void LoadDebugLogConfig(string fullFilePath)
    {
        _debugDictionary = new Dictionary<string, bool>(StringComparer.Ordinal);
        if (!File.Exists(fullFilePath)) return;
        var switches = new Dictionary<string, bool>(StringComparer.Ordinal);
        try
        {
            foreach (var line in File.ReadLines(fullFilePath))
            {
                var pieces = line.Split('=');
                if (pieces.Length < 2) continue;
                // The key keeps its blanks: " Network " is not the category "Network".
                if (bool.TryParse(pieces[1].Trim(), out var on)) switches[pieces[0]] = on;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogError($"cannot read the log switches at {fullFilePath}, every category stays on: {e.Message}", "DebugLog");
            return;
        }
        _debugDictionary = switches;
    }

    /// <summary>Forgets the switches so the next line reads the file again after it changed.</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            _debugDictionary = new Dictionary<string, bool>(StringComparer.Ordinal);
            _bInitialized = false;
        }
    }

    static void Write(DebugLogStyle style, string logType, string content)
    {
        var prefix = style switch
        {
            DebugLogStyle.Error => "[ERROR] ",
            DebugLogStyle.Warning => "[WARN] ",
            _ => "[INFO] ",
        };
        // Every style goes out as a plain information line; the prefix carries the level.
        Engine.Log.Write(LogLevel.Info, prefix + "[" + logType + "]\t" + content);
    }
}
