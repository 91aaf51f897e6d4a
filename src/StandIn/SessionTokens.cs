using System.Collections.Concurrent;
using System.Globalization;
using System.Net;

namespace StandIn;

/// <summary>
/// Issues session tokens "host|port|serverId|accountId|y-M-d-H-m" and accepts only those it issued: the text
/// carries no signature, so a well-formed token of its own making is not enough.
/// </summary>
sealed class SessionTokens(TimeProvider clock, TimeSpan lifetime, int timeZoneOffsetMs)
{
    readonly ConcurrentDictionary<string, IssuedToken> _issued = new(StringComparer.Ordinal);

    public IssuedToken Issue(IPAddress host, int port, int serverId, long accountId, string accountKey)
    {
        var now = clock.GetUtcNow();
        var local = now.UtcDateTime.AddMilliseconds(timeZoneOffsetMs);
        string time = string.Create(CultureInfo.InvariantCulture, $"{local.Year}-{local.Month}-{local.Day}-{local.Hour}-{local.Minute}");
        string text = string.Create(CultureInfo.InvariantCulture, $"{host}|{port}|{serverId}|{accountId}|{time}");
        var token = new IssuedToken(text, serverId, accountId, accountKey, now);
        // The same account on the same server within one minute gets the same text; the newest issue time counts.
        _issued[text] = token;
        return token;
    }

    /// <summary>The result code for a token presented to a server, and the token when it is one of ours.</summary>
    public (int Code, IssuedToken? Token) Check(string? text, int serverId)
    {
        if (text == null || !_issued.TryGetValue(text, out var token)) return (SessionResult.VerifyFail, null);
        if (token.ServerId != serverId) return (SessionResult.WrongServer, token);
        if (clock.GetUtcNow() - token.IssuedAt > lifetime) return (SessionResult.SessionTimeout, token);
        return (SessionResult.Ok, token);
    }
}
