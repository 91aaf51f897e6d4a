using ProtoBuf;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>The serializer model of every protocol class.</summary>
public static class ProtocolModel
{
    static readonly Lazy<IReadOnlyList<Type>> AllTypes = new(() => typeof(ProtocolModel).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(ProtocolModel).Namespace && Attribute.IsDefined(t, typeof(ProtoContractAttribute), false))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToList());

    /// <summary>Every message and record class of the protocol, nested ones included.</summary>
    public static IReadOnlyList<Type> Types => AllTypes.Value;

    /// <summary>
    /// Prepares the serializer for every class at once, so that the first enter-game snapshot does not pay the
    /// set-up of hundreds of types on the receive thread. Takes a while: call it off the main thread at start-up.
    /// </summary>
    public static void Warm()
    {
        var model = RuntimeTypeModel.Default;
        foreach (var type in Types) model.Add(type, true);
        model.CompileInPlace();
    }
}
