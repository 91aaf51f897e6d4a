using StandIn;

namespace Game.Tests.Net;

/// <summary>The stand-in login front end and one game server on ephemeral loopback ports.</summary>
sealed class StandInFixture : IDisposable
{
    public StandInFixture(StandInOptions? options = null)
    {
        // Started outside the engine host's synchronisation context, so the server's own loops run on the thread
        // pool rather than on the test's main thread between frames.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            Server = StandInServer.Start(options ?? new StandInOptions(), out var error) ?? throw new InvalidOperationException(error);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }

    public StandInServer Server { get; }

    public int LoginPort => Server.LoginPort;

    /// <summary>An auth token as the session manager builds it, for the account on game server 1.</summary>
    public string AuthToken(string account) => $"1|{account}|D1|||{{\"serverid\":1}}|S|{Server.GamePort()}|0|0|CPS";

    public void Dispose() => Server.Dispose();
}
