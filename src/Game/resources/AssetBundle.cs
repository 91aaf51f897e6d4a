using System.Buffers.Binary;
using System.Text;

namespace Orlin.ProjectMirel.Resources;

/// <summary>
/// A bundle of our own ".assetbundle" format: little-endian, "OBND", format version, entry count, then per entry
/// a uint16 name length, the UTF-8 name, a kind byte, a uint32 payload length and the payload.
/// The first entry is the main asset.
/// </summary>
public sealed partial class AssetBundle
{
    public const uint FormatVersion = 1;
    internal static readonly byte[] Magic = "OBND"u8.ToArray();
    internal const string LogCategory = "BundleManager";

    readonly Dictionary<string, BundleEntry> _byName;

    AssetBundle(List<BundleEntry> entries)
    {
        Entries = entries;
        _byName = entries.ToDictionary(e => e.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<BundleEntry> Entries { get; }

    public BundleEntry? MainAsset => Entries.Count > 0 ? Entries[0] : null;

    public BundleEntry? Find(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Reads a bundle file; a missing or malformed file is "no bundle", with the reason logged.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        using var _ = Engine.StartupTrace.Time("bundle read");
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            DebugLog.LogError("Cannot read bundle " + path + ": " + e.Message, LogCategory);
            return null;
        }
        return LoadFromMemory(bytes, path);
    }

    /// <summary>Reads a bundle from its bytes; <paramref name="source"/> names it in the logged reason.</summary>
    public static AssetBundle? LoadFromMemory(ReadOnlySpan<byte> bytes, string source) => LoadFromMemory(bytes.ToArray(), source);

    /// <summary>Reads a bundle from its bytes, which its entries go on pointing into (they are not copied, so do not change them).</summary>
    public static AssetBundle? LoadFromMemory(byte[] bytes, string source)
    {
        if (TryParse(bytes, out var bundle, out var reason)) return bundle;
        DebugLog.LogError("Not a bundle: " + source + ": " + reason, LogCategory);
        return null;
    }

    public static bool TryParse(ReadOnlySpan<byte> bytes, out AssetBundle? bundle, out string reason) => TryParse(bytes.ToArray(), out bundle, out reason);

    /// <summary>
    /// Checks every length against the size before it is used, so a truncated or forged file never reads past its
    /// end. The entries point into <paramref name="file"/>.
    /// </summary>
    public static bool TryParse(byte[] file, out AssetBundle? bundle, out string reason)
    {
        using var _ = Engine.StartupTrace.Time("bundle parse");
        var bytes = new ReadOnlySpan<byte>(file);
        bundle = null;
        if (bytes.Length < 12)
        {
            reason = "shorter than the header";
            return false;
        }
        if (!bytes[..4].SequenceEqual(Magic))
        {
            reason = "bad magic";
            return false;
        }
        var version = BinaryPrimitives.ReadUInt32LittleEndian(bytes[4..]);
        if (version != FormatVersion)
        {
            reason = "unsupported version " + version;
            return false;
        }
        var count = BinaryPrimitives.ReadUInt32LittleEndian(bytes[8..]);
        // Every entry takes at least 7 bytes, so a count beyond that cannot be honest.
        if (count > (bytes.Length - 12) / 7)
        {
            reason = "entry count " + count + " past the end of the file";
            return false;
        }
        var entries = new List<BundleEntry>((int)count);
        var names = new HashSet<string>(StringComparer.Ordinal);
        var at = 12;
        for (var i = 0; i < count; i++)
        {
            if (bytes.Length - at < 2)
            {
                reason = "entry " + i + ": header past the end of the file";
                return false;
            }
            int nameLength = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]);
            at += 2;
            if (bytes.Length - at < nameLength + 5)
            {
                reason = "entry " + i + ": header past the end of the file";
                return false;
            }
            string name;
            try
            {
                name = StrictUtf8.GetString(bytes.Slice(at, nameLength));
            }
            catch (DecoderFallbackException)
            {
                reason = "entry " + i + ": name is not UTF-8";
                return false;
            }
            at += nameLength;
            var kind = (BundleEntryKind)bytes[at];
            if (kind > LastKind)
            {
                reason = "entry " + i + ": unknown kind " + bytes[at];
                return false;
            }
            at += 1;
            var payloadLength = BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
            at += 4;
            if ((uint)(bytes.Length - at) < payloadLength)
            {
                reason = "entry " + name + ": payload of " + payloadLength + " bytes past the end of the file";
                return false;
            }
            if (!names.Add(name))
            {
                reason = "duplicate entry " + name;
                return false;
            }
            entries.Add(new BundleEntry(name, kind, new ReadOnlyMemory<byte>(file, at, (int)payloadLength)));
            at += (int)payloadLength;
        }
        if (at != bytes.Length)
        {
            reason = (bytes.Length - at) + " bytes after the last entry";
            return false;
        }
        bundle = new AssetBundle(entries);
        reason = "";
        return true;
    }

    // The kinds run from 0 to the last without a gap. Compared by hand: the generic check of an enum's values is
    // compiled anew in each process, as the first bundles are read at start-up.
    const BundleEntryKind LastKind = BundleEntryKind.Font;

    internal static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
}
