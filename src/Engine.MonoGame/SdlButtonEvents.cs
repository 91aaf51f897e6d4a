using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Hears the window's left mouse button events from SDL, under MonoGame's desktop backend, as they arrive: a press
/// and release that both arrive between two frames are both heard, where the polled state sees neither.
/// </summary>
static unsafe class SdlButtonEvents
{
    const uint MouseButtonDown = 0x401, MouseButtonUp = 0x402;
    const byte LeftButton = 1;
    const string Category = "Input";

    static MouseButtonFeed? _feed;
    static Func<Vector2, Vector2>? _toScreen;
    static delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void> _delWatch;

    /// <summary>Starts handing the button events to the feed; false, logged, where SDL or its event watch cannot be found.</summary>
    public static bool Watch(MouseButtonFeed feed, Func<Vector2, Vector2> toScreen)
    {
        if (Library() is not { } sdl
            || !NativeLibrary.TryGetExport(sdl, "SDL_AddEventWatch", out var add)
            || !NativeLibrary.TryGetExport(sdl, "SDL_DelEventWatch", out var del))
        {
            Log.Warning(Category, "SDL's event watch is not available; the mouse button is read once a frame");
            return false;
        }
        _feed = feed;
        _toScreen = toScreen;
        _delWatch = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)del;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>, IntPtr, void>)add)(&OnEvent, IntPtr.Zero);
        return true;
    }

    public static void Stop()
    {
        if (_delWatch is not null) _delWatch(&OnEvent, IntPtr.Zero);
        _delWatch = null;
        _feed = null;
    }

    // The library MonoGame loaded: the same file name opens the same loaded library.
    static IntPtr? Library()
    {
        string[] names = OperatingSystem.IsWindows() ? ["SDL2.dll"] : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"] : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(Path.Combine(AppContext.BaseDirectory, name), out var here)) return here;
            if (NativeLibrary.TryLoad(name, out var found)) return found;
        }
        return null;
    }

    // SDL_MouseButtonEvent: type, timestamp, windowID, which (4 bytes each), button, state, clicks, padding, x, y.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        var type = *(uint*)sdlEvent;
        if (type is not (MouseButtonDown or MouseButtonUp) || *((byte*)sdlEvent + 16) != LeftButton) return 0;
        var window = new Vector2(*(int*)((byte*)sdlEvent + 20), *(int*)((byte*)sdlEvent + 24));
        if (_feed is { } feed && _toScreen is { } toScreen) feed.Heard(type == MouseButtonDown, toScreen(window));
        return 0;
    }
}
