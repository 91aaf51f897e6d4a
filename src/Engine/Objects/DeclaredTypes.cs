using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The types an assembly declares, read from its file's metadata without loading any of them: for finding a few
/// classes among thousands by name or by base class, where walking the loaded types would make the runtime load every
/// one (tens of milliseconds for the game's assembly at start-up). The runtime then loads only those asked for.
/// </summary>
public static class DeclaredTypes
{
    /// <param name="FullName">The name <see cref="Assembly.GetType(string)"/> takes: "Namespace.Outer+Inner".</param>
    /// <param name="Name">The simple name, as <see cref="Type.Name"/> gives it.</param>
    /// <param name="BaseFullName">The base class's namespace and name, when it is a plain class (not a generic one).</param>
    /// <remarks>A class, not a struct: the runtime compiles the lists and queries over a value type of ours anew in each process, before the first frame.</remarks>
    public sealed record Declared(string FullName, string Name, string? BaseFullName);

    /// <summary>
    /// The assembly's types in the order it declares them (the order <see cref="Assembly.GetTypes"/> gives); null when
    /// it has no file to read (dynamic, or loaded from bytes) or the file cannot be read: the caller then walks its types.
    /// </summary>
    public static IReadOnlyList<Declared>? Of(Assembly assembly)
    {
        if (Read.TryGetValue(assembly, out var known)) return known;
        return ReadFile(assembly) is { } declared ? Read.GetValue(assembly, _ => declared) : null;
    }

    // Each assembly's file is read once: the feature modules and the graphs' action types both look through the game's.
    static readonly ConditionalWeakTable<Assembly, IReadOnlyList<Declared>> Read = [];

    static List<Declared>? ReadFile(Assembly assembly)
    {
        if (assembly.IsDynamic || string.IsNullOrEmpty(assembly.Location)) return null;
        try
        {
            using var pe = new PEReader(File.OpenRead(assembly.Location));
            if (!pe.HasMetadata) return null;
            var reader = pe.GetMetadataReader();
            var declared = new List<Declared>(reader.TypeDefinitions.Count);
            foreach (var handle in reader.TypeDefinitions)
            {
                var type = reader.GetTypeDefinition(handle);
                declared.Add(new Declared(FullName(reader, type), reader.GetString(type.Name), BaseName(reader, type.BaseType)));
            }
            return declared;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or InvalidOperationException)
        {
            Log.Warning("Engine", $"cannot read the types of {assembly.GetName().Name} from {assembly.Location}: {e.Message}; its loaded types are walked instead");
            return null;
        }
    }

    static string FullName(MetadataReader reader, TypeDefinition type)
    {
        var name = reader.GetString(type.Name);
        var outer = type.GetDeclaringType();
        if (!outer.IsNil) return FullName(reader, reader.GetTypeDefinition(outer)) + "+" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }

    static string? BaseName(MetadataReader reader, EntityHandle handle) => handle.IsNil ? null : handle.Kind switch
    {
        HandleKind.TypeDefinition => FullName(reader, reader.GetTypeDefinition((TypeDefinitionHandle)handle)),
        HandleKind.TypeReference => ReferenceName(reader, reader.GetTypeReference((TypeReferenceHandle)handle)),
        _ => null,
    };

    static string ReferenceName(MetadataReader reader, TypeReference type)
    {
        var name = reader.GetString(type.Name);
        if (type.ResolutionScope.Kind == HandleKind.TypeReference) return ReferenceName(reader, reader.GetTypeReference((TypeReferenceHandle)type.ResolutionScope)) + "+" + name;
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }
}
