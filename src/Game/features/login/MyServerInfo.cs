/// <summary>The server-list record.</summary>
public sealed class MyServerInfo
{
    public List<string> LastLoginServers { get; } = [];

    public void PushLastLoginServer(string server_id) => LastLoginServers.Add(server_id);
}
