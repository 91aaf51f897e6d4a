/*
 * Loads the chapters keyed by Id, then scans them once for the highest number of each kind, which
 * stays 0 when no row falls in its range.
 */
namespace Orlin.ProjectMirel.Config;

/// <summary>The campaign chapters, and the highest normal and hero chapter numbers.</summary>
public sealed class ChapterTemplateManager : ConfigSingleExtend<ChapterTemplateManager, ChapterTemplate>
{
    public ChapterTemplateManager()
    {
        Init(ChapterTemplate.Load(), row => row.Id);
        foreach (var row in items_)
        {
            // Id 205 gives 5 and can raise only the hero maximum.
            var number = row.Id % 100;
            if (row.Id is >= 100 and <= 199) NormMaxChapterId = Math.Max(NormMaxChapterId, number);
            else if (row.Id is >= 200 and <= 299) HeroMaxChapterId = Math.Max(HeroMaxChapterId, number);
        }
    }

    public int NormMaxChapterId { get; }

    public int HeroMaxChapterId { get; }
}
