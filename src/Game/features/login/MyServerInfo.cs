/// <summary>The server-list record.</summary>
public sealed class MyServerInfo
{
    public List<string> LastLoginServers { get; } = [];

    /// <summary>The root address of the remote resources, ending in "/".</summary>
    public string ResourcesUrl { get; set; } = "";

    /// <summary>The servers of the list, each with its maintenance and full texts.</summary>
    public List<ServerItem> Servers { get; } = [];

    public int SelectServerID { get; set; }

    public string SelectServerName { get; set; } = "";

    public int SelectServerPort { get; set; }

    public string DefaultMessageStop { get; set; } = "";

    public string DefaultMessageFull { get; set; } = "";

    /// <summary>The selected server's full text, or the list's default when there is none.</summary>
    public string GetCurServerFullMessage()
    {
        var full = Servers.Find(s => s.Id == SelectServerID)?.MessageFull;
        return string.IsNullOrEmpty(full) ? DefaultMessageFull : full;
    }

    public void PushLastLoginServer(string server_id) => LastLoginServers.Add(server_id);

    public void CleanLastLoginServerId() => LastLoginServers.Clear();
}
