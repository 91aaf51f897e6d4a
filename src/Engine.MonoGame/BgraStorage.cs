using System.Reflection;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Engine.MonoGame;

/// <summary>
/// Mesa's software renderer has a cheap 8-bit path for axis-aligned textured quads, which it takes only when both the
/// picture read and the picture drawn into are stored blue first (B8G8R8A8). MonoGame's colour format stores red first
/// and it offers no blue-first one on desktop OpenGL, so a texture it made is given blue-first storage of the same size
/// here, before anything is drawn into or sent to it. Its reads and writes still speak red first: the driver converts.
/// The window's back buffer is blue first already. Where the driver is another the storage only changes the byte order
/// it keeps.
/// </summary>
static partial class BgraStorage
{
    const string Category = "Window";
    const string Library = "libGL.so.1";
    const int Texture2DTarget = 0x0DE1, TextureBinding2D = 0x8069, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;

    static readonly FieldInfo? Handle = typeof(Microsoft.Xna.Framework.Graphics.Texture).GetField("glTexture", BindingFlags.Instance | BindingFlags.NonPublic);
    static bool _unavailable;

    [LibraryImport(Library)]
    private static partial void glBindTexture(int target, int texture);

    [LibraryImport(Library)]
    private static unsafe partial void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, void* pixels);

    [LibraryImport(Library)]
    private static unsafe partial void glGetIntegerv(int name, int* value);

    [LibraryImport(Library)]
    private static partial int glGetError();

    /// <summary>
    /// Gives the new texture (one level, nothing sent yet) blue-first storage, true when it did; leaves it as it is,
    /// once told in the log, where the library, MonoGame's handle or the driver does not allow it.
    /// </summary>
    public static unsafe bool Give(Texture2D texture)
    {
        if (_unavailable) return false;
        if (!OperatingSystem.IsLinux()) return Unavailable("the OpenGL library is called by its Linux name only");
        if (Handle?.GetValue(texture) is not int name) return Unavailable("MonoGame's texture handle is not reachable");
        try
        {
            int bound;
            glGetIntegerv(TextureBinding2D, &bound);
            glBindTexture(Texture2DTarget, name);
            glTexImage2D(Texture2DTarget, 0, Rgba, texture.Width, texture.Height, 0, Bgra, UnsignedByte, null);
            var error = glGetError();
            // The binding the device records for this unit stays true.
            glBindTexture(Texture2DTarget, bound);
            return error == 0 || Unavailable($"the driver refused it (error 0x{error:X})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return Unavailable(e.Message);
        }
    }

    static bool Unavailable(string why)
    {
        _unavailable = true;
        Log.Info(Category, $"pictures keep the red-first storage: {why}");
        return false;
    }
}
