using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>Encodes and decodes message bodies without a frame; every decoding failure is a <see cref="ProtoException"/> that names the class.</summary>
public static class ProtoCodec
{
    public static byte[] Encode(object message)
    {
        var writer = new BodyWriter(0);
        Write(ref writer, message);
        return writer.Buffer.AsSpan(0, writer.Length).ToArray();
    }

    /// <summary>Writes the body of <paramref name="message"/> after what <paramref name="writer"/> holds.</summary>
    public static void Write(ref BodyWriter writer, object message) =>
        (ProtocolModel.WriterOf(message.GetType()) ?? throw new InvalidOperationException($"{message.GetType().Name} is not a protocol class")).Encode(ref writer, message);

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

    /// <summary>A deep copy of a record, written and read back as the wire would carry it.</summary>
    public static T Copy<T>(T record) where T : class => (T)Decode(record.GetType(), Encode(record));

    /// <summary>The class name as the catalogue writes it: Outer.Inner for nested records.</summary>
    public static string NameOf(Type type) => type.FullName![(type.Namespace!.Length + 1)..].Replace('+', '.');
}
