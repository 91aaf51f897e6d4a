namespace StandIn.Operator;

/// <summary>
/// A request the server will not serve: its <see cref="Kind"/> names the bound or rule it broke, for the log, and
/// <see cref="Status"/> is what the client is told before the connection closes (0: nothing, it cannot listen).
/// </summary>
sealed class HttpRefusal(int status, string kind, string detail) : Exception(detail)
{
    public int Status { get; } = status;

    public string Kind { get; } = kind;
}
