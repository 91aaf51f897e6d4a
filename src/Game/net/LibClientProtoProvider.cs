using Orlin.LibClient.Protocol;

namespace Orlin.SampleGame.LibClient.Protocol;

/// <summary>
/// The message registry of a connection, the same for the login front end and the game server.
/// The game's own ids and their MsgId_ constants are generated from the protocol schema.
/// </summary>
public partial class LibClientProtoProvider : IProtoProvider
{
    public Dictionary<int, Type> IDTypeMap { get; } = [];

    public Dictionary<Type, int> TypeIDMap { get; } = [];

    public LibClientProtoProvider()
    {
        AddGameMessages();
    }

    public Type? GetTypeById(int id) => IDTypeMap.GetValueOrDefault(id);

    public int GetIdByType(Type type) => TypeIDMap.GetValueOrDefault(type);

    void Add(int id, Type type)
    {
        IDTypeMap[id] = type;
        TypeIDMap[type] = id;
    }
}
