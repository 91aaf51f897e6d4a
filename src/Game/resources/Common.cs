using Engine;

/// <summary>The app's paths and the server-list record.</summary>
public static class Common
{
    public static string AppDataPath { get; private set; } = "";

    public static string AppPersistentDataPath { get; private set; } = "";

    public static MyServerInfo ServerInfo { get; set; } = new();

    /// <summary>The persistent data folder, where downloaded configuration is kept.</summary>
    public static string GetGameConfigPurePath() => DataPaths.PersistentData;

    /// <summary>The folder of the shipped battle XML files, ending in a separator so file names join directly.</summary>
    public static string GetGameXmlPath() => Path.Combine(DataPaths.StreamingAssets, "GameXml") + Path.DirectorySeparatorChar;

    public static void Initiaize()
    {
        AppDataPath = DataPaths.ApplicationData;
        AppPersistentDataPath = DataPaths.PersistentData;
    }
}
