using System.Net.Sockets;
using Orlin.ServerFramework.Protocol;

namespace Orlin.SampleGame.LibClient;

public sealed partial class AsynchronousClient
{
    /// <summary>
    /// The session phase: sends the session token once connected; reads login replies until one is 0, then hands
    /// every message of the game session on with its id.
    /// </summary>
    sealed class SessionClient : Client
    {
        readonly IClientEventHandler clientEventHandler_;
        Action<object> messageHookAction_;

        public SessionClient(Action<Action> poster, IClientEventHandler handler, string sessionToken, string clientVersion) : base(poster)
        {
            clientEventHandler_ = handler;
            SessionToken = sessionToken;
            ClientVersion = clientVersion;
            messageHookAction_ = LoginBySessionTokenAck;
        }

        public string SessionToken { get; }

        public string ClientVersion { get; }

        bool InGame => messageHookAction_ == HandleCommonMsg;

        /// <summary>
        /// The kick notice this connection has read, known from the moment it is read: the notice itself waits in
        /// the main thread's queue, where a failed send of the same frame would otherwise log in again first.
        /// </summary>
        public Orlin.ProjectMirel.Protocol.S2CKickNtf? Kick => Volatile.Read(ref kick_);

        Orlin.ProjectMirel.Protocol.S2CKickNtf? kick_;

        protected override void OnMessageRead(object message)
        {
            if (message is Orlin.ProjectMirel.Protocol.S2CKickNtf kick) Volatile.Write(ref kick_, kick);
        }

        protected override void OnConnected() =>
            SendLogin(this, new LoginBySessionTokenReq { SessionToken = SessionToken, ClientVersion = ClientVersion });

        protected override void OnReceiveMessage(object message) => messageHookAction_(message);

        protected override void OnFramesDropped()
        {
            if (InGame) clientEventHandler_.OnFramesDropped();
        }

        protected override void OnDisconnected(SocketError errorCode) =>
            clientEventHandler_.OnDisconnected(InGame ? ConnectionStatus.IsTheGame : ConnectionStatus.SessionTokenChecking, errorCode);

        void LoginBySessionTokenAck(object message)
        {
            if (message is not Orlin.ServerFramework.Protocol.LoginBySessionTokenAck ack)
            {
                Log.Error(Category, "LoginBySessionTokenAck expected, received " + message.GetType().Name);
                return;
            }
            var code = (LoginBySessionTokenResoult)ack.Result;
            if (ack.Result != 0)
            {
                Log.Warning(Category, string.Format("LoginBySessionTokenAck.Resoult[{0}] is error, {1}", ack.Result, NameOf(code)));
            }
            else
            {
                messageHookAction_ = HandleCommonMsg;
                Log.Info(Category, "LoginBySessionTokenAck Success");
            }
            clientEventHandler_.OnLoginBySessionTokenAck(code, ack.SessionToken ?? "");
        }

        void HandleCommonMsg(object message) => clientEventHandler_.OnMessage(message, Provider.GetIdByType(message.GetType()));
    }
}
