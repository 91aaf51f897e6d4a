using Orlin.ProjectMirel.ConfigGenerator.Xml;
using XmlTables = Orlin.ProjectMirel.ConfigGenerator.Xml.GeneratorUtility;

namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>An entry of a server list, a row of the XML table "ServerInfosConfig".</summary>
public class ServerInfoTemplate : Xml.IGeneratorObject
{
    public int State { get; set; }

    public string? ID { get; set; }

    public string? Name { get; set; }

    public string? IpAddress { get; set; }

    public int Port { get; set; }

    public void Read(ConfigElement element)
    {
        XmlTables.Get(element, "Name", out string? name);
        if (name != null) Name = name;
        XmlTables.Get(element, "IpAddress", out string? ipAddress);
        if (ipAddress != null) IpAddress = ipAddress;
        XmlTables.Get(element, "Port", out int port);
        Port = port;
        XmlTables.Get(element, "Id", out string? id);
        if (id != null) ID = id;
        XmlTables.Get(element, "Status", out int state);
        State = state;
    }

    public virtual void Init()
    {
    }

    /// <summary>Every row of the table, or null when it has none.</summary>
    public static ServerInfoTemplate[]? Load() => XmlTables.Load<ServerInfoTemplate>("ServerInfosConfig", "ServerInfos");
}
