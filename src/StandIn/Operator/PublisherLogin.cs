using System.Text.Json;
using System.Text.Json.Nodes;

namespace StandIn.Operator;

/// <summary>
/// "publisher/login?device=ID": the publisher's login of a device's account for the desktop activity. It answers the
/// publisher's reply object (status, the account's last server, the client's address and the customer-service
/// address, and the account), or with "&amp;road=qq" the QQ login text "qq|device|uid|desktop". Either way the
/// account is issued in the shared registry.
/// </summary>
sealed class PublisherLogin(OperatorEndpoints host, PlayerStore players)
{
    public void Answer(HttpRequest request, HttpResponse response)
    {
        var device = request.Query["device"];
        if (string.IsNullOrEmpty(device) || device.Contains('|'))
        {
            response.Send(400, "text/plain", "");
            return;
        }
        if (request.Query["road"] == "qq")
        {
            var uid = players.Issue("qq-" + device).Key;
            response.Send(200, "text/plain", "qq|" + device + "|" + uid + "|desktop");
            return;
        }
        var account = players.Issue("pub-" + device);
        var servers = new JsonArray();
        if (account.LastServerId is { } last) servers.Add(new JsonObject { ["serverid"] = last.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        var reply = new JsonObject
        {
            ["status"] = 0,
            ["data"] = servers,
            ["data1"] = new JsonObject { ["userip"] = request.RemoteAddress.ToString(), ["kf"] = host.Base + "kf" },
            ["account"] = account.Key,
        };
        response.Send(200, OperatorEndpoints.Json, reply.ToJsonString(new JsonSerializerOptions()));
    }
}
