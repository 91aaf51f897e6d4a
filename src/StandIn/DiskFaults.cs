using System.Collections.Concurrent;

namespace StandIn;

/// <summary>
/// Writes into a data folder made to fail as a full disk fails them: the new file is made, then its bytes do not fit;
/// or held, as a slow disk holds them, until let go. For the tests of what a failed or slow save does, since a real
/// disk cannot be filled or slowed on demand; nothing sets it otherwise.
/// </summary>
public static class DiskFaults
{
    static readonly ConcurrentDictionary<string, string> Failing = new(StringComparer.Ordinal);
    static readonly ConcurrentDictionary<string, Hold> Holding = new(StringComparer.Ordinal);

    /// <summary>Fails every write under the folder, or of the one file, until the result is disposed.</summary>
    public static IDisposable FailWrites(string folder, string reason = "No space left on device")
    {
        var key = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        Failing[key] = reason;
        return new Lift(key);
    }

    /// <summary>
    /// Holds the next write of the one file, its new file made, until the result is let go or disposed; the result's
    /// <see cref="Hold.Reached"/> is set once the write waits.
    /// </summary>
    public static Hold HoldWrite(string file)
    {
        var hold = new Hold(Path.GetFullPath(file));
        Holding[hold.Path] = hold;
        return hold;
    }

    internal static void Check(string path)
    {
        if (Failing.IsEmpty && Holding.IsEmpty) return;
        var full = Path.GetFullPath(path);
        if (Holding.TryRemove(full, out var hold)) hold.Wait();
        foreach (var (failing, reason) in Failing)
            if (full.StartsWith(failing, StringComparison.Ordinal) && (full.Length == failing.Length || full[failing.Length] == Path.DirectorySeparatorChar))
                throw new IOException(reason);
    }

    /// <summary>A held write: set when it waits, let go by <see cref="Dispose"/>.</summary>
    public sealed class Hold(string path) : IDisposable
    {
        readonly ManualResetEventSlim _go = new();

        internal string Path { get; } = path;

        public ManualResetEventSlim Reached { get; } = new();

        internal void Wait()
        {
            Reached.Set();
            _go.Wait();
        }

        public void Dispose()
        {
            Holding.TryRemove(new KeyValuePair<string, Hold>(Path, this));
            _go.Set();
        }
    }

    sealed class Lift(string key) : IDisposable
    {
        public void Dispose() => Failing.TryRemove(key, out _);
    }
}
