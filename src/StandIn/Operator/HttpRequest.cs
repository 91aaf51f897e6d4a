using System.Collections.Specialized;
using System.Net;
using System.Text;
using System.Web;

namespace StandIn.Operator;

/// <summary>A request as the stand-in's handlers read it.</summary>
sealed class HttpRequest(string method, Uri url, Dictionary<string, string> headers, byte[]? body, IPAddress remoteAddress)
{
    NameValueCollection? _query;

    public string Method { get; } = method;

    /// <summary>The address as the client asked it, on this host.</summary>
    public Uri Url { get; } = url;

    /// <summary>The path, still escaped ("/text/a%20b.txt").</summary>
    public string Path => Url.AbsolutePath;

    public string PathAndQuery => Url.PathAndQuery;

    /// <summary>The query's fields, decoded as UTF-8.</summary>
    public NameValueCollection Query => _query ??= HttpUtility.ParseQueryString(Url.Query);

    /// <summary>The headers by name in any case; a repeated header's values joined with ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;

    public string? ContentType => Headers.GetValueOrDefault("Content-Type");

    /// <summary>The body; empty without one, null when it was longer than the server takes.</summary>
    public byte[]? Body { get; } = body;

    /// <summary>The body as UTF-8 text; null when it was longer than the server takes.</summary>
    public string? Text => Body is null ? null : Encoding.UTF8.GetString(Body);

    public IPAddress RemoteAddress { get; } = remoteAddress;
}
