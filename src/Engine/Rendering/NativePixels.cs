using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// A decoded picture's RGBA pixels outside the collected heap: a block of the C heap, of a size the allocator maps for
/// itself (see <see cref="NativeHeap"/>), so that freeing it gives its pages back at once. Pixels on the collected heap
/// stayed in the process after they were let go, until a full collection, which a battle's first seconds should not
/// wait on. Freed when let go, or by the finaliser of one dropped unused.
/// </summary>
sealed unsafe class NativePixels : SafeHandle
{
    public NativePixels(int width, int height)
        : base(IntPtr.Zero, ownsHandle: true)
    {
        (Width, Height, Length) = (width, height, width * height * 4);
        NativeHeap.ReturnLargeBlocks();
        SetHandle((IntPtr)NativeMemory.Alloc((nuint)Length));
    }

    public int Width { get; }

    public int Height { get; }

    public int Length { get; }

    public byte* Pointer => (byte*)handle;

    public ReadOnlySpan<byte> Span => new(Pointer, Length);

    public override bool IsInvalid => handle == IntPtr.Zero;

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        return true;
    }
}
