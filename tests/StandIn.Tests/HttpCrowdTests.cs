using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Orlin.ProjectMirel.Protocol;
using StandIn.Operator;

namespace StandIn.Tests;

/// <summary>The operator endpoints under a crowd of slow clients: the connections they hold never keep a prompt client waiting.</summary>
public sealed class HttpCrowdTests : StandInTest
{
    readonly List<Socket> _crowd = [];

    public override void Dispose()
    {
        foreach (var socket in _crowd) socket.Dispose();
        base.Dispose();
    }

    static bool ClosedByServer(Socket socket)
    {
        try
        {
            return socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    [Fact]
    public async Task Two_hundred_connections_sending_their_headers_a_byte_at_a_time_leave_a_login_and_a_payment_served_at_once()
    {
        using var host = new OperatorEndpoints(new OperatorOptions { PayKey = "pay", Server = Server });
        var (client, entry) = InGame();
        var crystals = entry.PlayerAllInfo!.PropertyBaseInfo!.Crystal;
        // Each sends the first byte of its request line, and one more byte at each later step, as one a second would.
        var cutOff = new HashSet<Socket>();
        void Trickle(char b)
        {
            foreach (var socket in _crowd.Except(cutOff))
                try
                {
                    socket.Send([(byte)b]);
                }
                catch (SocketException)
                {
                    cutOff.Add(socket);
                }
        }
        for (var i = 0; i < 200; i++)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
            socket.Connect(IPAddress.Loopback, host.Port);
            _crowd.Add(socket);
        }
        Trickle('G');

        // Far below the 15 s a slow request may take to arrive whole: neither request waits for the crowd's time to run out.
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        var login = await http.GetStringAsync(host.Base + "publisher/login?device=d1");
        Trickle('E');
        var product = Server.Charges.Products[3];
        using var form = new FormUrlEncodedContent(new Dictionary<string, string>
        {
            ["playerId"] = entry.PlayerAllInfo.PlayerId.ToString(CultureInfo.InvariantCulture), ["chargeId"] = "3", ["productId"] = product.ProductName ?? "",
        });
        var paid = await (await http.PostAsync(host.Base + "pay/purchase", form)).Content.ReadAsStringAsync();
        Trickle('T');

        Assert.Contains("\"account\":\"pub-d1\"", login);
        Assert.Equal("success", paid);
        Assert.True(client.Read<S2CPlayerPropertyInfoChangeNtf>(RawClient.IdOf<S2CPlayerPropertyInfoChangeNtf>()).Property!.Crystal > crystals);
        // The places went to the prompt clients: the slowest of the crowd were cut off for them, the rest still wait.
        var cut = _crowd.Count(ClosedByServer);
        Assert.InRange(cut, 200 - new HttpLimits().MaxConnections, 200);
        Assert.Contains(LogLines.Lines, l => l.StartsWith("[WARN", StringComparison.Ordinal) && l.Contains("is cut off for a new one"));
    }
}
