using System.Diagnostics;

namespace Engine;

/// <summary>
/// Opens a web address in the desktop's browser through the platform's opener (xdg-open, open, or the Windows
/// shell), with the address as its argument: the address itself is never started as a program.
/// </summary>
public static class DesktopBrowser
{
    const string Category = "Browser";

    /// <summary>How this platform hands an address to its browser.</summary>
    public static ProcessStartInfo StartInfo(Uri url)
    {
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(url.AbsoluteUri) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        return start;
    }

    /// <summary>Starts the opener and logs it; false, logged, when the opener cannot be started.</summary>
    public static bool Open(Uri url) => Open(url, StartInfo(url));

    public static bool Open(Uri url, ProcessStartInfo start)
    {
        try
        {
            using var opener = Process.Start(start);
            Log.Info(Category, "opening " + url.AbsoluteUri + " with " + start.FileName);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error(Category, "the browser could not be opened for " + url.AbsoluteUri + " (" + start.FileName + "): " + e.Message);
            return false;
        }
    }
}
