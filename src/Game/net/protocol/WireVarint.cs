using System.Runtime.CompilerServices;

namespace Orlin.ProjectMirel.Protocol;

/// <summary>The wire format's base-128 numbers, read in place; the message and table readers report a failure in their own terms.</summary>
public static class WireVarint
{
    public enum Outcome
    {
        Read,
        /// <summary>The bytes end inside the number.</summary>
        Cut,
        /// <summary>The number goes on past ten bytes.</summary>
        TooLong,
    }

    /// <summary>Reads the number at <paramref name="position"/>, not past <paramref name="end"/>, and moves past it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Outcome Read(ReadOnlySpan<byte> bytes, ref int position, int end, out ulong value)
    {
        if (position < end && bytes[position] < 0x80)
        {
            value = bytes[position++];
            return Outcome.Read;
        }
        return ReadLong(bytes, ref position, end, out value);
    }

    static Outcome ReadLong(ReadOnlySpan<byte> bytes, ref int position, int end, out ulong value)
    {
        value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (position >= end) return Outcome.Cut;
            var b = bytes[position++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return Outcome.Read;
        }
        return Outcome.TooLong;
    }
}
