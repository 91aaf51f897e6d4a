/*
 * Turns the login client's callbacks into short texts that a test can compare as one ordered list.
 * The callbacks go through Add, which stores the text and then runs the optional hook.
 */
using System.Net.Sockets;
using Orlin.SampleGame.LibClient;

namespace Game.Tests.Net;

/// <summary>Writes down every event of the login client as a short text, in order.</summary>
sealed class RecordingHandler : IClientEventHandler
{
    public List<string> Events { get; } = [];

    public List<object> Messages { get; } = [];

    public string SessionToken { get; private set; } = "";

    /// <summary>
    /// Runs inside the callback, after the text is stored, so a test can act at an exact point in
    /// the event order.
    /// </summary>
    public Action<string>? After { get; set; }

    public void OnConnected() => Add("connected");

    public void OnDisconnected(ConnectionStatus status, SocketError errorCode) => Add($"drop {status} {errorCode}");

    public void OnError(int err) => Add("error " + err);

    public void OnLoginByAuthTokenAck(LoginByAuthTokenResoult code, string sessionToken)
    {
        // Set before Add, so that the hook already sees the new token.
        SessionToken = sessionToken;
        Add("auth " + (int)code);
    }

    public void OnLoginBySessionTokenAck(LoginBySessionTokenResoult code, string sessionToken)
    {
        SessionToken = sessionToken;
        Add("session " + (int)code);
    }

    public void OnFramesDropped() => Add("frames dropped");

    public void OnMessage(object msg, int msgId)
    {
        // Stored before Add for the same reason: the hook can read the message itself.
        Messages.Add(msg);
        Add("message " + msgId);
    }

    void Add(string e)
    {
        Events.Add(e);
        After?.Invoke(e);
    }
}
