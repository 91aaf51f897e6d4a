using System.Runtime.InteropServices;
using StbTrueTypeSharp;

namespace Engine;

/// <summary>
/// A face's file mapped read-only into memory, where the rasteriser reads it for as long as the face lives: the pages
/// are the system's file cache, and only those the glyphs drawn touch are ever read. Reading the large CJK face into
/// memory of its own cost the start some four milliseconds of copying and fresh pages for a few dozen glyphs.
/// The faces are read-only files shipped with the game; one cut short while it runs would fault the process.
/// </summary>
sealed unsafe partial class MappedFontFile : StbTrueType.stbtt_fontinfo
{
    const int ProtRead = 1, MapPrivate = 2;

    byte* _start;
    nuint _length;
    // Where the system has no mmap the file is read into memory of its own.
    bool _read;

    MappedFontFile()
    {
    }

    public byte* Start => _start;

    public ReadOnlySpan<byte> Bytes => new(_start, (int)_length);

    /// <summary>The file mapped, not yet parsed; null with the reason when it cannot be read.</summary>
    public static MappedFontFile? Open(string path, out string error)
    {
        var file = new MappedFontFile();
        try
        {
            using var handle = File.OpenHandle(path);
            var size = RandomAccess.GetLength(handle);
            if (size > int.MaxValue) throw new IOException($"{size} bytes, more than a font file holds");
            // An empty file maps nothing; it is then no font.
            if (size > 0 && OperatingSystem.IsWindows()) file.Read(handle, (int)size);
            else if (size > 0) file.Map(handle, (nuint)size);
            error = "";
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file.Dispose();
            error = e.Message;
            return null;
        }
    }

    void Map(Microsoft.Win32.SafeHandles.SafeFileHandle handle, nuint size)
    {
        var at = MMap(0, size, ProtRead, MapPrivate, (int)handle.DangerousGetHandle(), 0);
        if (at == -1) throw new IOException($"the file could not be mapped (error {Marshal.GetLastPInvokeError()})");
        _start = (byte*)at;
        _length = size;
    }

    void Read(Microsoft.Win32.SafeHandles.SafeFileHandle handle, int size)
    {
        _start = (byte*)NativeMemory.Alloc((nuint)size);
        (_length, _read) = ((nuint)size, true);
        for (var done = 0; done < size;)
        {
            var read = RandomAccess.Read(handle, new Span<byte>(_start + done, size - done), done);
            if (read == 0) throw new IOException("the file ended before its length");
            done += read;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (_start is not null)
        {
            if (_read) NativeMemory.Free(_start);
            else MUnmap((nint)_start, _length);
            _start = null;
        }
        base.Dispose(disposing);
    }

    [LibraryImport("libc", EntryPoint = "mmap", SetLastError = true)]
    private static partial nint MMap(nint address, nuint length, int protection, int flags, int fd, nint offset);

    [LibraryImport("libc", EntryPoint = "munmap")]
    private static partial int MUnmap(nint address, nuint length);
}
