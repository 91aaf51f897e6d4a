using System.Net.Sockets;

namespace Orlin.SampleGame.LibClient;

/// <summary>Receives everything that happens on the two login connections, always on the main thread.</summary>
public interface IClientEventHandler
{
    /// <summary>Never raised by the client library.</summary>
    void OnConnected();

    void OnDisconnected(ConnectionStatus status, SocketError errorCode);

    /// <summary>Never raised by the client library.</summary>
    void OnError(int err);

    void OnLoginByAuthTokenAck(LoginByAuthTokenResoult code, string sessionToken);

    void OnLoginBySessionTokenAck(LoginBySessionTokenResoult code, string sessionToken);

    void OnMessage(object msg, int msgId);

    /// <summary>The game session's frame reader dropped the bytes it held with a frame it could not read: replies among them are lost.</summary>
    void OnFramesDropped();
}
