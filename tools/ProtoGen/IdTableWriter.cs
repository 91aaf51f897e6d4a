using System.Text;

namespace ProtoGen;

/// <summary>
/// Writes the message ids of one folder's schema files as a table of the protocol assembly's MessageIds, which
/// gathers the tables of every folder: the stand-in and the game's registry speak by them.
/// </summary>
public static class IdTableWriter
{

    public static string Write(string folder, IEnumerable<SchemaFile> files, Catalogue catalogue)
    {
        var sb = new StringBuilder();
        sb.Append($"namespace {Catalogue.Namespace};\n\n");
        sb.Append("public static partial class MessageIds\n{\n");
        sb.Append($"    /// <summary>The messages of {folder} that have an id.</summary>\n");
        sb.Append($"    static readonly (int Id, global::System.Type Type)[] {string.Concat(folder.Split('/').Select(p => char.ToUpperInvariant(p[0]) + p[1..]))} =\n    [\n");
        foreach (var m in files.SelectMany(f => f.Messages).Where(m => m.Id != null).OrderBy(m => m.Id))
            sb.Append($"        ({m.Id}, typeof({catalogue.Qualified(m.FullName)})),\n");
        sb.Append("    ];\n}\n");
        return sb.ToString();
    }
}
