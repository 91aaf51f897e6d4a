using System.Reflection;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Every message of the schema that has an id, with its class, in id order: read from the classes' generated
/// <see cref="MessageIdAttribute"/>, so that the stand-in and the game's registry speak by the schema's ids and a
/// feature's messages are listed nowhere but in its own folder.
/// </summary>
public static class MessageIds
{
    static readonly Lazy<IReadOnlyList<(int Id, Type Type)>> Table = new(() => ProtocolModel.Types
        .Select(t => (Id: t.GetCustomAttribute<MessageIdAttribute>()?.Id ?? 0, Type: t))
        .Where(p => p.Id != 0)
        .OrderBy(p => p.Id)
        .ToList());

    public static IReadOnlyList<(int Id, Type Type)> All => Table.Value;
}
