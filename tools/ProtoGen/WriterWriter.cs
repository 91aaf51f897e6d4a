using System.Text;

namespace ProtoGen;

/// <summary>
/// Writes one writer per class of the catalogue, so that sending a message compiles nothing at run time. Each
/// writes the fields in number order as the serializer model does: a required number always, an optional one unless
/// it is null, zero or its declared default, every element of a list under its own header, then the fields kept in
/// the class's extension store. Enum fields are checked before anything is written.
/// </summary>
public sealed class WriterWriter(Catalogue catalogue)
{
    public const string WritersNamespace = Catalogue.Namespace + ".Writers";

    const string State = "ref global::" + Catalogue.Namespace + ".BodyWriter state";

    /// <summary>The writer class of a message, by its full dotted name.</summary>
    public static string WriterName(string fullName) => fullName.Replace('.', '_') + "Writer";

    /// <summary>The writers of the classes of the schema files of one folder.</summary>
    public string Write(IEnumerable<SchemaFile> files)
    {
        var sb = new StringBuilder();
        sb.Append($"namespace {WritersNamespace};\n");
        foreach (var message in files.SelectMany(f => f.Messages))
        {
            sb.Append('\n');
            WriteWriter(sb, message);
        }
        return sb.ToString();
    }

    void WriteWriter(StringBuilder sb, SchemaMessage message)
    {
        string type = catalogue.Qualified(message.FullName);
        string writer = WriterName(message.FullName);
        sb.Append($"internal sealed class {writer} : global::{Catalogue.Namespace}.RecordWriter<{type}>\n{{\n");
        sb.Append($"    public static readonly {writer} Instance = new();\n\n");
        sb.Append($"    public override void Write({State}, {type} value)\n    {{\n");
        if (message.Fields.Any(f => catalogue.Resolve(message, f.Type).Kind == TypeKind.Enum)) sb.Append("        value.CheckEnumValues();\n");
        foreach (var field in message.Fields.OrderBy(f => f.Number)) WriteField(sb, message, field);
        sb.Append("        state.WriteKept(value);\n");
        sb.Append("    }\n}\n");
    }

    void WriteField(StringBuilder sb, SchemaMessage message, SchemaField field)
    {
        const string pad = "        ";
        var (kind, name) = catalogue.Resolve(message, field.Type);
        string target = "value." + field.Name;
        string Put(string v) => kind == TypeKind.Message
            ? $"state.WriteMessage({field.Number}, {WriterName(name)}.Instance, {v});"
            : $"state.{Method(kind, name)}({field.Number}, {(kind == TypeKind.Enum ? "(int)" : "")}{v});";

        if (field.Rule == FieldRule.Repeated)
        {
            sb.Append(pad).Append($"foreach (var element in {target}) {Put("element")}\n");
            return;
        }
        bool reference = kind == TypeKind.Message || name is "string" or "bytes";
        string? literal = field.Default is string d ? (kind == TypeKind.Enum ? $"({catalogue.Qualified(name)}){d}" : d) : null;
        if (reference)
        {
            string skip = field.Rule == FieldRule.Optional && literal is not null ? $" && v{field.Number} != {literal}" : "";
            sb.Append(pad).Append($"if ({target} is {{ }} v{field.Number}{skip}) {Put("v" + field.Number)}\n");
        }
        else if (field.Rule == FieldRule.Required) sb.Append(pad).Append(Put(target)).Append('\n');
        else
        {
            string zero = literal ?? (name == "bool" ? "false" : "0");
            sb.Append(pad).Append($"if ({target} != {zero}) {Put(target)}\n");
        }
    }

    static string Method(TypeKind kind, string name) => kind == TypeKind.Enum ? "WriteInt32" : name switch
    {
        "int32" => "WriteInt32",
        "int64" => "WriteInt64",
        "uint64" => "WriteUInt64",
        "bool" => "WriteBoolean",
        "string" => "WriteString",
        _ => "WriteBytes",
    };
}
