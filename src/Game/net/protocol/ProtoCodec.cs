using ProtoBuf;
using ProtoBuf.Meta;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>Encodes and decodes message bodies without a frame; every decoding failure is a <see cref="ProtoException"/> that names the class.</summary>
public static class ProtoCodec
{
    public static byte[] Encode(object message)
    {
        using var stream = new MemoryStream();
        ProtocolModel.Model.Serialize(stream, message);
        return stream.ToArray();
    }

    public static object Decode(Type type, ReadOnlySpan<byte> body)
    {
        try
        {
            return (ProtocolModel.ReaderOf(type) ?? throw new InvalidOperationException("not a protocol class")).Decode(body);
        }
        catch (Exception e) when (e is ProtoException or InvalidDataException or IOException or InvalidOperationException or OverflowException)
        {
            // A reader reports a wrong wire type or a cut-off body without saying whose; the log needs the class.
            throw new ProtoException($"{NameOf(type)} cannot be decoded: {e.Message}", e);
        }
    }

    public static T Decode<T>(ReadOnlySpan<byte> body) where T : class => (T)Decode(typeof(T), body);

    /// <summary>The class name as the catalogue writes it: Outer.Inner for nested records.</summary>
    public static string NameOf(Type type) => type.FullName![(type.Namespace!.Length + 1)..].Replace('+', '.');
}
