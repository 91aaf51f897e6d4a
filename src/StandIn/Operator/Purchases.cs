using System.Globalization;
using System.Web;
using StandIn.Charge;

namespace StandIn.Operator;

/// <summary>
/// "pay/purchase": the desktop activity's payment. The product is looked up by its id in the game server's product
/// table and must carry the product name the client sent; the client's price is never read. The payment gets an id
/// of its own and goes to the game server as a notice signed with the operator's payment key, which grants it once;
/// the reply is "success" or why not.
/// </summary>
sealed class Purchases
{
    const string Category = "StandIn";

    readonly StandInServer? _server;
    readonly string _payKey;

    public Purchases(StandInServer? server, string payKey)
    {
        _server = server;
        _payKey = payKey;
        // The endpoints may start while the game server still registers its requests: they do not wait for the ledger.
        server?.AfterRegistration(s => s.Charges.NoticeKey = payKey);
    }

    public void Answer(HttpRequest request, HttpResponse response)
    {
        if (request.Text is not { } body)
        {
            response.Send(413, "text/plain", "");
            return;
        }
        var form = HttpUtility.ParseQueryString(body);
        response.Send(200, "text/plain", Settle(form["playerId"], form["chargeId"], form["productId"]));
    }

    string Settle(string? playerText, string? chargeText, string? productText)
    {
        if (!ulong.TryParse(playerText, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId)
            || !int.TryParse(chargeText, NumberStyles.None, CultureInfo.InvariantCulture, out var chargeId))
            return "fail: bad purchase";
        if (_server is null) return "fail: no game server";
        if (!_server.Charges.Products.TryGetValue(chargeId, out var product) || product.ProductName != productText)
            return "fail: no such product";
        if (!_server.Sessions().Any(c => c.Account?.Player?.PlayerId == playerId)) return "fail: the player is not in the game";
        var paymentId = Guid.NewGuid().ToString("N");
        string? refusal = null;
        // Granted as a request is: a payment the player's file cannot keep is not granted, nor told to him.
        if (RequestWrites.Around(_server, () => refusal = _server.Charges.Grant(paymentId, playerId, chargeId, ChargeLedger.Sign(_payKey, paymentId, playerId, chargeId))) is not null)
            refusal = "the payment could not be saved";
        if (refusal is not null)
        {
            Log.Warning(Category, $"purchase {chargeId} of player {playerId} not granted: {refusal}");
            return "fail: " + refusal;
        }
        return "success";
    }
}
