namespace Engine;

/// <summary>
/// The app's folders: the shipped read-only one (streaming assets) and the per-user writable one (persistent
/// data). Each is taken, first that is given, from a command-line option, an environment variable or the default;
/// tests point both at temporary folders with <see cref="Override"/>.
/// </summary>
public static class DataPaths
{
    public const string StreamingAssetsOption = "--streaming-assets";
    public const string PersistentDataOption = "--persistent-data";
    public const string StreamingAssetsVariable = "MIREL_STREAMING_ASSETS";
    public const string PersistentDataVariable = "MIREL_PERSISTENT_DATA";
    public const string AppFolderName = "Mirel";

    static string? _streamingAssets;
    static string? _persistentData;

    /// <summary>The program's own folder.</summary>
    public static string ApplicationData => AppContext.BaseDirectory;

    public static string StreamingAssets => _streamingAssets ?? DefaultStreamingAssets;

    public static string PersistentData => _persistentData ?? DefaultPersistentData;

    /// <summary>"StreamingAssets" next to the program; the client's build copies the shipped assets there.</summary>
    public static string DefaultStreamingAssets => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    /// <summary>The user's data folder (~/.local/share on Linux) with the app's folder under it.</summary>
    public static string DefaultPersistentData
    {
        get
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
            if (string.IsNullOrEmpty(root))
                root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return Path.Combine(root, AppFolderName);
        }
    }

    /// <summary>Applies "--streaming-assets PATH" / "--persistent-data PATH" (or "=PATH"), then the environment variables.</summary>
    public static void Configure(IReadOnlyList<string> args, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        _streamingAssets = Full(OptionValue(args, StreamingAssetsOption) ?? NonEmpty(environment(StreamingAssetsVariable)));
        _persistentData = Full(OptionValue(args, PersistentDataOption) ?? NonEmpty(environment(PersistentDataVariable)));
    }

    /// <summary>Points the folders elsewhere; null leaves that one as it is.</summary>
    public static void Override(string? streamingAssets = null, string? persistentData = null)
    {
        if (streamingAssets is not null) _streamingAssets = Path.GetFullPath(streamingAssets);
        if (persistentData is not null) _persistentData = Path.GetFullPath(persistentData);
    }

    public static void Reset()
    {
        _streamingAssets = null;
        _persistentData = null;
    }

    static string? OptionValue(IReadOnlyList<string> args, string option)
    {
        for (var i = 0; i < args.Count; i++)
        {
            if (args[i] == option && i + 1 < args.Count) return NonEmpty(args[i + 1]);
            if (args[i].StartsWith(option + "=", StringComparison.Ordinal)) return NonEmpty(args[i][(option.Length + 1)..]);
        }
        return null;
    }

    static string? NonEmpty(string? s) => string.IsNullOrWhiteSpace(s) ? null : s;

    static string? Full(string? path) => path is null ? null : Path.GetFullPath(path);
}
