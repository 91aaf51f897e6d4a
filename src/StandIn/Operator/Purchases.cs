using System.Globalization;
using System.Net;
using System.Web;
using Engine;
using Orlin.ProjectMirel.Protocol;

namespace StandIn.Operator;

/// <summary>
/// "pay/purchase": the desktop activity's payment. The crystals (ten per unit of price) go to the player's stored
/// record and reach the player's open game session as the charge notice; the reply is "success" or why not.
/// </summary>
sealed class Purchases(StandInServer? server)
{
    const string Category = "StandIn";
    const int CrystalsPerUnit = 10;

    public async Task Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        if (await OperatorEndpoints.ReadBody(request) is not { } body)
        {
            await OperatorEndpoints.Reply(response, 413, "", "text/plain");
            return;
        }
        var form = HttpUtility.ParseQueryString(body);
        await OperatorEndpoints.Reply(response, 200, Settle(form["playerId"], form["chargeId"], form["price"]), "text/plain");
    }

    string Settle(string? playerText, string? chargeText, string? priceText)
    {
        if (!ulong.TryParse(playerText, NumberStyles.None, CultureInfo.InvariantCulture, out var playerId)
            || !int.TryParse(chargeText, NumberStyles.None, CultureInfo.InvariantCulture, out var chargeId)
            || !double.TryParse(priceText, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) || price <= 0 || price > 100_000)
            return "fail: bad purchase";
        var session = server?.Sessions().FirstOrDefault(c => c.Account?.Player?.PlayerId == playerId);
        if (session is null) return "fail: the player is not in the game";
        var crystals = (int)Math.Round(price * CrystalsPerUnit);
        server!.Players.Update(session.Account!, p =>
        {
            if (p.PropertyBaseInfo is { } property) property.Crystal += crystals;
        });
        session.Push(new S2CChargeSuccessNtf { Id = chargeId, Crystal = crystals, IsFirstCharge = false });
        Log.Info(Category, $"purchase {chargeId} of player {playerId}: {crystals} crystals");
        return "success";
    }
}
