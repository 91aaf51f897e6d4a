using ProtoBuf;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>
/// The base of every protocol class: it keeps the fields a body carried that the class does not declare, so that a
/// record read from a newer peer is written back whole. The kept bytes grow by doubling, so that a body of many
/// undeclared fields costs a small multiple of its size to read, where a store that copied what it held at each
/// field would cost the square of their number.
/// </summary>
public abstract class KeptRecord : IExtensible, ITypedExtensible
{
    KeptFields? _kept;

    IExtension? IExtensible.GetExtensionObject(bool createIfMissing) => Kept(createIfMissing);

    // No protocol class inherits another's fields, so every type asked for is this record's own.
    IExtension? ITypedExtensible.GetExtensionObject(Type type, bool createIfMissing) => Kept(createIfMissing);

    /// <summary>Appends one undeclared field as it came, its header included.</summary>
    internal void Keep(ReadOnlySpan<byte> field) => (_kept ??= new KeptFields()).Append(field);

    KeptFields? Kept(bool createIfMissing) => createIfMissing ? _kept ??= new KeptFields() : _kept;
}
