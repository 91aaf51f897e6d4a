namespace StandIn.Operator;

/// <summary>
/// What one request may take of the stand-in's HTTP server: a client past a bound is refused and its connection
/// closed, so no client can hold memory or a thread for ever, nor many clients more than their places.
/// </summary>
sealed class HttpLimits
{
    /// <summary>The request line and each header line, without the line end.</summary>
    public int MaxLineBytes { get; init; } = 8 * 1024;

    public int MaxHeaders { get; init; } = 100;

    /// <summary>The request line and headers together.</summary>
    public int MaxHeadBytes { get; init; } = 64 * 1024;

    /// <summary>A longer body is not read: the handler sees none (and answers 413) and the connection closes.</summary>
    public int MaxBodyBytes { get; init; } = 64 * 1024;

    /// <summary>
    /// How long a new connection may wait before its first request, and any request may take to arrive whole from
    /// its first byte; also how long a write may stall on a client that does not read.
    /// </summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// How long a connection that was answered may wait for its next request: longer than the game's own HTTP client
    /// keeps an idle connection, so that the client, never the server, closes it and no request of the client's
    /// meets a connection closing under it.
    /// </summary>
    public TimeSpan IdleTimeout { get; init; } = TimeSpan.FromSeconds(90);

    /// <summary>
    /// Connections served at once; one more waits, unanswered, until one of them ends or the one that has waited
    /// longest for its client's request is cut off for it.
    /// </summary>
    public int MaxConnections { get; init; } = 128;
}
