using System.Globalization;
using System.Text;

namespace StandIn.Operator;

/// <summary>
/// The server list the operator publishes for a stand-in: one entry per game server, all reached through its login
/// front end. A server that does not take logins is listed under maintenance and closed to entry; one with no room
/// is listed as full; the others as new. Written as text: the XML writer, which nothing else uses before the login
/// panel, would be set up at each start only for the game's first question.
/// </summary>
public static class ServerListFile
{
    public static string Of(StandInServer server, string resourcesRoot = "")
    {
        var text = new StringBuilder(1024).Append("<ServerInfosConfig>\n  <ResourceUrlAdr");
        Attribute(text, "Root", resourcesRoot);
        text.Append(" />\n  <DefaultMessage");
        Attribute(text, "Full", "服务器已满，请选择其他服务器。");
        Attribute(text, "Stop", "服务器暂未开放。");
        Attribute(text, "ShowBulletin", "true");
        text.Append(" />\n  <ServerInfos>\n");
        var address = server.AddressText;
        var port = server.LoginPort.ToString(CultureInfo.InvariantCulture);
        foreach (var game in server.Options.Servers)
        {
            var id = game.ServerId.ToString(CultureInfo.InvariantCulture);
            text.Append("    <ServerInfo");
            Attribute(text, "Status", !game.Loginable ? "2" : game.OnlineCap == 0 ? "1" : "0");
            Attribute(text, "RealmId", id);
            Attribute(text, "DisplayId", id);
            Attribute(text, "Name", NameOf(game.ServerId));
            Attribute(text, "IpAddress", address);
            Attribute(text, "Port", port);
            Attribute(text, "CanEnter", game.Loginable ? "true" : "false");
            Attribute(text, "MessageStop", game.Loginable ? "" : "服务器维护中，请稍后再试。");
            text.Append(" />\n");
        }
        return text.Append("  </ServerInfos>\n</ServerInfosConfig>").ToString();
    }

    static void Attribute(StringBuilder text, string name, string value)
    {
        text.Append(' ').Append(name).Append("=\"");
        Escaped(text, value);
        text.Append('"');
    }

    /// <summary>An attribute's value as XML reads it back: markup and quotes as entities, line ends and tabs as references, so a reader keeps them.</summary>
    static void Escaped(StringBuilder text, string value)
    {
        foreach (var c in value)
        {
            var entity = c switch
            {
                '&' => "&amp;",
                '<' => "&lt;",
                '>' => "&gt;",
                '"' => "&quot;",
                '\n' => "&#xA;",
                '\r' => "&#xD;",
                '\t' => "&#x9;",
                _ => null,
            };
            if (entity is null) text.Append(c);
            else text.Append(entity);
        }
    }

    static readonly string[] Names = ["星辰", "碧海", "苍穹", "流云", "晨曦"];

    static string NameOf(int id) => Names[(id - 1 + Names.Length * 100) % Names.Length] + id.ToString(CultureInfo.InvariantCulture) + "服";
}
