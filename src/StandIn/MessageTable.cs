namespace StandIn;

/// <summary>
/// Message ids and classes that the stand-in speaks: the schema's, read from the protocol's generated table. The table
/// is gathered at its first question (reading it loads every message class, which the login panel's requests over HTTP
/// do not need); the registration of the feature requests, after the panel, asks first.
/// </summary>
public sealed class MessageTable
{
    // A class rather than a tuple: the library's lazy value over a struct is compiled at each start.
    sealed record Maps(Dictionary<int, Type> Types, Dictionary<Type, int> Ids);

    readonly Lazy<Maps> _maps = new(Gather);

    static Maps Gather()
    {
        var all = MessageIds.All;
        var maps = new Maps(new Dictionary<int, Type>(all.Count), new Dictionary<Type, int>(all.Count));
        foreach (var (id, type) in all)
        {
            maps.Types[id] = type;
            maps.Ids[type] = id;
        }
        return maps;
    }

    public Type? TypeOf(int id) => _maps.Value.Types.GetValueOrDefault(id);

    /// <summary>The id of a message class, or 0 when the stand-in does not know it.</summary>
    public int IdOf(Type type) => _maps.Value.Ids.GetValueOrDefault(type);
}
