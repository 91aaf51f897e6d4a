namespace Orlin.ProjectMirel.Net;

/// <summary>Encodes and decodes a message body alone, without a frame: for byte fields that carry an encoded record.</summary>
public static class NetTools
{
    /// <summary>The encoding of the message alone. A failure reaches the caller.</summary>
    public static byte[] ToByteArray(object message) => ProtoCodec.Encode(message);

    /// <summary>Decodes the bytes as a <typeparamref name="T"/>; a failure reaches the caller as a ProtoBuf.ProtoException.</summary>
    public static T? ToProtoClass<T>(byte[] bytes) where T : class => ProtoCodec.Decode(typeof(T), bytes) as T;
}
