/*
 * Compares by Order alone, with a null line counting as 0; comparing instead of subtracting keeps
 * extreme values from overflowing.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>Orders story lines by their display order.</summary>
public sealed class StoryTemplateComparer : IComparer<StoryTemplate>
{
    public static readonly StoryTemplateComparer Instance = new();

    public int Compare(StoryTemplate? x, StoryTemplate? y)
    {
        var a = x?.Order ?? 0;
        var b = y?.Order ?? 0;
        return a == b ? 0 : a > b ? 1 : -1;
    }
}
