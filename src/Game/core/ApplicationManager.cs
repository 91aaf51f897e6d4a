using Engine;

/// <summary>The application manager: idle clean-up and resume checks.</summary>
public sealed class ApplicationManager : Component
{
    /// <summary>Unscaled engine time at which the app last came to the foreground.</summary>
    public static double lastApplicationForegroundTime { get; private set; }

    // The app comes to the foreground as it starts.
    protected override void OnCreate() => lastApplicationForegroundTime = Time.UnscaledTimeSinceStart;

    protected override void OnApplicationFocus(bool focused)
    {
        if (focused) lastApplicationForegroundTime = Time.UnscaledTimeSinceStart;
    }
}
