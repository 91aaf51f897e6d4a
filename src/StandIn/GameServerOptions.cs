namespace StandIn;

/// <summary>One game server behind the login front end: its server id and its own listener.</summary>
public sealed class GameServerOptions
{
    public int ServerId { get; init; } = 1;

    /// <summary>0 picks a free port; the bound one is reported by the server.</summary>
    public int Port { get; init; }

    /// <summary>A server marked not loginable answers -2 at the login front end.</summary>
    public bool Loginable { get; set; } = true;

    /// <summary>Logged-in sessions at which further session logins get -8.</summary>
    public int OnlineCap { get; set; } = int.MaxValue;
}
