using System.Reflection;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// Every message of the schema that has an id, with its class, in id order: the generated tables of each folder of
/// schemas (a feature's beside its messages), gathered here, so that the stand-in and the game's registry speak by the
/// schema's ids and a feature's messages are listed nowhere but in its own folder.
/// </summary>
public static partial class MessageIds
{
    // Read once the class is initialised, so every folder's table is there whatever the order of the generated files.
    static readonly Lazy<IReadOnlyList<(int Id, Type Type)>> Table = new(() => typeof(MessageIds)
        .GetFields(BindingFlags.NonPublic | BindingFlags.Static)
        .Where(f => f.FieldType == typeof((int, Type)[]))
        .SelectMany(f => ((int Id, Type Type)[])f.GetValue(null)!)
        .OrderBy(p => p.Id)
        .ToList());

    public static IReadOnlyList<(int Id, Type Type)> All => Table.Value;
}
