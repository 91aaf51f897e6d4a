/// <summary>The server-selection step of the login flow.</summary>
public static class LoginFsmStep2Manager
{
    /// <summary>The list entry of the last selected server, or none.</summary>
    public static ServerItem? curSelectServer => Common.ServerInfo.Servers.Find(s => s.Id == Common.ServerInfo.SelectServerID);
}
