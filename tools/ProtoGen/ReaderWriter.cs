using System.Text;

namespace ProtoGen;

/// <summary>
/// Writes one reader per class of the catalogue: it reads a body field by field into the class, adding each
/// element of a repeated field straight to the list the class created. Fields the class does not declare go to its
/// extension store; enum fields are checked once the record is read.
/// </summary>
public sealed class ReaderWriter(Catalogue catalogue)
{
    public const string ReadersNamespace = Catalogue.Namespace + ".Readers";

    const string State = "ref global::" + Catalogue.Namespace + ".BodyReader state";

    /// <summary>The reader class of a message, by its full dotted name.</summary>
    public static string ReaderName(string fullName) => fullName.Replace('.', '_') + "Reader";

    /// <summary>The readers of the classes of the schema files of one folder.</summary>
    public string Write(IEnumerable<SchemaFile> files)
    {
        var sb = new StringBuilder();
        sb.Append($"namespace {ReadersNamespace};\n");
        foreach (var message in files.SelectMany(f => f.Messages))
        {
            sb.Append('\n');
            WriteReader(sb, message);
        }
        return sb.ToString();
    }

    void WriteReader(StringBuilder sb, SchemaMessage message)
    {
        string type = catalogue.Qualified(message.FullName);
        string reader = ReaderName(message.FullName);
        sb.Append($"internal sealed class {reader} : global::{Catalogue.Namespace}.RecordReader<{type}>\n{{\n");
        sb.Append($"    public static readonly {reader} Instance = new();\n\n");
        sb.Append($"    public override {type} Read({State}, {type}? value)\n    {{\n");
        sb.Append("        value ??= new();\n");
        sb.Append("        int field;\n");
        sb.Append("        while ((field = state.ReadFieldHeader()) > 0)\n        {\n");
        sb.Append("            switch (field)\n            {\n");
        foreach (var field in message.Fields) WriteField(sb, message, field);
        sb.Append("                default:\n                    state.KeepUnknown(value);\n                    break;\n");
        sb.Append("            }\n        }\n");
        if (message.Fields.Any(f => catalogue.Resolve(message, f.Type).Kind == TypeKind.Enum)) sb.Append("        value.CheckEnumValues();\n");
        sb.Append("        return value;\n    }\n}\n");
    }

    void WriteField(StringBuilder sb, SchemaMessage message, SchemaField field)
    {
        const string pad = "                    ";
        var (kind, name) = catalogue.Resolve(message, field.Type);
        string target = "value." + field.Name;
        sb.Append($"                case {field.Number}:\n");
        if (kind == TypeKind.Message)
        {
            string read = $"state.ReadMessage({ReaderName(name)}.Instance, {{0}})";
            sb.Append(pad).Append(field.Rule == FieldRule.Repeated
                ? $"{target}.Add({string.Format(read, "null")});\n"
                : $"{target} = {string.Format(read, target)};\n");
        }
        else if (field.Rule == FieldRule.Repeated && (kind == TypeKind.Enum || name is not ("string" or "bytes")))
        {
            // Numbers may also arrive packed, which readers accept though the protocol never writes it.
            string element = Scalar(kind, name);
            sb.Append(pad).Append("if (state.IsPacked)\n");
            sb.Append(pad).Append("{\n");
            sb.Append(pad).Append("    var outer = state.StartPacked();\n");
            sb.Append(pad).Append($"    while (state.InPacked) {target}.Add({element});\n");
            sb.Append(pad).Append("    state.EndPacked(outer);\n");
            sb.Append(pad).Append("}\n");
            sb.Append(pad).Append($"else {target}.Add({element});\n");
        }
        else
        {
            string element = Scalar(kind, name);
            sb.Append(pad).Append(field.Rule == FieldRule.Repeated ? $"{target}.Add({element});\n" : $"{target} = {element};\n");
        }
        sb.Append(pad).Append("break;\n");
    }

    string Scalar(TypeKind kind, string name) => kind == TypeKind.Enum
        ? $"({catalogue.Qualified(name)})state.ReadInt32()"
        : name switch
        {
            "int32" => "state.ReadInt32()",
            "int64" => "state.ReadInt64()",
            "uint64" => "state.ReadUInt64()",
            "bool" => "state.ReadBoolean()",
            "string" => "state.ReadString()",
            _ => "state.ReadBytes()",
        };
}
