/*
 * Plays a second person with nothing but raw messages: the constructor seeds the account, trades
 * an auth token for a session token at the login port and enters the game with it on a second
 * connection. After that Say and Hear read from the one Client, so each must take the messages
 * meant for it.
 */
using Orlin.ProjectMirel.Protocol;
using Orlin.ServerFramework.Protocol;
using StandIn;
using StandIn.Tests;
using static Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Game.Tests.Features.Chat;

/// <summary>A second player in the game over its own socket, beside the client under test.</summary>
sealed class RawPlayer : IDisposable
{
    const int ChatReq = MsgId_C2SChatReq, ChatAck = MsgId_S2CChatAck, ChatNtf = MsgId_S2CChatNtf;

    public RawPlayer(StandInServer server, string account, ulong playerId, string name)
    {
        server.Players.Seed(account, DefaultPlayer.Create(playerId, name, DefaultPlayer.TutorialFinished));
        string token;
        using (var login = new RawClient(server.LoginPort))
        {
            login.Send(3, new LoginByAuthTokenReq { AuthToken = $"1|{account}|D1|||{{\"serverid\":1}}|S|7001|0|0|CPS", ClientVersion = "2.0.0" });
            token = login.Read<LoginByAuthTokenAck>(2).SessionToken!;
        }
        Client = new RawClient(server.GamePort());
        Client.Send(4, new LoginBySessionTokenReq { SessionToken = token, ClientVersion = "2.0.0" });
        Assert.Equal(0, Client.Read<LoginBySessionTokenAck>(1).Result);
        // Waits for the game's entry data, so the player is fully in before a test speaks or
        // listens.
        Client.Read<S2CEnterGameAllInfoNtf>(MsgId_S2CEnterGameAllInfoNtf);
    }

    public RawClient Client { get; }

    /// <summary>Says a line and reads its reply and its own copy of the line.</summary>
    public S2CChatAck Say(C2SChatReq.TypeEnum type, string text)
    {
        Client.Send(ChatReq, new C2SChatReq { Type = type, Message = text });
        var ack = Client.Read<S2CChatAck>(ChatAck);
        // Only an accepted line comes back to its speaker. Left unread, it would be taken by the
        // next Hear as somebody else's line.
        if (ack.Code == S2CChatAck.ResultCode.Success) Client.Read<S2CChatNtf>(ChatNtf);
        return ack;
    }

    public S2CChatNtf Hear() => Client.Read<S2CChatNtf>(ChatNtf);

    public void Dispose() => Client.Dispose();
}
