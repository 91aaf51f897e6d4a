/*
 * Builds the intents that open the campaign's map or one of its chapters, so callers need not know
 * the intent types.
 */
using Orlin.ProjectMirel.Features.Pve.Chapter;

namespace Orlin.ProjectMirel.Features.Pve;

/// <summary>The campaign's world map and chapters as the house opens them.</summary>
sealed class CampaignDoor : ICampaignDoor
{
    public OrlinUIIntent Map(bool fromProgress, Action? onEntered)
    {
        var map = new PveIntents { bSetData = fromProgress };
        if (onEntered is not null)
            map.OnEnterFinished = () =>
            {
                // The callback is removed before onEntered runs, so entering the same map intent
                // again does not repeat it.
                map.OnEnterFinished = null;
                onEntered();
            };
        return map;
    }

    public OrlinUIIntent MapAt(int chapter) => new PveIntentsForNavigate(chapter);

    public OrlinUIIntent Chapter(int chapter, int duplication) => new PveChapterIntent(chapter, duplication);
}
