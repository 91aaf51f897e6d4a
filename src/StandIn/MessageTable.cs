using System.Collections.Concurrent;

namespace StandIn;

/// <summary>Message ids and classes that the stand-in speaks: the schema's, read from the protocol's generated table.</summary>
public sealed class MessageTable
{
    readonly ConcurrentDictionary<int, Type> _types = new();
    readonly ConcurrentDictionary<Type, int> _ids = new();

    public MessageTable()
    {
        foreach (var (id, type) in MessageIds.All) Add(id, type);
    }

    void Add(int id, Type type)
    {
        _types[id] = type;
        _ids[type] = id;
    }

    public Type? TypeOf(int id) => _types.GetValueOrDefault(id);

    /// <summary>The id of a message class, or 0 when the stand-in does not know it.</summary>
    public int IdOf(Type type) => _ids.GetValueOrDefault(type);
}
