using System.Collections.Specialized;
using System.Net;

namespace StandIn.Operator;

/// <summary>
/// "api/bindphone.php": the account service's token (login), registration, binding and binding-check requests, each
/// signed with the MD5 of its signed text and the key. Replies are JSON objects with "code" (0 success, 1 for a bound
/// account in the binding check) and, for the token request, "data" with the login id, which the shared account
/// registry then accepts.
/// </summary>
sealed class AccountService(OperatorEndpoints host, PhoneAccounts phones, PlayerStore players, string key)
{
    const string Category = "StandIn";

    public async Task Answer(HttpListenerRequest request, HttpListenerResponse response)
    {
        var q = request.QueryString;
        var action = q["ac"] ?? "";
        var signed = action == "verifyBind" ? q["authtoken"] : q["phoneno"];
        if (signed is null || q["sign"] != OperatorEndpoints.Md5(signed + key))
        {
            await OperatorEndpoints.Reply(response, 403, "{\"code\":-1}", OperatorEndpoints.Json);
            return;
        }
        var reply = action switch
        {
            "gettoken" => Token(q),
            "registe" => Register(q),
            "bind" => Bind(q),
            "verifyBind" => Verify(q),
            _ => null,
        };
        if (reply is null) await OperatorEndpoints.Reply(response, 400, "{\"code\":-1}", OperatorEndpoints.Json);
        else await OperatorEndpoints.Reply(response, 200, reply, OperatorEndpoints.Json);
    }

    string? Token(NameValueCollection q)
    {
        if (q["channel"] is not ("wx" or "qq" or "zc") || q["password"] is not { } password) return null;
        var loginId = phones.LogIn(q["phoneno"]!, password);
        Log.Info(Category, "account service: token request " + (loginId is null ? "refused" : "granted"));
        if (loginId is null) return "{\"code\":1,\"data\":\"\"}";
        players.Issue(loginId);
        return "{\"code\":0,\"data\":\"" + loginId + "\"}";
    }

    string? Register(NameValueCollection q)
    {
        if (q["channel"] != "zc" || q["password"] is not { Length: > 0 } password || q["machineid"] is null) return null;
        var made = phones.Register(q["phoneno"]!, password, out var loginId);
        Log.Info(Category, "account service: registration " + (made ? "made" : "refused: the account exists"));
        if (made) players.Issue(loginId);
        return made ? "{\"code\":0}" : "{\"code\":1}";
    }

    string? Bind(NameValueCollection q)
    {
        if (q["channel"] is not ("wx" or "qq") || q["password"] is not { Length: > 0 } password || q["authtoken"] is not { Length: > 0 } loginId
            || q["gameid"] is null) return null;
        var bound = phones.Bind(q["phoneno"]!, password, loginId);
        Log.Info(Category, "account service: binding " + (bound ? "made" : "refused: the phone is taken"));
        return bound ? "{\"code\":0}" : "{\"code\":1}";
    }

    string? Verify(NameValueCollection q)
    {
        if (q["channel"] is not ("qq" or "wx")) return null;
        var token = q["authtoken"]!;
        host.BindTokens.Enqueue(token);
        return host.BindReply ?? (phones.IsBound(token) ? "{\"code\":1}" : "{\"code\":0}");
    }
}
