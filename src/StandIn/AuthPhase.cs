/*
 * Answers an auth login in a single call and keeps no state of its own; accounts, options and
 * session tokens live in the server. Handle parses the token, looks up the game server and the
 * account, and settles on one result code, which the controls may replace. Only a final Ok issues
 * a session token; a refusal is still answered, with an empty one.
 */
using System.Text.Json;
using Orlin.ServerFramework.Protocol;

namespace StandIn;

/// <summary>The login front end: checks the auth token and names the game server in a fresh session token.</summary>
sealed class AuthPhase(StandInServer server)
{
    const string Category = "StandIn";

    public void Handle(Connection connection, object message)
    {
        if (message is not LoginByAuthTokenReq request)
        {
            connection.Fault($"{message.GetType().Name} on the login front end, which takes LoginByAuthTokenReq only");
            return;
        }
        // Checked before the token is parsed, so an unanswered login creates no account and issues
        // no session token.
        if (server.Controls.IsSilent(ServerRole.LoginFrontEnd))
        {
            Log.Info(Category, $"connection {connection.Id}: auth login read, left unanswered as told");
            return;
        }
        var token = AuthToken.Parse(request.AuthToken);
        var game = token == null ? null : server.ServerOptions(token.ServerId);
        var key = token == null ? null : LoginKey(token.AccountKey);
        // With typed names off, a key that was not issued leaves the account null, which ends as
        // NotLoginable below.
        var account = key != null && (server.Options.AcceptTypedNames || server.Players.IsIssued(key)) ? server.Players.GetOrCreate(key) : null;
        // The first failing check decides: an unknown server together with a wrong client version
        // gives -3, not -4. The token comes first because a null token also leaves game and
        // account null.
        int code = token == null ? AuthResult.Unknown
            : game == null ? AuthResult.NoGameServer
            : request.ClientVersion != server.Options.ClientVersion ? AuthResult.ClientVersion
            : account == null || account.NotLoginable || !game.Loginable ? AuthResult.NotLoginable
            : AuthResult.Ok;
        code = server.Controls.AuthResultFor(code);
        string sessionToken = "";
        if (code == AuthResult.Ok)
            sessionToken = server.Tokens.Issue(server.Address, server.GamePort(game!.ServerId), game.ServerId, account!.Id, account.Key).Text;
        Log.Info(Category, $"connection {connection.Id}: auth login of account {account?.Id.ToString() ?? "-"} for server {token?.ServerId.ToString() ?? "-"}: result {code}");
        connection.Reply(new LoginByAuthTokenAck { Result = code, NeedRedirect = false, SessionToken = sessionToken });
    }

    /// <summary>The account a login text names: the publisher's login text is its reply object, whose "account" it is.</summary>
    static string LoginKey(string text)
    {
        if (!text.StartsWith('{')) return text;
        try
        {
            using var json = JsonDocument.Parse(text);
            // {"account":"u7"} yields u7; a missing, empty or non-string account keeps the whole
            // text as the key.
            return json.RootElement.ValueKind == JsonValueKind.Object && json.RootElement.TryGetProperty("account", out var account)
                && account.ValueKind == JsonValueKind.String && account.GetString() is { Length: > 0 } key ? key : text;
        }
        catch (JsonException)
        {
            return text;
        }
    }
}
