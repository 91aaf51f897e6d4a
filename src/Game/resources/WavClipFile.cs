using System.Buffers.Binary;
using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.Resources;

/// <summary>The engine plays clips from files, so a clip taken from a bundle is written to the writable folder's clip cache first.</summary>
static class WavClipFile
{
    public const string CacheFolder = "ClipCache";

    static readonly ConditionalWeakTable<AudioClip, StrongBox<float>> Lengths = new();

    /// <summary>The clip's length in seconds, from its WAV header; 0 for a clip not made here.</summary>
    public static float LengthOf(AudioClip clip) => Lengths.TryGetValue(clip, out var box) ? box.Value : 0f;

    /// <summary>The data chunk's bytes over the format's bytes per second; 0 when the chunks cannot be found.</summary>
    static float Seconds(byte[] wav)
    {
        var bytesPerSecond = 0;
        // A chunk's size comes from the file: the walk counts in 64 bits so that no size can wrap it round.
        for (long next = 12; next + 8 <= wav.Length;)
        {
            var at = (int)next;
            var size = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 4));
            if (size < 0) return 0;
            if (wav.AsSpan(at, 4).SequenceEqual("fmt "u8) && at + 20 <= wav.Length) bytesPerSecond = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(at + 16));
            if (wav.AsSpan(at, 4).SequenceEqual("data"u8)) return bytesPerSecond > 0 ? (float)Math.Min(size, wav.Length - at - 8) / bytesPerSecond : 0;
            next += 8L + size + (size & 1);
        }
        return 0;
    }

    public static AudioClip? Write(byte[] wav, string name)
    {
        if (wav.Length < 12 || wav[0] != 'R' || wav[1] != 'I' || wav[2] != 'F' || wav[3] != 'F')
        {
            DebugLog.LogError("Not a WAV clip: " + name, "Audio");
            return null;
        }
        var folder = Path.Combine(DataPaths.PersistentData, CacheFolder);
        var path = Path.Combine(folder, Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(wav)) + ".wav");
        try
        {
            Directory.CreateDirectory(folder);
            if (!File.Exists(path)) File.WriteAllBytes(path, wav);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("Cannot write clip " + name + ": " + e.Message, "Audio");
            return null;
        }
        var clip = new AudioClip(name, path);
        Lengths.Add(clip, new StrongBox<float>(Seconds(wav)));
        return clip;
    }
}
