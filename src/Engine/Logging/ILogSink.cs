namespace Engine;

/// <summary>Receives every log line; called from any thread, so implementations lock what they share.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
