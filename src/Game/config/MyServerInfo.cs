using System.Xml;
using System.Xml.Linq;

namespace Orlin.ProjectMirel.Config;

/// <summary>
/// The server list the operator publishes, the server the player is entering and the player's recent servers.
/// One instance lives for the whole run (<see cref="ServerRecords.ServerInfo"/>).
/// </summary>
public sealed class MyServerInfo
{
    const string Category = "MyServerInfo";

    /// <summary>The display state of a server; whether it may be entered is <see cref="ServerInfoTemplate.CanEnter"/>'s.</summary>
    public enum EServerState
    {
        Normal = 0,
        Hot = 1,
        StopServer = 2,
    }

    /// <summary>One server of the list.</summary>
    public sealed class ServerInfoTemplate
    {
        public EServerState State { get; set; }

        /// <summary>The number shown to the player, followed by "区".</summary>
        public string DisplayID { get; set; } = "";

        /// <summary>The realm id: the key of the server everywhere in the client and in the login token.</summary>
        public string ID { get; set; } = "";

        public string Name { get; set; } = "";

        /// <summary>The address of the server's login front end.</summary>
        public string IpAddress { get; set; } = "";

        public int Port { get; set; }

        public string MessageStop { get; set; } = "";

        public string MessageFull { get; set; } = "";

        /// <summary>False when only the addresses of <see cref="WhiteIPList"/> may enter.</summary>
        public bool CanEnter { get; set; } = true;

        public List<string> WhiteIPList { get; } = [];
    }

    /// <summary>The servers in file order.</summary>
    public List<ServerInfoTemplate> Templates { get; } = [];

    /// <summary>The ids of the player's recent servers in the order they were pushed; duplicates allowed.</summary>
    public List<string> LastLoginServers { get; } = [];

    public string SelectServerID { get; set; } = "";

    public string SelectServerName { get; set; } = "";

    public int SelectServerPort { get; set; }

    /// <summary>The root address of the remote resources, ending in "/".</summary>
    public string ResourcesUrl { get; set; } = "";

    /// <summary>Whether the notice board opens on the first home-screen visit after login.</summary>
    public bool ShowBulletin { get; set; } = true;

    public string DefaultMessageStop { get; set; } = "";

    public string DefaultMessageFull { get; set; } = "";

    /// <summary>
    /// The server a player with none remembered starts on: the newest listed (the last) that may be entered and is
    /// neither full nor under maintenance, so a fresh profile is not offered one that turns it away; the last one
    /// when there is none such.
    /// </summary>
    public ServerInfoTemplate? NewestOpenServer =>
        Templates.LastOrDefault(s => s.CanEnter && s.State == EServerState.Normal) ?? Templates.LastOrDefault();

    /// <summary>
    /// For each recent id in order, every listed server with that id not yet taken; ids naming no server are skipped.
    /// Built on every read.
    /// </summary>
    public List<ServerInfoTemplate> LastLoginServer
    {
        get
        {
            var result = new List<ServerInfoTemplate>();
            foreach (var id in LastLoginServers)
                foreach (var server in Templates)
                    if (server.ID == id && !result.Contains(server)) result.Add(server);
            return result;
        }
    }

    /// <summary>
    /// Reads a server list, replacing <see cref="Templates"/> and the list-wide values (selection and recent ids
    /// untouched). False, with the reason logged, when the text is no complete list; the holder may then hold part
    /// of it, so callers read into a fresh holder.
    /// </summary>
    public bool LoadFromXml(string text)
    {
        Templates.Clear();
        try
        {
            var root = XmlReader.Parse(text).Root;
            if (root is null || root.Name != "ServerInfosConfig") return Fail("the server list has no ServerInfosConfig root");
            if (root.Element("ResourceUrlAdr") is not { } resources) return Fail("the server list has no ResourceUrlAdr");
            if (root.Element("DefaultMessage") is not { } defaults) return Fail("the server list has no DefaultMessage");
            if (root.Element("ServerInfos") is not { } servers) return Fail("the server list has no ServerInfos");
            ResourcesUrl = Attr(resources, "Root");
            DefaultMessageFull = Attr(defaults, "Full");
            DefaultMessageStop = Attr(defaults, "Stop");
            ShowBulletin = !IsFalse(Attr(defaults, "ShowBulletin"));
            foreach (var node in servers.Elements("ServerInfo"))
            {
                if (!int.TryParse(Attr(node, "Status"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var status))
                    return Fail($"a server's Status \"{Attr(node, "Status")}\" is not a whole number");
                if (!int.TryParse(Attr(node, "Port"), NumberStyles.Integer, CultureInfo.InvariantCulture, out var port))
                    return Fail($"a server's Port \"{Attr(node, "Port")}\" is not a whole number");
                var server = new ServerInfoTemplate
                {
                    State = (EServerState)status,
                    ID = Attr(node, "RealmId"),
                    DisplayID = Attr(node, "DisplayId"),
                    Name = Attr(node, "Name"),
                    IpAddress = Attr(node, "IpAddress"),
                    Port = port,
                    MessageFull = Attr(node, "MessageFull"),
                    MessageStop = Attr(node, "MessageStop"),
                    CanEnter = !IsFalse(Attr(node, "CanEnter")),
                };
                var white = Attr(node, "WhiteIPList");
                if (white.Length > 0) server.WhiteIPList.AddRange(white.Split(';'));
                Templates.Add(server);
            }
            return true;
        }
        catch (XmlException e)
        {
            return Fail("the server list is not XML: " + e.Message);
        }
    }

    /// <summary>Takes over another holder's list and list-wide values; the selection and recent ids stay.</summary>
    public void CopyListFrom(MyServerInfo other)
    {
        Templates.Clear();
        Templates.AddRange(other.Templates);
        ResourcesUrl = other.ResourcesUrl;
        DefaultMessageFull = other.DefaultMessageFull;
        DefaultMessageStop = other.DefaultMessageStop;
        ShowBulletin = other.ShowBulletin;
    }

    /// <summary>The first listed server with the id, or none.</summary>
    public ServerInfoTemplate? Find(string id) => Templates.Find(s => s.ID == id);

    /// <summary>The selected server's full text, or the list's default when it has none.</summary>
    public string GetCurServerFullMessage() => Own(s => s.MessageFull) ?? DefaultMessageFull;

    /// <summary>The selected server's refusal text, or the list's default when it has none.</summary>
    public string GetCurServerStopMessage() => Own(s => s.MessageStop) ?? DefaultMessageStop;

    string? Own(Func<ServerInfoTemplate, string> text) =>
        SelectServerID.Length > 0 && Find(SelectServerID) is { } server && text(server) is { Length: > 0 } own ? own : null;

    public void PushLastLoginServer(string server_id) => LastLoginServers.Add(server_id);

    public void CleanLastLoginServerId() => LastLoginServers.Clear();

    /// <summary>
    /// The "LastServerInfo" preference of a server: display id, name, id, address and port joined by "/". A "/" in
    /// the display id or name is written as "／" so the pieces stay where readers look for them.
    /// </summary>
    public static string LastServerInfoOf(ServerInfoTemplate server) => string.Join("/",
        server.DisplayID.Replace('/', '／'), server.Name.Replace('/', '／'), server.ID, server.IpAddress,
        server.Port.ToString(CultureInfo.InvariantCulture));

    static bool IsFalse(string value) => string.Equals(value, "false", StringComparison.OrdinalIgnoreCase);

    static string Attr(XElement node, string name) => node.Attribute(name)?.Value ?? "";

    static bool Fail(string reason)
    {
        DebugLog.LogError(reason, Category);
        return false;
    }
}
