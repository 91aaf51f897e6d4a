/*
 * Collects log lines in memory from construction, which registers the sink with Log, until Dispose
 * removes it; entries already collected stay readable afterwards.
 */
namespace Engine;

/// <summary>Keeps every line written while it is open; tests assert on exact lines with it.</summary>
public sealed class CapturingLogSink : ILogSink, IDisposable
{
    readonly object _gate = new();
    readonly List<(LogLevel Level, string Line)> _entries = [];

    public CapturingLogSink() => Log.AddSink(this);

    public IReadOnlyList<(LogLevel Level, string Line)> Entries
    {
        // Copies under the lock, so a caller can walk the result while other threads go on
        // writing.
        get { lock (_gate) return _entries.ToArray(); }
    }

    public IReadOnlyList<string> Lines => Entries.Select(e => e.Line).ToArray();

    public bool Contains(string fragment) => Lines.Any(l => l.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_gate) _entries.Clear();
    }

    public void Write(LogLevel level, string line)
    {
        lock (_gate) _entries.Add((level, line));
    }

    public void Dispose() => Log.RemoveSink(this);
}
