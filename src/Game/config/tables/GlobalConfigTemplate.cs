namespace Orlin.ProjectMirel.ConfigGenerator.Template;

/// <summary>The row of game-wide constants.</summary>
public class GlobalConfigTemplate
{
    /// <summary>Free world-chat messages a day, reset at midnight.</summary>
    public int ChatFreeTimes { get; set; }
}
