using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// The protocol's enums are strict: a value the enum does not list fails the whole encode or decode,
/// where protobuf-net alone would pass it through. Every generated class calls this from its
/// before-write and after-read hooks, so nested records and records decoded from bytes are covered too.
/// </summary>
public static class ProtoEnums
{
    public static void Check<TEnum>(TEnum value, string owner, string field) where TEnum : struct, Enum
    {
        if (!Enum.IsDefined(value))
            throw new ProtoException($"{owner}.{field} holds {Convert.ToInt64(value)}, which {typeof(TEnum).Name} does not list");
    }
}
