using Orlin.ProjectMirel.Config;

/// <summary>The server-selection step of the login flow.</summary>
public static class LoginFsmStep2Manager
{
    /// <summary>The id of the selected server; it outlives a visit of the login scene.</summary>
    public static string curSelectServerInfoId { get; set; } = "";

    /// <summary>The first listed server with the selected id, or none.</summary>
    public static MyServerInfo.ServerInfoTemplate? curSelectServer => Common.ServerInfo.Find(curSelectServerInfoId);
}
