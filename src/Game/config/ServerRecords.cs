namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The run's one server list (handed out as <c>Common.ServerInfo</c>), the login's account token and the folders the
/// tables are read from: kept below the connection and the tables' loader, which read them as they log in and load.
/// </summary>
public static class ServerRecords
{
    public static MyServerInfo ServerInfo { get; set; } = new();

    /// <summary>"1|" + the account + "|" + the device id + "||", or "0||" + the device id + "||" without an account.</summary>
    public static string GetTestAuthToken(string? userName) =>
        string.IsNullOrEmpty(userName) ? "0||" + Platform.GetDeviceID() + "||" : "1|" + userName + "|" + Platform.GetDeviceID() + "||";

    /// <summary>The persistent data folder, where downloaded configuration is kept.</summary>
    public static string GameConfigPurePath => DataPaths.PersistentData;

    /// <summary>The folder of the shipped battle XML files, ending in a separator so file names join directly.</summary>
    public static string GameXmlPath => Path.Combine(DataPaths.StreamingAssets, "GameXml") + Path.DirectorySeparatorChar;
}
