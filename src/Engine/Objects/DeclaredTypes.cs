using System.Reflection;
using System.Reflection.Metadata;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The types an assembly declares, read from its metadata without loading any of them: for finding a few
/// classes among thousands by name, where walking the loaded types would make the runtime load every one (tens of
/// milliseconds for the game's assembly at start-up). The runtime then loads only those asked for.
/// </summary>
public static class DeclaredTypes
{
    /// <param name="FullName">The name <see cref="Assembly.GetType(string)"/> takes: "Namespace.Outer+Inner".</param>
    /// <param name="Name">The simple name, as <see cref="Type.Name"/> gives it.</param>
    /// <remarks>A class, not a struct: the runtime compiles the lists and queries over a value type of ours anew in each process, before the first frame.</remarks>
    public sealed record Declared(string FullName, string Name);

    /// <summary>
    /// The assembly's types in the order it declares them (the order <see cref="Assembly.GetTypes"/> gives); null for a
    /// dynamic assembly, which has no metadata laid out to read, or metadata that cannot be read: the caller then walks
    /// its types.
    /// </summary>
    public static IReadOnlyList<Declared>? Of(Assembly assembly)
    {
        if (Read.TryGetValue(assembly, out var known)) return known;
        return ReadMetadata(assembly) is { } declared ? Read.GetValue(assembly, _ => declared) : null;
    }

    // Each assembly's metadata is read once, whoever asks.
    static readonly ConditionalWeakTable<Assembly, IReadOnlyList<Declared>> Read = [];

    // The loaded assembly's own metadata, which the runtime holds in memory: neither its file nor its image is read again.
    static unsafe List<Declared>? ReadMetadata(Assembly assembly)
    {
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out var blob, out var length)) return null;
        try
        {
            var reader = new MetadataReader(blob, length);
            var declared = new List<Declared>(reader.TypeDefinitions.Count);
            foreach (var handle in reader.TypeDefinitions)
            {
                var type = reader.GetTypeDefinition(handle);
                var name = reader.GetString(type.Name);
                declared.Add(new Declared(FullName(reader, type, name), name));
            }
            return declared;
        }
        catch (BadImageFormatException e)
        {
            Log.Warning("Engine", $"cannot read the types of {assembly.GetName().Name} from its metadata: {e.Message}; its loaded types are walked instead");
            return null;
        }
    }

    static string FullName(MetadataReader reader, TypeDefinition type, string name)
    {
        var outer = type.GetDeclaringType();
        if (!outer.IsNil)
        {
            var declaring = reader.GetTypeDefinition(outer);
            return FullName(reader, declaring, reader.GetString(declaring.Name)) + "+" + name;
        }
        var space = reader.GetString(type.Namespace);
        return space.Length == 0 ? name : space + "." + name;
    }
}
