/*
 * Turns parsed schema messages into C# source text for protobuf-net. Write emits the namespace and
 * passes each message to WriteMessage, which opens the nested classes, has WriteField emit the
 * properties, then adds the enums. WriteField asks the catalogue what each type name means and,
 * for enum fields, also adds a line to a shared list of checks. WriteMessage turns that list into
 * one method after the fields are done, so the fields must be written first.
 */
using System.Text;

namespace ProtoGen;

/// <summary>Writes the C# classes of one schema file: one partial protobuf-net class per message or record.</summary>
public sealed class CSharpWriter(Catalogue catalogue)
{
    /// <summary>
    /// The global:: prefix keeps generated names from binding to a schema class or namespace that
    /// happens to have the same name.
    /// </summary>
    const string Pb = "global::ProtoBuf.";
    const string Ns = "global::" + Catalogue.Namespace + ".";

    public string Write(SchemaFile file)
    {
        var sb = new StringBuilder();
        sb.Append($"namespace {file.Namespace};\n");
        foreach (var message in file.Messages)
        {
            sb.Append('\n');
            WriteMessage(sb, message);
        }
        return sb.ToString();
    }

    void WriteMessage(StringBuilder sb, SchemaMessage message)
    {
        var path = message.FullName.Split('.');
        // Reopens each outer class as a partial shell around the message. For "A.B" this writes
        // class A at depth 0 and leaves B for depth 1; the shell merges with A's own declaration
        // because both are partial.
        for (int i = 0; i < path.Length - 1; i++)
            sb.Append(Indent(i)).Append($"public partial class {path[i]}\n").Append(Indent(i)).Append("{\n");

        int depth = path.Length - 1;
        string pad = Indent(depth);
        string inner = Indent(depth + 1);
        sb.Append(pad).Append($"[{Pb}ProtoContract]\n");
        sb.Append(pad).Append($"public partial class {message.ShortName} : global::Orlin.ProjectMirel.Protocol.KeptRecord\n").Append(pad).Append("{\n");

        var checks = new List<string>();
        // Tracks whether a member has been written yet, so blank lines fall between members and
        // not after the opening brace.
        bool first = true;
        foreach (var field in message.Fields)
        {
            if (!first) sb.Append('\n');
            first = false;
            WriteField(sb, inner, message, field, checks);
        }
        foreach (var e in message.Enums)
        {
            if (!first) sb.Append('\n');
            first = false;
            sb.Append(inner).Append($"public enum {e.Name}\n").Append(inner).Append("{\n");
            foreach (var (name, value) in e.Members) sb.Append(inner).Append($"    {name} = {value},\n");
            sb.Append(inner).Append("}\n");
        }
        // Messages without enum fields get no check method. Where there is one, protobuf-net runs
        // it before writing and after reading, so an enum value is checked in both directions.
        if (checks.Count > 0)
        {
            if (!first) sb.Append('\n');
            sb.Append(inner).Append("/// <summary>Public because the compiled serializer model calls it.</summary>\n");
            sb.Append(inner).Append($"[{Pb}ProtoBeforeSerialization, {Pb}ProtoAfterDeserialization]\n");
            sb.Append(inner).Append("public void CheckEnumValues()\n").Append(inner).Append("{\n");
            foreach (var check in checks) sb.Append(inner).Append("    ").Append(check).Append('\n');
            sb.Append(inner).Append("}\n");
        }
        sb.Append(pad).Append("}\n");

        for (int i = path.Length - 2; i >= 0; i--) sb.Append(Indent(i)).Append("}\n");
    }

    void WriteField(StringBuilder sb, string pad, SchemaMessage message, SchemaField field, List<string> checks)
    {
        var (kind, name) = catalogue.Resolve(message, field.Type);
        string element = kind switch
        {
            TypeKind.Scalar => name switch
            {
                "int32" => "int",
                "int64" => "long",
                "uint64" => "ulong",
                "bool" => "bool",
                "string" => "string",
                _ => "byte[]",
            },
            _ => catalogue.Qualified(name),
        };
        // Reference types get a "?" when required or optional, as they may be unset; numbers, bool
        // and enums stay non-nullable.
        bool reference = kind == TypeKind.Message || name is "string" or "bytes";
        // The doubled braces leave a literal {0} in the text, which string.Format later fills with
        // the property name, or with "value" inside a list loop.
        string check = $"{Ns}ProtoEnums.Check({{0}}, \"{message.FullName}\", \"{field.Name}\");";

        switch (field.Rule)
        {
            case FieldRule.Required:
                sb.Append(pad).Append($"[{Pb}ProtoMember({field.Number}, IsRequired = true)]\n");
                sb.Append(pad).Append($"public {Partial(field)}{element}{(reference ? "?" : "")} {field.Name} {{ get; set; }}\n");
                if (kind == TypeKind.Enum) checks.Add(string.Format(check, field.Name));
                break;
            case FieldRule.Optional:
                sb.Append(pad).Append($"[{Pb}ProtoMember({field.Number})]\n");
                string initial = "";
                if (field.Default is string d)
                {
                    // The default is copied as written, so the schema must hold a valid C#
                    // literal. An enum default is a number and needs the cast, such as
                    // (global::N.E)2. The same literal goes into the attribute and the
                    // initialiser, so both agree.
                    string literal = kind == TypeKind.Enum ? $"({element}){d}" : d;
                    sb.Append(pad).Append($"[global::System.ComponentModel.DefaultValue({literal})]\n");
                    initial = $" = {literal};";
                }
                sb.Append(pad).Append($"public {Partial(field)}{element}{(reference ? "?" : "")} {field.Name} {{ get; set; }}{initial}\n");
                if (kind == TypeKind.Enum) checks.Add(string.Format(check, field.Name));
                break;
            default:
                sb.Append(pad).Append($"[{Pb}ProtoMember({field.Number})]\n");
                // Lists start empty instead of null, and have a setter only if the schema marks
                // the field settable.
                sb.Append(pad).Append($"public global::System.Collections.Generic.List<{element}> {field.Name} {{ get; {(field.Settable ? "set; " : "")}}} = [];\n");
                if (kind == TypeKind.Enum) checks.Add($"foreach (var value in {field.Name}) " + string.Format(check, "value"));
                break;
        }
    }

    /// <summary>
    /// A partial property needs its implementing half written by hand in another part of the class.
    /// </summary>
    static string Partial(SchemaField field) => field.HandWritten ? "partial " : "";

    static string Indent(int depth) => new(' ', depth * 4);
}
