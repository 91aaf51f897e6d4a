namespace Engine;

/// <summary>A request's body and its media type, as the caller gave them.</summary>
sealed record WebRequestBody(byte[] Bytes, string ContentType);

/// <summary>
/// One request as it goes out to one address: the first is the caller's, and each redirect makes the next from the
/// last by the same rules as the handler's, so a request ends alike whichever client follows its redirects.
/// </summary>
sealed record WebHop(string Method, Uri Uri, IReadOnlyDictionary<string, string>? Headers, WebRequestBody? Body)
{
    /// <summary>Redirects followed before the last answer is taken as it is, as many as the handler's.</summary>
    public const int MaxRedirects = 50;

    /// <summary>The hop a redirect asks for; null where the answer is taken as it is.</summary>
    public WebHop? Redirected(int status, string? location)
    {
        if (status is not (300 or 301 or 302 or 303 or 307 or 308) || location is null) return null;
        if (!Uri.TryCreate(Uri, location, out var next) || next.Scheme is not ("http" or "https")) return null;
        // A secure address never sends its request on in the clear.
        if (Uri.Scheme == "https" && next.Scheme == "http") return null;
        var asGet = (status is 300 or 301 or 302 && Method == "POST") || (status == 303 && Method != "HEAD");
        return new WebHop(asGet ? "GET" : Method, next, WithoutAuthorization(Headers), asGet ? null : Body);
    }

    // Credentials meant for one host are not handed to the host it sends the request to.
    static IReadOnlyDictionary<string, string>? WithoutAuthorization(IReadOnlyDictionary<string, string>? headers)
    {
        if (headers is null || !headers.Keys.Any(k => k.Equals("Authorization", StringComparison.OrdinalIgnoreCase))) return headers;
        return headers.Where(h => !h.Key.Equals("Authorization", StringComparison.OrdinalIgnoreCase)).ToDictionary(h => h.Key, h => h.Value);
    }
}
