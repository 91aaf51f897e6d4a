using ProtoBuf;
using ProtoBuf.Serializers;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// The base of the generated readers (one per protocol class): each reads a body field by field, so a repeated
/// field's elements go straight into the list the class created instead of through the serializer's pooled buffer
/// and a copy. Reading only: bodies are written by the serializer model.
/// </summary>
public abstract class RecordReader<T> : ISerializer<T> where T : class
{
    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    public abstract T Read(ref ProtoReader.State state, T? value);

    public void Write(ref ProtoWriter.State state, T value) =>
        throw new NotSupportedException($"{typeof(T).Name} is written by the protocol's serializer model, not by its reader");
}
