namespace StandIn;

/// <summary>A reply on its way out: the request it answers, its encoded frame, and when it may go.</summary>
sealed record Outgoing(int RequestId, int Id, object Message, byte[] Frame, DateTimeOffset Due);
