/*
 * Writes error lines to standard error and the rest to standard output, under one lock shared by
 * all instances.
 */
namespace Engine;

public sealed class ConsoleLogSink : ILogSink
{
    static readonly object Gate = new();

    public void Write(LogLevel level, string line)
    {
        lock (Gate)
        {
            if (level == LogLevel.Error) Console.Error.WriteLine(line);
            else Console.Out.WriteLine(line);
        }
    }
}
