using System.Globalization;
using System.Xml.Linq;

namespace StandIn.Operator;

/// <summary>
/// The server list the operator publishes for a stand-in: one entry per game server, all reached through its login
/// front end. A server that does not take logins is listed under maintenance and closed to entry; one with no room
/// is listed as full; the others as new.
/// </summary>
public static class ServerListFile
{
    public static string Of(StandInServer server, string resourcesRoot = "")
    {
        var servers = new XElement("ServerInfos");
        foreach (var game in server.Options.Servers)
        {
            var id = game.ServerId.ToString(CultureInfo.InvariantCulture);
            var status = !game.Loginable ? 2 : game.OnlineCap == 0 ? 1 : 0;
            servers.Add(new XElement("ServerInfo",
                new XAttribute("Status", status), new XAttribute("RealmId", id), new XAttribute("DisplayId", id),
                new XAttribute("Name", NameOf(game.ServerId)), new XAttribute("IpAddress", server.Address.ToString()),
                new XAttribute("Port", server.LoginPort), new XAttribute("CanEnter", game.Loginable ? "true" : "false"),
                new XAttribute("MessageStop", game.Loginable ? "" : "服务器维护中，请稍后再试。")));
        }
        return new XElement("ServerInfosConfig",
            new XElement("ResourceUrlAdr", new XAttribute("Root", resourcesRoot)),
            new XElement("DefaultMessage", new XAttribute("Full", "服务器已满，请选择其他服务器。"), new XAttribute("Stop", "服务器暂未开放。"),
                new XAttribute("ShowBulletin", "true")),
            servers).ToString();
    }

    static readonly string[] Names = ["星辰", "碧海", "苍穹", "流云", "晨曦"];

    static string NameOf(int id) => Names[(id - 1 + Names.Length * 100) % Names.Length] + id.ToString(CultureInfo.InvariantCulture) + "服";
}
