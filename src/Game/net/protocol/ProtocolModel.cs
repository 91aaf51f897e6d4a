using ProtoBuf;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>The serializer model of every protocol class, compiled once for the whole catalogue.</summary>
public static class ProtocolModel
{
    // The login messages of both phases keep the namespace of the server framework they come from.
    static readonly string[] Namespaces = [typeof(ProtocolModel).Namespace!, typeof(Orlin.ServerFramework.Protocol.LoginByAuthTokenReq).Namespace!];

    static readonly Lazy<IReadOnlyList<Type>> AllTypes = new(() => typeof(ProtocolModel).Assembly.GetTypes()
        .Where(t => Namespaces.Contains(t.Namespace) && Attribute.IsDefined(t, typeof(ProtoContractAttribute), false))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToList());

    static readonly Lazy<TypeModel> Compiled = new(Compile, LazyThreadSafetyMode.ExecutionAndPublication);

    static readonly Lazy<Dictionary<Type, IRecordReader>> Readers = new(BuildReaders, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every message and record class of the protocol, nested ones included.</summary>
    public static IReadOnlyList<Type> Types => AllTypes.Value;

    /// <summary>
    /// The model every body is written (and copied) with. Fully compiled, it runs several times faster than the
    /// default model that prepares each type lazily; it is built on first use.
    /// </summary>
    public static TypeModel Model => Compiled.Value;

    /// <summary>The generated reader of a protocol class, or null for a class outside the protocol.</summary>
    public static IRecordReader? ReaderOf(Type type) => Readers.Value.GetValueOrDefault(type);

    /// <summary>
    /// Builds the model now, so that the first enter-game snapshot does not pay for it on the receive thread.
    /// Takes a while: call it off the main thread at start-up.
    /// </summary>
    public static void Warm() => _ = (Compiled.Value, Readers.Value);

    static TypeModel Compile()
    {
        var model = RuntimeTypeModel.Create("Protocol");
        foreach (var type in Types) model.Add(type, true);
        // Repeated enum fields need their enums in the model too, or the compiled writer finds no serializer.
        foreach (var e in typeof(ProtocolModel).Assembly.GetTypes().Where(t => t.IsEnum && Namespaces.Contains(t.Namespace)))
            model.Add(e, true);
        return model.Compile();
    }

    static Dictionary<Type, IRecordReader> BuildReaders()
    {
        var readers = new Dictionary<Type, IRecordReader>();
        foreach (var type in Types)
        {
            var reader = typeof(ProtocolModel).Assembly.GetType($"{typeof(RecordReader<>).Namespace}.Readers.{ProtoCodec.NameOf(type).Replace('.', '_')}Reader")
                ?? throw new InvalidOperationException($"{ProtoCodec.NameOf(type)} has no generated reader: run the protocol generator");
            readers.Add(type, (IRecordReader)reader.GetField("Instance")!.GetValue(null)!);
        }
        return readers;
    }
}
