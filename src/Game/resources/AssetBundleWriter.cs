/*
 * Builds a whole bundle in memory, in the layout AssetBundle.TryParse reads back. The magic,
 * version and strict UTF-8 encoder come from AssetBundle, but field order and widths are written
 * out here and must change together with the parser. A bad entry throws, so no partial bundle is
 * returned.
 */
using System.Buffers.Binary;

namespace Orlin.ProjectMirel.Resources;

/// <summary>Writes bundles of our format, entries in the order given (the first is the main asset).</summary>
public static class AssetBundleWriter
{
    /// <exception cref="ArgumentException">a duplicate name, a name longer than 65535 UTF-8 bytes, or an empty name.</exception>
    public static byte[] Write(IReadOnlyList<BundleEntry> entries)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        using var stream = new MemoryStream();
        // One buffer serves each number in turn; the name length uses its first two bytes.
        Span<byte> word = stackalloc byte[4];
        stream.Write(AssetBundle.Magic);
        BinaryPrimitives.WriteUInt32LittleEndian(word, AssetBundle.FormatVersion);
        stream.Write(word);
        BinaryPrimitives.WriteUInt32LittleEndian(word, (uint)entries.Count);
        stream.Write(word);
        foreach (var entry in entries)
        {
            if (entry.Name.Length == 0) throw new ArgumentException("A bundle entry needs a name.", nameof(entries));
            if (!names.Add(entry.Name)) throw new ArgumentException("Duplicate bundle entry " + entry.Name, nameof(entries));
            var name = AssetBundle.StrictUtf8.GetBytes(entry.Name);
            // The limit counts encoded bytes, not characters: 30000 characters of three bytes each
            // make 90000 and are refused.
            if (name.Length > ushort.MaxValue) throw new ArgumentException("Bundle entry name too long: " + entry.Name, nameof(entries));
            BinaryPrimitives.WriteUInt16LittleEndian(word, (ushort)name.Length);
            stream.Write(word[..2]);
            stream.Write(name);
            stream.WriteByte((byte)entry.Kind);
            BinaryPrimitives.WriteUInt32LittleEndian(word, (uint)entry.Payload.Length);
            stream.Write(word);
            stream.Write(entry.Payload);
        }
        return stream.ToArray();
    }
}
