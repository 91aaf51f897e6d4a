namespace StandIn;

/// <summary>A reply or notice on its way out: the request it answers (0 for a notice of no request), its encoded frame, and when it may go.</summary>
sealed record Outgoing(int RequestId, int Id, object Message, byte[] Frame, DateTimeOffset Due);
