namespace Orlin.SampleGame.LibClient;

/// <summary>The login phase in which a connection dropped.</summary>
public enum ConnectionStatus
{
    AuthTokenChecking = 0,
    SessionTokenChecking = 1,
    IsTheGame = 2,
}
