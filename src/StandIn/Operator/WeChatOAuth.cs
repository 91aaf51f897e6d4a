using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace StandIn.Operator;

/// <summary>
/// The WeChat OAuth stand-in: "connect/authorize" issues a one-time code to a device for the known app id,
/// "sns/oauth2/access_token" trades app id, secret and code for an access token and open id, and "sns/userinfo"
/// answers the user of a token with a union id that the shared registry issues. Refusals answer WeChat's way, with
/// "errcode" and "errmsg".
/// </summary>
sealed class WeChatOAuth(PlayerStore players, string appId, string secret)
{
    readonly ConcurrentDictionary<string, string> _codes = new();
    readonly ConcurrentDictionary<string, string> _tokens = new();

    public void Answer(string path, HttpRequest request, HttpResponse response)
    {
        var q = request.Query;
        JsonObject reply = path switch
        {
            "/connect/authorize" => Authorize(q["appid"], q["device"]),
            "/sns/oauth2/access_token" => Token(q["appid"], q["secret"], q["code"], q["grant_type"]),
            _ => UserInfo(q["access_token"], q["openid"]),
        };
        response.Send(200, OperatorEndpoints.Json, reply.ToJsonString());
    }

    JsonObject Authorize(string? app, string? device)
    {
        if (app != appId || string.IsNullOrEmpty(device)) return Refusal(40013, "invalid appid");
        var code = Fresh();
        _codes[code] = device;
        return new JsonObject { ["code"] = code };
    }

    JsonObject Token(string? app, string? key, string? code, string? grant)
    {
        if (app != appId || !CryptographicOperations.FixedTimeEquals(System.Text.Encoding.UTF8.GetBytes(key ?? ""), System.Text.Encoding.UTF8.GetBytes(secret)))
            return Refusal(40125, "invalid appsecret");
        if (grant != "authorization_code" || code is null || !_codes.TryRemove(code, out var device)) return Refusal(40029, "invalid code");
        var token = Fresh();
        _tokens[token] = device;
        return new JsonObject { ["access_token"] = token, ["expires_in"] = 7200, ["openid"] = OpenId(device), ["scope"] = "snsapi_userinfo" };
    }

    JsonObject UserInfo(string? token, string? openId)
    {
        if (token is null || !_tokens.TryGetValue(token, out var device) || openId != OpenId(device)) return Refusal(40001, "invalid credential");
        var unionid = players.Issue("wx-" + device).Key;
        return new JsonObject
        {
            ["openid"] = openId,
            ["nickname"] = "桌面玩家",
            ["sex"] = 1,
            ["province"] = "",
            ["city"] = "",
            ["country"] = "CN",
            ["headimgurl"] = "",
            ["unionid"] = unionid,
        };
    }

    static string OpenId(string device) => "o" + OperatorEndpoints.Md5("openid:" + device)[..20];

    static string Fresh() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    static JsonObject Refusal(int code, string message) => new() { ["errcode"] = code, ["errmsg"] = message };
}
