/*
 * Runs the first login connection: connecting triggers the token request, and the reply or a drop
 * is turned into a call on the event handler. It neither closes itself after the reply nor opens
 * the session connection.
 */
using System.Net.Sockets;
using Orlin.ServerFramework.Protocol;

namespace Orlin.SampleGame.LibClient;

public sealed partial class AsynchronousClient
{
    /// <summary>The auth phase: sends the auth token once connected and passes the front end's one reply on.</summary>
    sealed class AuthTokenClient(Action<Action> poster, IClientEventHandler handler, string authToken, string clientVersion) : Client(poster)
    {
        readonly IClientEventHandler clientEventHandler_ = handler;

        public string AuthToken { get; } = authToken;

        public string ClientVersion { get; } = clientVersion;

        protected override void OnConnected() =>
            SendLogin(this, new LoginByAuthTokenReq { AuthToken = AuthToken, ClientVersion = ClientVersion });

        protected override void OnReceiveMessage(object message)
        {
            // Any other message is logged and dropped without a call to the handler, so the login
            // stays unanswered.
            if (message is not LoginByAuthTokenAck ack)
            {
                Log.Error(Category, "LoginByAuthTokenAck expected, received " + message.GetType().Name);
                return;
            }
            var code = (LoginByAuthTokenResoult)ack.Result;
            if (ack.Result != 0) Log.Error(Category, string.Format("LoginByAuthTokenAck.Resoult[{0}] is error, {1}", ack.Result, NameOf(code)));
            else Log.Info(Category, "LoginByAuthTokenAck Success");
            // Called for failures too, so the handler must check the code before using the token,
            // which is "" when the reply carried none.
            clientEventHandler_.OnLoginByAuthTokenAck(code, ack.SessionToken ?? "");
        }

        /// <summary>
        /// The status tells the handler that the drop came in this phase; SessionClient reports its
        /// own.
        /// </summary>
        protected override void OnDisconnected(SocketError errorCode) =>
            clientEventHandler_.OnDisconnected(ConnectionStatus.AuthTokenChecking, errorCode);
    }
}
