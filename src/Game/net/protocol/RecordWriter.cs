namespace Orlin.ProjectMirel.Protocol;

/// <summary>Writes a whole object of a protocol class into a body.</summary>
public interface IRecordWriter
{
    void Encode(ref BodyWriter writer, object value);
}

/// <summary>
/// The base of the generated writers (one per protocol class). They are plain code built with the game, so the
/// first message sent, on the main thread at the login press, compiles no serializer.
/// </summary>
public abstract class RecordWriter<T> : IRecordWriter where T : class
{
    public abstract void Write(ref BodyWriter state, T value);

    public void Encode(ref BodyWriter writer, object value) => Write(ref writer, (T)value);

}
