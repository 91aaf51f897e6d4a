/*
 * Holds the messages and enums of the schema files in lookup tables and answers what a type name
 * means from inside a given message. The constructor first registers each declaration, refusing
 * duplicate names and ids, and only then validates, because a field may use a type declared in a
 * later file. Once construction succeeds, each field type is known to resolve, so the code writers
 * can call Resolve and Qualified without further checks. Errors are thrown as FormatException with
 * the schema file and line.
 */
namespace ProtoGen;

/// <summary>
/// All schema files read together: names resolve across files the way nested scopes do, innermost first
/// (inside the class, then its outer classes, then the namespace).
/// </summary>
public sealed class Catalogue
{
    public const string Namespace = "Orlin.ProjectMirel.Protocol";

    static readonly HashSet<string> Scalars = ["int32", "int64", "uint64", "bool", "string", "bytes"];

    /// <summary>
    /// Keyed by dotted class path without the namespace, so two messages of the same path clash
    /// even in different namespaces.
    /// </summary>
    readonly Dictionary<string, SchemaMessage> _messages = new(StringComparer.Ordinal);
    readonly Dictionary<string, SchemaEnum> _enums = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> _namespaces = new(StringComparer.Ordinal);

    public IReadOnlyList<SchemaFile> Files { get; }

    public Catalogue(IReadOnlyList<SchemaFile> files)
    {
        Files = files;
        var ids = new Dictionary<int, string>();
        foreach (var message in files.SelectMany(f => f.Messages))
        {
            if (!_messages.TryAdd(message.FullName, message)) throw Error(message, $"{message.FullName} is declared twice");
            _namespaces[message.FullName] = message.Namespace;
            // Messages without an id skip this check; those that have one must be unique across
            // the files.
            if (message.Id is int id && !ids.TryAdd(id, message.FullName))
                throw Error(message, $"id {id} is used by {ids[id]} and {message.FullName}");
            foreach (var e in message.Enums)
            {
                if (!_enums.TryAdd(message.FullName + "." + e.Name, e)) throw Error(message, $"enum {e.Name} is declared twice");
                _namespaces[message.FullName + "." + e.Name] = message.Namespace;
                if (e.Members.Select(m => m.Name).Distinct().Count() != e.Members.Count) throw Error(message, $"enum {e.Name} repeats a member");
            }
        }
        foreach (var message in _messages.Values) Validate(message);
    }

    public IEnumerable<SchemaMessage> Messages => Files.SelectMany(f => f.Messages);

    /// <summary>
    /// Expects a name that Resolve returned; an unknown one throws KeyNotFoundException.
    /// </summary>
    public SchemaEnum Enum(string fullName) => _enums[fullName];

    /// <summary>The global C# name of a class or enum given by its full dotted name.</summary>
    public string Qualified(string fullName) => $"global::{_namespaces[fullName]}.{fullName}";

    /// <summary>Resolves a declared type to a scalar keyword, or to the full dotted name of a class or an enum.</summary>
    public (TypeKind Kind, string Name) Resolve(SchemaMessage scope, string type)
    {
        if (Scalars.Contains(type)) return (TypeKind.Scalar, type);
        var parts = scope.FullName.Split('.');
        // Drops one scope level per round. Type C used in A.B is tried as A.B.C, then A.C, then
        // plain C, so the innermost declaration hides outer ones. The type may itself be dotted.
        for (int k = parts.Length; k >= 0; k--)
        {
            string candidate = string.Join('.', parts.Take(k).Append(type));
            if (_messages.ContainsKey(candidate)) return (TypeKind.Message, candidate);
            if (_enums.ContainsKey(candidate)) return (TypeKind.Enum, candidate);
        }
        throw Error(scope, $"type {type} of {scope.FullName} is not declared");
    }

    void Validate(SchemaMessage message)
    {
        if (message.OuterName is string outer && !_messages.ContainsKey(outer))
            throw Error(message, $"outer class {outer} of {message.FullName} is not declared");
        if (message.Fields.Select(f => f.Number).Distinct().Count() != message.Fields.Count)
            throw Error(message, $"{message.FullName} repeats a field number");
        // Fields, enums and nested classes become members of one C# class, so they share one set
        // of names. C# also forbids a member named like its enclosing class, which the Contains
        // test covers.
        var memberNames = message.Fields.Select(f => f.Name).Concat(message.Enums.Select(e => e.Name))
            .Concat(_messages.Values.Where(m => m.OuterName == message.FullName).Select(m => m.ShortName)).ToList();
        if (memberNames.Distinct().Count() != memberNames.Count || memberNames.Contains(message.ShortName))
            throw Error(message, $"{message.FullName} has two members of one name");
        foreach (var field in message.Fields)
        {
            var (kind, name) = Resolve(message, field.Type);
            // Protobuf field numbers start at 1.
            if (field.Number < 1) throw Error(message, $"{message.FullName}.{field.Name} needs a positive number");
            // An enum default is compared by number, not by name: "2" passes if some member has
            // the value 2.
            if (field.Default is string d && kind == TypeKind.Enum && !_enums[name].Members.Any(m => m.Value.ToString() == d))
                throw Error(message, $"default {d} of {message.FullName}.{field.Name} is not a member");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers write "throw Error(...)" and the
    /// compiler knows that the path ends there. The position is that of the message, even when a
    /// field is at fault.
    /// </summary>
    static FormatException Error(SchemaMessage at, string what) => new($"{at.File}:{at.Line}: {what}");
}

public enum TypeKind { Scalar, Message, Enum }
