/*
 * Loads the activity chapters as extended rows keyed by Id, and exposes the whole list through
 * GetAll.
 */
namespace Orlin.ProjectMirel.Config;

public sealed class ActivityChapterTemplateManager : ConfigSingleExtend<ActivityChapterTemplateManager, ActivityChapterTemplateExt>
{
    public ActivityChapterTemplateManager() => Init(ActivityChapterTemplate.Load<ActivityChapterTemplateExt>(), row => row.Id);

    public IReadOnlyList<ActivityChapterTemplateExt> GetAll() => items_;
}
