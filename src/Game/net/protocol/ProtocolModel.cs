using System.Collections.Concurrent;
using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// The protocol's classes and their generated readers and writers. Bodies are read and written by code built with
/// the game, never by a serializer model compiled at run time: compiling one for the whole catalogue takes over a
/// second, which on the main thread freezes the window at the login press.
/// </summary>
public static class ProtocolModel
{
    // The login messages of both phases keep the namespace of the server framework they come from.
    static readonly string[] Namespaces = [typeof(ProtocolModel).Namespace!, typeof(Orlin.ServerFramework.Protocol.LoginByAuthTokenReq).Namespace!];

    static readonly Lazy<IReadOnlyList<Type>> AllTypes = new(() => typeof(ProtocolModel).Assembly.GetTypes()
        .Where(IsProtocolClass)
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToList());

    static readonly Lazy<Dictionary<Type, IRecordReader>> Readers = new(BuildReaders, LazyThreadSafetyMode.ExecutionAndPublication);

    static readonly ConcurrentDictionary<Type, IRecordWriter?> Writers = new();

    /// <summary>Every message and record class of the protocol, nested ones included.</summary>
    public static IReadOnlyList<Type> Types => AllTypes.Value;

    /// <summary>The generated reader of a protocol class, or null for a class outside the protocol.</summary>
    public static IRecordReader? ReaderOf(Type type) => Readers.Value.GetValueOrDefault(type);

    /// <summary>The generated writer of a protocol class, found as the class is first written; null for a class outside the protocol.</summary>
    public static IRecordWriter? WriterOf(Type type) => Writers.GetOrAdd(type, static t => IsProtocolClass(t)
        ? (IRecordWriter)Generated(t, "Writers", "Writer")
        : null);

    static bool IsProtocolClass(Type t) => Namespaces.Contains(t.Namespace) && Attribute.IsDefined(t, typeof(ProtoContractAttribute), false);

    static Dictionary<Type, IRecordReader> BuildReaders()
    {
        var readers = new Dictionary<Type, IRecordReader>();
        foreach (var type in Types) readers.Add(type, (IRecordReader)Generated(type, "Readers", "Reader"));
        return readers;
    }

    static object Generated(Type type, string folder, string suffix)
    {
        var generated = typeof(ProtocolModel).Assembly.GetType($"{typeof(ProtocolModel).Namespace}.{folder}.{ProtoCodec.NameOf(type).Replace('.', '_')}{suffix}")
            ?? throw new InvalidOperationException($"{ProtoCodec.NameOf(type)} has no generated {suffix.ToLowerInvariant()}: run the protocol generator");
        return generated.GetField("Instance")!.GetValue(null)!;
    }
}
