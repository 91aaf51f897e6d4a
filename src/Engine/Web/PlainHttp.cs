using System.Net;
using System.Text;

namespace Engine;

/// <summary>
/// The engine's own HTTP/1.1 client for plain http:// requests that go straight to their host, over connections kept
/// between requests as the handler keeps them (<see cref="IdleConnections"/>): its first request costs a start a
/// fraction of the handler's, whose first use sets up its connection pool, header tables and handler chain. It sends
/// what the handler would (the same body, headers and Accept-Encoding, the shared cookies) and reads what the handler
/// reads (lengths, chunks, a body to the close, gzip, deflate and brotli, redirects by its rules); what it does not
/// speak goes to the handler before anything is sent: an https address, a proxy the environment names, a header the
/// request line or body would set, an IPv6 literal.
/// </summary>
static class PlainHttp
{
    const string Category = "Web";

    // The handler reads its proxy from these (https_proxy is for https addresses, which go to it anyway).
    static readonly bool ProxyNamed = new[] { "http_proxy", "HTTP_PROXY", "all_proxy", "ALL_PROXY" }
        .Any(name => Environment.GetEnvironmentVariable(name) is { Length: > 0 });

    public static bool Speaks(WebHop hop)
    {
        if (ProxyNamed || !hop.IsHttp || !hop.NamesPlainHost) return false;
        foreach (var name in (hop.Headers ?? EmptyHeaders).Keys)
            if (SetByTheExchange(name)) return false;
        return true;
    }

    static readonly Dictionary<string, string> EmptyHeaders = [];

    static bool SetByTheExchange(string name) =>
        name.StartsWith("Content-", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Host", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Connection", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Transfer-Encoding", StringComparison.OrdinalIgnoreCase)
        || name.Equals("TE", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Upgrade", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Expect", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Accept-Encoding", StringComparison.OrdinalIgnoreCase)
        || name.Equals("Cookie", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Sends the request and reads the head of the answer, following its redirects; the caller reads the body and
    /// disposes the reply. Null when a redirect leads where this client does not go: <paramref name="hop"/> is then
    /// the request the handler is to send.
    /// </summary>
    public static PlainReply? Exchange(ref WebHop hop, CookieContainer cookies, CancellationToken token)
    {
        for (var redirects = 0; ; redirects++)
        {
            var reply = PlainReply.Exchange(hop, Head(hop, cookies), token);
            try
            {
                foreach (var cookie in reply.SetCookies) Keep(cookies, hop.Uri, cookie);
                var next = redirects < WebHop.MaxRedirects ? hop.Redirected(reply.Status, reply.Location) : null;
                if (next is null) return reply;
                reply.Dispose();
                hop = next;
                if (!Speaks(hop)) return null;
            }
            catch
            {
                reply.Dispose();
                throw;
            }
        }
    }

    static void Keep(CookieContainer cookies, Uri uri, string header)
    {
        try
        {
            cookies.SetCookies(uri, header);
        }
        catch (CookieException e)
        {
            // The handler drops such a cookie too; its value is not logged, it may be a session.
            Log.Warning(Category, $"a cookie from {uri.IdnHost} was not kept: {e.Message}");
        }
    }

    /// <summary>The request line and headers, as the handler writes them for the same request.</summary>
    static byte[] Head(WebHop hop, CookieContainer cookies)
    {
        var head = new StringBuilder(256)
            .Append(hop.Method).Append(' ').Append(hop.Target).Append(" HTTP/1.1\r\nHost: ").Append(hop.Host);
        if (hop.Port != 80) head.Append(':').Append(hop.Port);
        head.Append("\r\nAccept-Encoding: gzip, deflate, br\r\n");
        if (cookies.Count > 0 && cookies.GetCookieHeader(hop.Uri) is { Length: > 0 } sent) head.Append("Cookie: ").Append(sent).Append("\r\n");
        foreach (var (name, value) in hop.Headers ?? EmptyHeaders)
        {
            if (name.Length == 0 || !IsToken(name)) throw new WebFailure("bad request: a header's name is not a token");
            // Values are not shown: they may be credentials.
            if (!IsFieldValue(value)) throw new WebFailure($"bad request: the value of the header {name} has characters a header cannot carry");
            head.Append(name).Append(": ").Append(value).Append("\r\n");
        }
        if (hop.Body is { } body)
        {
            if (!IsFieldValue(body.ContentType)) throw new WebFailure("bad request: the media type has characters a header cannot carry");
            head.Append("Content-Type: ").Append(body.ContentType).Append("\r\nContent-Length: ").Append(body.Bytes.Length).Append("\r\n");
        }
        else if (hop.Method is "POST" or "PUT") head.Append("Content-Length: 0\r\n");
        return Encoding.ASCII.GetBytes(head.Append("\r\n").ToString());
    }

    static bool IsToken(string text)
    {
        foreach (var c in text)
            if (c <= ' ' || c >= 0x7F || "\"(),/:;<=>?@[\\]{}".Contains(c)) return false;
        return true;
    }

    // What the handler sends of a header value: printable ASCII and tabs, never a line end.
    static bool IsFieldValue(string text)
    {
        foreach (var c in text)
            if ((c < ' ' && c != '\t') || c >= 0x7F) return false;
        return true;
    }
}
