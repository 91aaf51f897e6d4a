namespace Orlin.ProjectMirel.DevTools;

/// <summary>Why one source file cannot go into the configuration bundle; printed in the build's error form.</summary>
public sealed record ConfigBundleError(string File, string Message, long? Line = null, long? Column = null)
{
    public override string ToString() =>
        Line is { } line ? $"{File}({line},{Column ?? 1}): error: {Message}" : $"{File}: error: {Message}";
}
