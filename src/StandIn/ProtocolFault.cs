namespace StandIn;

/// <summary>Something a client sent that the protocol does not allow; the connection was closed for it.</summary>
public sealed record ProtocolFault(int ConnectionId, ServerRole Role, string Reason, DateTimeOffset Time);
