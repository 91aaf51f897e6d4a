using System.Text.Json;

namespace StandIn;

/// <summary>
/// The auth token's eleven bar-separated fields: "1" or "0", user name, device id, two empty fields, the JSON
/// object with "serverid" (and "aid"), SDK id, port, "0", "0", "CPS".
/// </summary>
public sealed record AuthToken(string AccountKey, int ServerId, string? Aid)
{
    public static AuthToken? Parse(string? text)
    {
        if (text == null) return null;
        var f = text.Split('|');
        if (f.Length != 11 || f[0] is not ("1" or "0") || f[3] != "" || f[4] != "" || f[8] != "0" || f[9] != "0" || f[10] != "CPS")
            return null;
        if (!int.TryParse(f[7], System.Globalization.NumberStyles.None, null, out _)) return null;
        string key = f[0] == "1" ? f[1] : f[2];
        if (key.Length == 0) return null;
        try
        {
            using var json = JsonDocument.Parse(f[5]);
            var root = json.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!root.TryGetProperty("serverid", out var id) || id.ValueKind != JsonValueKind.Number || !id.TryGetInt32(out int serverId))
                return null;
            string? aid = null;
            if (root.TryGetProperty("aid", out var a))
            {
                if (a.ValueKind != JsonValueKind.String) return null;
                aid = a.GetString();
            }
            return new AuthToken(key, serverId, aid);
        }
        catch (JsonException)
        {
            // Malformed JSON is an answer (-1), not a failure of the stand-in; the caller logs the result code.
            return null;
        }
    }
}
