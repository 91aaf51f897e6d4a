namespace StandIn;

/// <summary>Handles one decoded request of a logged-in session; answers with <see cref="Connection.Reply"/>.</summary>
public delegate void RequestHandler(Connection session, object request);
