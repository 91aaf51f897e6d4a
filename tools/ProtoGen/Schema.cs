namespace ProtoGen;

public enum FieldRule { Required, Optional, Repeated }

/// <summary>One field line of a schema: its rule, declared type, property name, number and options.</summary>
public sealed record SchemaField(FieldRule Rule, string Type, string Name, int Number, string? Default, bool Settable, bool HandWritten, int Line);

public sealed record SchemaEnum(string Name, IReadOnlyList<(string Name, int Value)> Members);

/// <summary>A message or record of a namespace. Nested ones carry their dotted name (Outer.Inner).</summary>
public sealed record SchemaMessage(string Namespace, string FullName, int? Id, string? ConstantName, IReadOnlyList<SchemaField> Fields, IReadOnlyList<SchemaEnum> Enums, string File, int Line)
{
    public string ShortName => FullName[(FullName.LastIndexOf('.') + 1)..];

    public string? OuterName => FullName.Contains('.') ? FullName[..FullName.LastIndexOf('.')] : null;
}

public sealed record SchemaFile(string Name, string Namespace, IReadOnlyList<SchemaMessage> Messages);
