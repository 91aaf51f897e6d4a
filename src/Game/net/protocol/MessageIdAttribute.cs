namespace Orlin.ProjectMirel.Protocol;

/// <summary>The id a message class goes under on the wire, written by the generator from the schema.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MessageIdAttribute(int id) : Attribute
{
    public int Id { get; } = id;
}
