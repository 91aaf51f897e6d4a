using System.Collections.Specialized;

namespace StandIn.Operator;

/// <summary>
/// "api/bindphone.php": the account service's token (login), registration, binding and binding-check requests, each
/// signed with the MD5 of its signed text and the key. Replies are JSON objects with "code" (0 success, 1 for a bound
/// account in the binding check) and, for the token request, "data" with the login id, which the shared account
/// registry then accepts.
/// </summary>
sealed class AccountService(OperatorEndpoints host, Lazy<PhoneAccounts> phones, PlayerStore players, string key)
{
    const string Category = "StandIn";

    public void Answer(HttpRequest request, HttpResponse response)
    {
        var q = request.Query;
        var action = q["ac"] ?? "";
        var signed = action == "verifyBind" ? q["authtoken"] : q["phoneno"];
        if (signed is null || q["sign"] != OperatorEndpoints.Md5(signed + key))
        {
            response.Send(403, OperatorEndpoints.Json, "{\"code\":-1}");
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
        if (reply is null) response.Send(400, OperatorEndpoints.Json, "{\"code\":-1}");
        else response.Send(200, OperatorEndpoints.Json, reply);
    }

    string? Token(NameValueCollection q)
    {
        if (q["channel"] is not ("wx" or "qq" or "zc") || q["password"] is not { } password) return null;
        var loginId = phones.Value.LogIn(q["phoneno"]!, password);
        Log.Info(Category, "account service: token request " + (loginId is null ? "refused" : "granted"));
        if (loginId is null) return "{\"code\":1,\"data\":\"\"}";
        players.Issue(loginId);
        return System.Text.Json.JsonSerializer.Serialize(new { code = 0, data = loginId });
    }

    string? Register(NameValueCollection q)
    {
        if (q["channel"] != "zc" || q["password"] is not { Length: > 0 } password || q["machineid"] is null) return null;
        var change = phones.Value.Register(q["phoneno"]!, password, out var loginId);
        Log.Info(Category, "account service: registration " + change switch
        {
            PhoneAccounts.Change.Made => "made",
            PhoneAccounts.Change.Taken => "refused: the account exists",
            _ => "failed: it could not be saved",
        });
        if (change == PhoneAccounts.Change.Made) players.Issue(loginId);
        return Answer(change);
    }

    string? Bind(NameValueCollection q)
    {
        if (q["channel"] is not ("wx" or "qq") || q["password"] is not { Length: > 0 } password || q["authtoken"] is not { Length: > 0 } loginId
            || q["gameid"] is null) return null;
        var change = phones.Value.Bind(q["phoneno"]!, password, loginId);
        Log.Info(Category, "account service: binding " + change switch
        {
            PhoneAccounts.Change.Made => "made",
            PhoneAccounts.Change.Taken => "refused: the phone is taken",
            _ => "failed: it could not be saved",
        });
        return Answer(change);
    }

    // A change not saved is answered as one not made: the panel tells the player it failed.
    static string Answer(PhoneAccounts.Change change) => change switch
    {
        PhoneAccounts.Change.Made => "{\"code\":0}",
        PhoneAccounts.Change.Taken => "{\"code\":1}",
        _ => "{\"code\":2}",
    };

    string? Verify(NameValueCollection q)
    {
        if (q["channel"] is not ("qq" or "wx")) return null;
        var token = q["authtoken"]!;
        host.BindTokens.Enqueue(token);
        return host.BindReply ?? (phones.Value.IsBound(token) ? "{\"code\":1}" : "{\"code\":0}");
    }
}
