namespace Orlin.ProjectMirel.Resources;

/// <summary>One named asset of a bundle. The name is a lookup key only, never a file path.</summary>
public sealed record BundleEntry
{
    byte[]? _payload;

    public BundleEntry(string name, BundleEntryKind kind, byte[] payload)
        : this(name, kind, new ReadOnlyMemory<byte>(payload)) => _payload = payload;

    /// <summary>An entry whose bytes lie inside the bundle's own bytes, not copied out of them.</summary>
    internal BundleEntry(string name, BundleEntryKind kind, ReadOnlyMemory<byte> bytes)
    {
        Name = name;
        Kind = kind;
        Bytes = bytes;
    }

    public string Name { get; }

    public BundleEntryKind Kind { get; }

    /// <summary>The payload where it lies, without a copy.</summary>
    public ReadOnlyMemory<byte> Bytes { get; }

    /// <summary>The payload as an array of its own, copied out of the bundle's bytes on first use.</summary>
    public byte[] Payload => _payload ??= Bytes.ToArray();
}
