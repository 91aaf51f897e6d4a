namespace Engine;

/// <summary>Application-wide state of the running host.</summary>
public static class Application
{
    /// <summary>Keep stepping frames while the window is in the background.</summary>
    public static bool RunInBackground { get; set; }

    public static bool IsFocused => EngineHost.Current?.IsFocused ?? true;

    public static bool IsPaused => EngineHost.Current?.IsPaused ?? false;

    public static bool QuitRequested => EngineHost.Current?.QuitRequested ?? false;

    /// <summary>Asks the host to close after the current frame; components get their quit callback first.</summary>
    public static void Quit() => EngineHost.Current?.RequestQuit();

    /// <summary>Opens a web address in the system's browser; only http and https addresses are opened.</summary>
    public static bool OpenURL(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https")) return false;
        EngineHost.Current?.OpenUrl(url);
        return true;
    }
}
