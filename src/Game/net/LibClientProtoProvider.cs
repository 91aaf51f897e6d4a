using Orlin.LibClient.Protocol;

namespace Orlin.SampleGame.LibClient.Protocol;

/// <summary>
/// The message registry of a connection, the same for the login front end and the game server.
/// The game's own ids are the protocol's id table; their MsgId_ constants are generated from the schema, each folder's
/// beside its classes.
/// </summary>
public partial class LibClientProtoProvider : IProtoProvider
{
    public const int MsgId_CCMSGConnectionReady = (int)LocalMsgId.CCMSG_CONNECTION_READY;
    public const int MsgId_CCMSGConnectionBreak = (int)LocalMsgId.CCMSG_CONNECTION_BREAK;
    public const int MsgId_CCMSGConnectionFailure = (int)LocalMsgId.CCMSG_CONNECTION_FAILURE;
    public const int MsgId_CCMSGConnectionSendFailure = (int)LocalMsgId.CCMSG_CONNECTION_SEND_FAILURE;
    public const int MsgId_CCMSGConnectionRecvFailure = (int)LocalMsgId.CCMSG_CONNECTION_RECV_FAILURE;

    public Dictionary<int, Type> IDTypeMap { get; } = [];

    public Dictionary<Type, int> TypeIDMap { get; } = [];

    public LibClientProtoProvider()
    {
        AddGameMessages();
        AddLocalMessages();
    }

    public Type? GetTypeById(int id) => IDTypeMap.GetValueOrDefault(id);

    public int GetIdByType(Type type) => TypeIDMap.GetValueOrDefault(type);

    void AddGameMessages()
    {
        foreach (var (id, type) in Orlin.ProjectMirel.Protocol.MessageIds.All) Add(id, type);
    }

    void AddLocalMessages()
    {
        Add(MsgId_CCMSGConnectionReady, typeof(CCMSGConnectionReady));
        Add(MsgId_CCMSGConnectionBreak, typeof(CCMSGConnectionBreak));
        Add(MsgId_CCMSGConnectionFailure, typeof(CCMSGConnectionFailure));
        Add(MsgId_CCMSGConnectionSendFailure, typeof(CCMSGConnectionSendFailure));
        Add(MsgId_CCMSGConnectionRecvFailure, typeof(CCMSGConnectionRecvFailure));
    }

    void Add(int id, Type type)
    {
        IDTypeMap[id] = type;
        TypeIDMap[type] = id;
    }
}
