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
    static readonly Lazy<(int Id, Type Type)[]> Table = new(Gather);

    public static IReadOnlyList<(int Id, Type Type)> All => Table.Value;

    // Plain loops over the pairs: a query or a sort over them is compiled where it is first asked, which is the
    // registration of the stand-in's requests that a first login waits for.
    static (int Id, Type Type)[] Gather()
    {
        var tables = new List<(int Id, Type Type)[]>();
        var count = 0;
        foreach (var field in typeof(MessageIds).GetFields(BindingFlags.NonPublic | BindingFlags.Static))
        {
            if (field.FieldType != typeof((int, Type)[]) || field.GetValue(null) is not (int Id, Type Type)[] table) continue;
            tables.Add(table);
            count += table.Length;
        }
        var all = new (int Id, Type Type)[count];
        var filled = 0;
        foreach (var table in tables)
        {
            // Each table is in id order already: every pair moves down past the few of other tables above it.
            foreach (var pair in table)
            {
                var at = filled++;
                for (; at > 0 && all[at - 1].Id > pair.Id; at--) all[at] = all[at - 1];
                all[at] = pair;
            }
        }
        return all;
    }
}
