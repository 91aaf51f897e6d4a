/*
 * Starts three game servers that differ in online cap and loginable flag, renders their list with
 * a given root address, and parses the text back so that the assertions see attribute values as an
 * XML reader delivers them.
 */
using System.Globalization;
using System.Xml.Linq;
using StandIn.Operator;

namespace StandIn.Tests;

/// <summary>The server list the operator publishes, read back as the game's XML reader reads it.</summary>
public sealed class ServerListTests : StandInTest
{
    [Fact]
    public void Each_server_is_listed_by_its_state_at_the_front_end_and_a_root_address_with_markup_reads_back_whole()
    {
        var server = Start(new StandInOptions
        {
            Clock = Clock,
            Servers = [new GameServerOptions { ServerId = 1 }, new GameServerOptions { ServerId = 2, OnlineCap = 0 }, new GameServerOptions { ServerId = 3, Loginable = false }],
        });
        // A parser turns a raw tab or line break inside an attribute into a space, so this root
        // compares equal only if those characters were written as references.
        const string root = "http://127.0.0.1:1/a?b=1&c=\"<d>\"\t\r\n";

        var list = XDocument.Parse(ServerListFile.Of(server, root)).Root!;

        Assert.Equal(root, list.Element("ResourceUrlAdr")!.Attribute("Root")!.Value);
        var entries = list.Element("ServerInfos")!.Elements("ServerInfo")
            .Select(e => string.Join(" ", new[] { "RealmId", "Status", "CanEnter", "IpAddress", "Port", "MessageStop" }.Select(a => e.Attribute(a)!.Value)))
            .ToArray();
        var port = server.LoginPort.ToString(CultureInfo.InvariantCulture);
        // A cap of 0 changes the status but still allows entry; only the server that is not
        // loginable carries a stop message.
        Assert.Equal([$"1 0 true 127.0.0.1 {port} ", $"2 1 true 127.0.0.1 {port} ", $"3 2 false 127.0.0.1 {port} 服务器维护中，请稍后再试。"], entries);
    }
}
