using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>A request's body and its media type, as the caller gave them.</summary>
sealed record WebRequestBody(byte[] Bytes, string ContentType);

/// <summary>
/// One request as it goes out to one address: the first is the caller's, and each redirect makes the next from the
/// last by the same rules as the handler's, so a request ends alike whichever client follows its redirects. The
/// address is parsed when a part of it is asked for that its plain form does not give; an address that is none
/// throws <see cref="UriFormatException"/> then.
/// </summary>
sealed record WebHop(string Method, string Address, IReadOnlyDictionary<string, string>? Headers, WebRequestBody? Body)
{
    Uri? _uri;

    public Uri Uri => _uri ??= new Uri(Address, UriKind.Absolute);

    /// <summary>The address is http:// (an https one, or any other, goes to the handler).</summary>
    public bool IsHttp => Plain is not null || Uri.Scheme == "http";

    /// <summary>Redirects followed before the last answer is taken as it is, as many as the handler's.</summary>
    public const int MaxRedirects = 50;

    // The address's parts as the request line, the Host header and the connect take them.
    (string Host, int Port, string Target)? _plain;
    bool _plainRead;

    /// <summary>The host as it is sent and connected to: an address as written, a name in its ASCII form.</summary>
    public string Host => Plain?.Host ?? (Uri.HostNameType == UriHostNameType.IPv4 ? Uri.Host : Uri.IdnHost);

    public int Port => Plain?.Port ?? Uri.Port;

    /// <summary>The path and query as the request line carries them.</summary>
    public string Target => Plain?.Target ?? Uri.PathAndQuery;

    /// <summary>A plain http:// address names no credentials and its host is no IPv6 literal.</summary>
    public bool NamesPlainHost => Plain is not null || (Uri.UserInfo.Length == 0 && Uri.HostNameType != UriHostNameType.IPv6);

    /// <summary>
    /// The parts of an http:// address written in plain characters, taken as written, which is what the parsed
    /// address gives for them; null for any other, whose parts the parsed address gives. The parse of an address
    /// compiles its character searches at a start's first request.
    /// </summary>
    (string Host, int Port, string Target)? Plain
    {
        get
        {
            if (!_plainRead)
            {
                _plain = Plainly(Address);
                _plainRead = true;
            }
            return _plain;
        }
    }

    static (string Host, int Port, string Target)? Plainly(string address)
    {
        const string Scheme = "http://";
        if (!address.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase)) return null;
        var at = Scheme.Length;
        var leadingZero = false;
        var dots = 0;
        while (at < address.Length && (char.IsAsciiLetterOrDigit(address[at]) || address[at] is '.' or '-'))
        {
            var c = address[at];
            // A name with an empty label is none; the parse refuses it.
            if (c == '.' && (at == Scheme.Length || address[at - 1] == '.')) return null;
            dots += c == '.' ? 1 : 0;
            leadingZero |= c == '0' && (at == Scheme.Length || address[at - 1] == '.') && at + 1 < address.Length && char.IsAsciiDigit(address[at + 1]);
            at++;
        }
        var host = address[Scheme.Length..at];
        // A host that starts with a digit may be an address (of numbers, octal or "0x" ones), which the parse writes in
        // its own way unless it is four plain numbers; the rare name that starts with a digit is parsed too, to the same parts.
        if (host.Length == 0 || (char.IsAsciiDigit(host[0]) && (dots != 3 || leadingZero || BlockingConnect.IPv4(host) is null))) return null;
        var port = 80;
        if (at < address.Length && address[at] == ':')
        {
            var digits = ++at;
            for (port = 0; at < address.Length && char.IsAsciiDigit(address[at]) && port <= 65535; at++) port = port * 10 + (address[at] - '0');
            if (at == digits || port > 65535) return null;
        }
        if (at == address.Length) return (host.ToLowerInvariant(), port, "/");
        if (address[at] is not ('/' or '?')) return null;
        var target = new StringBuilder(address.Length - at + 8);
        if (address[at] == '?') target.Append('/');
        var inQuery = false;
        for (var i = at; i < address.Length; i++)
        {
            var c = address[i];
            inQuery |= c == '?';
            if (!inQuery && c == '.' && address[i - 1] == '/') return null;
            if (char.IsAsciiLetterOrDigit(c) || c is '-' or '.' or '_' or '~' or '!' or '$' or '&' or '\'' or '(' or ')' or '*' or '+' or ',' or ';' or '=' or ':' or '@' or '/' or '?')
                target.Append(c);
            // The few the parse escapes, as the game's own addresses have them ("ClientVersion/{0}.xml").
            else if (c is '{' or '}' or '|' or '^' or '`') target.Append('%').Append(((int)c).ToString("X2", CultureInfo.InvariantCulture));
            else return null;
        }
        return (host.ToLowerInvariant(), port, target.ToString());
    }

    /// <summary>The hop a redirect asks for; null where the answer is taken as it is.</summary>
    public WebHop? Redirected(int status, string? location)
    {
        if (status is not (300 or 301 or 302 or 303 or 307 or 308) || location is null) return null;
        if (!Uri.TryCreate(Uri, location, out var next) || next.Scheme is not ("http" or "https")) return null;
        // A secure address never sends its request on in the clear.
        if (Uri.Scheme == "https" && next.Scheme == "http") return null;
        var asGet = (status is 300 or 301 or 302 && Method == "POST") || (status == 303 && Method != "HEAD");
        return new WebHop(asGet ? "GET" : Method, next.AbsoluteUri, WithoutAuthorization(Headers), asGet ? null : Body) { _uri = next };
    }

    // Credentials meant for one host are not handed to the host it sends the request to.
    static IReadOnlyDictionary<string, string>? WithoutAuthorization(IReadOnlyDictionary<string, string>? headers)
    {
        if (headers is null || !headers.Keys.Any(k => k.Equals("Authorization", StringComparison.OrdinalIgnoreCase))) return headers;
        return headers.Where(h => !h.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase)).ToDictionary(h => h.Key, h => h.Value);
    }
}
