namespace Orlin.ProjectMirel.Core;

/// <summary>When this session's app started or last came back to the foreground, on the engine's unscaled clock; the application manager sets it.</summary>
public sealed class AppForeground
{
    public double Since { get; set; }

    public static AppForeground Current => ClientSession.Current.Part<AppForeground>();
}
