namespace Orlin.ProjectMirel.Protocol;

/// <summary>Reads a whole body into a new object of its protocol class.</summary>
public interface IRecordReader
{
    object Decode(ReadOnlySpan<byte> body);
}

/// <summary>
/// The base of the generated readers (one per protocol class): each reads a body field by field, so a repeated
/// field's elements go straight into the list the class created. Reading only: bodies are written by the
/// serializer model.
/// </summary>
public abstract class RecordReader<T> : IRecordReader where T : class
{
    public abstract T Read(ref BodyReader reader, T? value);

    public object Decode(ReadOnlySpan<byte> body)
    {
        var reader = new BodyReader(body);
        return Read(ref reader, null);
    }
}
