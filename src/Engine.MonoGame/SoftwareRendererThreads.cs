using System.Globalization;
using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// Where no graphics card draws, Mesa's software renderer does, with one rasterising thread per processor by default.
/// The game's frames redraw little: waking fifteen threads for every flush, and making them at the start, cost more
/// processor time than the pixels they share out, so the window asks for at most four (fewer where the process may
/// use fewer processors) unless the environment already names a number. A hardware driver never reads the setting.
/// The window tests give the number in the client's environment from its first instruction; <see cref="Cap"/> sets it
/// for any other start.
/// </summary>
public static partial class SoftwareRendererThreads
{
    const string Variable = "LP_NUM_THREADS";
    const int Most = 4;
    static int _capped;

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int SetEnvironment(string name, string value, int overwrite);

    /// <summary>
    /// The program's first statement, before the window and its device are made, where the renderer reads the number
    /// once. Setting the process's environment while another thread reads it is not safe: at that point only the
    /// runtime's own threads run, which read the runtime's copy, and no library that reads the process's is loaded
    /// yet; a start that gives the number in its environment sets nothing. Once a run.
    /// </summary>
    public static void Cap()
    {
        // The runtime keeps its own copy of the environment; the renderer reads the process's, which only libc sets.
        if (Interlocked.Exchange(ref _capped, 1) != 0 || !OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Variable) is not null) return;
        var threads = System.Math.Min(Most, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
        if (SetEnvironment(Variable, threads, overwrite: 0) != 0)
            Log.Warning("Window", $"the software renderer's thread count was not set ({Marshal.GetLastPInvokeErrorMessage()}); it starts one thread per processor");
    }
}
