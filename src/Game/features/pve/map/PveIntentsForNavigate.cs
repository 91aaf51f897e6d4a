using Orlin.ProjectMirel.Features.Pve.Map;
using Orlin.ProjectMirel.Features.Pve.PlayPoint;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The world map opened on a chapter by a navigation link; a hero chapter waits for its opening level.</summary>
public sealed class PveIntentsForNavigate(int chapterID) : PveIntents(chapterID)
{
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;

    public int ChapterID => mChapterID;

    public override bool IsPerformable(bool showMessage)
    {
        if (mChapterID is < 200 or > 299 || PPBackgoundCtrl.IsFeatureActive(FunctionType.HeroDuplication)) return true;
        var open = PlayerLevelTemplates?.GetFunctionOpenLevel((int)FunctionType.HeroDuplication) ?? 0;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage(Utility.F(UIPVERoot.HeroClosedText, open), null, null);
        return false;
    }
}
