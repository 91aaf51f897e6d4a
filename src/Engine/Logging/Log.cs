namespace Engine;

/// <summary>
/// The engine's log. Lines go unchanged to every sink; the category forms prefix them with
/// "[INFO] ", "[WARN] " or "[ERROR] " and "[category]\t" as the game's own logger does.
/// </summary>
public static class Log
{
    static readonly object Gate = new();
    static ILogSink[] _sinks = [new ConsoleLogSink()];

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    /// <summary>Drops the console sink, for tools and tests that want a quiet run.</summary>
    public static void RemoveConsole()
    {
        lock (Gate) _sinks = _sinks.Where(s => s is not ConsoleLogSink).ToArray();
    }

    public static void Write(LogLevel level, string line)
    {
        foreach (var sink in _sinks)
        {
            try
            {
                sink.Write(level, line);
            }
            catch (Exception e)
            {
                // A broken sink must not take the caller down; the console still tells.
                Console.Error.WriteLine($"[ERROR] [Log]\tsink {sink.GetType().Name} failed: {e.Message}");
            }
        }
    }

    public static void Info(string category, string text) => Write(LogLevel.Info, Format(LogLevel.Info, category, text));

    public static void Warning(string category, string text) => Write(LogLevel.Warning, Format(LogLevel.Warning, category, text));

    public static void Error(string category, string text) => Write(LogLevel.Error, Format(LogLevel.Error, category, text));

    public static string Prefix(LogLevel level) => level switch
    {
        LogLevel.Warning => "[WARN] ",
        LogLevel.Error => "[ERROR] ",
        _ => "[INFO] ",
    };

    public static string Format(LogLevel level, string category, string text) => Prefix(level) + "[" + category + "]\t" + text;
}
