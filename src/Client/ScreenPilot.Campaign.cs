using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// The "campaign" route: the adventure button opens the world map, where the route stops; the "chapter" route goes on
/// to press the first chapter, which opens the chapter screen.
/// </summary>
sealed partial class ScreenPilot
{
    /// <summary>The campaign screen the route stands on: <see cref="Campaign"/> for the world map, <see cref="Chapter"/> for the chapter screen.</summary>
    public static string CampaignShown { get; private set; } = "";

    bool CampaignStep(int step)
    {
        var top = IntentStack.Peek();
        switch (step)
        {
            case 0 when top is MainSceneIntents { IsPresent: true }:
                return Press(SceneObject.FindFirst<UIMainSceneBottomPanel>()?.btnPlayPoint, "the adventure button");
            case 1 when top is PveIntents { IsPresent: true } map && map.Panel<UIPVERoot>() is { CurrentUIStatus: 0 } root:
                Log.Info(Category, $"the world map shows {root.PVEDupList.Count} chapters");
                CampaignShown = Campaign;
                if (_screen == Campaign) EngineObject.Destroy(Object);
                // The map stands a while, as a player would look it over.
                _wait = 3;
                return true;
            case 2 when top is PveIntents { IsPresent: true } map:
                return Press(map.Panel<UIPVERoot>()?.PVEDupList.FirstOrDefault()?.btnEvent, "the first chapter");
            case 3 when top is PveChapterIntent { IsPresent: true } chapter:
                Log.Info(Category, $"the chapter screen shows {chapter.Panel<UIPVEChapterRoot>()?.View?.ChapterList?.Slots.Count} levels");
                CampaignShown = Chapter;
                EngineObject.Destroy(Object);
                return true;
            default:
                return false;
        }
    }
}
