namespace Orlin.ProjectMirel.Config;

/// <summary>The side a story character stands on.</summary>
public enum StoryPosition
{
    Left = 1,
    Right = 2,
}
