namespace StandIn;

/// <summary>A session token this stand-in handed out, with what it names and when.</summary>
sealed record IssuedToken(string Text, int ServerId, long AccountId, string AccountKey, DateTimeOffset IssuedAt);
