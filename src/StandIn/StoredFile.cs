using ProtoBuf;

namespace StandIn;

/// <summary>
/// The one way the stand-in reads and writes the files of its data folder. A file is read whole, bounded by
/// <see cref="MaxBytes"/>, and handed to its kind's decoder; whatever fails in that, the disk, the bytes or the decoder
/// itself, refuses the file whole: its bytes are kept under a name that no write ever uses, the reason is logged once,
/// and the caller goes on without it. A write goes to a new file, flushed to the disk, and is then renamed over the old one.
/// </summary>
static class StoredFile
{
    const string Category = "StandIn";
    // Far above any player, guild or state file the stand-in writes, and small enough to read whole.
    public const long MaxBytes = 32L << 20;
    const int MaxKeptCopies = 1000;
    const string KeptSuffix = ".bad";

    /// <summary>A file refused at reading: why, and the name its bytes are kept under (null: they stay where they were).</summary>
    public sealed record Refusal(string Reason, string? KeptAs);

    /// <summary>The decoded file, or null with the refusal, which is logged and kept aside already.</summary>
    public static T? Read<T>(string path, string what, Func<byte[], T> decode, out Refusal? refusal) where T : class
    {
        refusal = null;
        string reason;
        try
        {
            return decode(ReadBounded(path));
        }
        // Every failure of this one file, the decoder's own faults too: none may stop the files after it.
        catch (Exception e)
        {
            reason = $"{e.GetType().Name}: {e.Message}";
        }
        refusal = Refuse(path, what, reason);
        return null;
    }

    /// <summary>The file's bytes, refused before they are read when the file is larger than <see cref="MaxBytes"/>.</summary>
    public static byte[] ReadBounded(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        if (stream.Length > MaxBytes) throw new InvalidDataException($"{stream.Length} bytes, more than the {MaxBytes} a stored file may hold");
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// A record file decoded after its framing is checked: no declared length reaches past its record and nesting is
    /// bounded, so the decoder allocates no more than a small multiple of the file's size before it fails.
    /// </summary>
    public static T DecodeRecord<T>(byte[] bytes)
    {
        WireShape.Check(typeof(T), bytes);
        return RecordModel.Model.Deserialize<T>(bytes.AsSpan());
    }

    /// <summary>True for a copy this class kept of a refused file.</summary>
    public static bool IsKeptCopy(string path) => path.EndsWith(KeptSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Writes the bytes through a new file, flushed, then renamed; false (logged) when that fails, with the new file
    /// removed and the old one untouched. A failure inside a request fails that request (<see cref="RequestWrites"/>).
    /// </summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, string what)
    {
        var temp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                DiskFaults.Check(path);
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"{what} not saved to {path}: {e.Message}");
            RemoveTemp(temp);
            RequestWrites.Current?.Fail($"{what} not saved: {e.Message}");
            return false;
        }
    }

    /// <summary>Removes a file the stand-in wrote; false (logged) when that fails.</summary>
    public static bool Delete(string path, string what)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(Category, $"{what} not removed from {path}: {e.Message}");
            return false;
        }
    }

    static void RemoveTemp(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(Category, $"the unfinished {Path.GetFileName(temp)} could not be removed: {e.Message}");
        }
    }

    /// <summary>Refuses a file that read well but cannot be used: kept aside and logged as one that failed to read.</summary>
    public static Refusal Refuse(string path, string what, string reason)
    {
        var name = Path.GetFileName(path);
        var kept = KeepAside(path, out var failure);
        if (kept is not null) Log.Error(Category, $"{what} {name} is unreadable ({reason}); its bytes are kept as {Path.GetFileName(kept)}");
        else Log.Error(Category, $"{what} {name} is unreadable ({reason}) and cannot be kept aside ({failure}); it stays untouched and is never written");
        return new Refusal(reason, kept);
    }

    /// <summary>Moves the file to the first free name "NAME.bad", "NAME.1.bad", ...; a name taken is never overwritten.</summary>
    static string? KeepAside(string path, out string failure)
    {
        failure = "every name for a copy is taken";
        for (var n = 0; n < MaxKeptCopies; n++)
        {
            var target = path + (n == 0 ? KeptSuffix : $".{n}{KeptSuffix}");
            if (File.Exists(target)) continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A name taken between the check and the move: the next one.
                if (File.Exists(target)) continue;
                failure = e.Message;
                return null;
            }
        }
        return null;
    }
}
