using Engine;

/// <summary>The app's paths and the server-list record.</summary>
public static class Common
{
    public static string AppDataPath { get; private set; } = "";

    public static string AppPersistentDataPath { get; private set; } = "";

    public static MyServerInfo ServerInfo { get; set; } = new();

    public static void Initiaize()
    {
        AppDataPath = DataPaths.ApplicationData;
        AppPersistentDataPath = DataPaths.PersistentData;
    }
}
