/// <summary>The server-list record.</summary>
public sealed class MyServerInfo
{
    public List<string> LastLoginServers { get; } = [];

    /// <summary>The root address of the remote resources, ending in "/".</summary>
    public string ResourcesUrl { get; set; } = "";

    public void PushLastLoginServer(string server_id) => LastLoginServers.Add(server_id);
}
