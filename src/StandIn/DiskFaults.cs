using System.Collections.Concurrent;

namespace StandIn;

/// <summary>
/// Writes into a data folder made to fail as a full disk fails them: the new file is made, then its bytes do not fit.
/// For the tests of what a failed save does, since a real disk cannot be filled on demand; nothing sets it otherwise.
/// </summary>
public static class DiskFaults
{
    static readonly ConcurrentDictionary<string, string> Failing = new(StringComparer.Ordinal);

    /// <summary>Fails every write under the folder, or of the one file, until the result is disposed.</summary>
    public static IDisposable FailWrites(string folder, string reason = "No space left on device")
    {
        var key = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        Failing[key] = reason;
        return new Lift(key);
    }

    internal static void Check(string path)
    {
        if (Failing.IsEmpty) return;
        var full = Path.GetFullPath(path);
        foreach (var (failing, reason) in Failing)
            if (full.StartsWith(failing, StringComparison.Ordinal) && (full.Length == failing.Length || full[failing.Length] == Path.DirectorySeparatorChar))
                throw new IOException(reason);
    }

    sealed class Lift(string key) : IDisposable
    {
        public void Dispose() => Failing.TryRemove(key, out _);
    }
}
