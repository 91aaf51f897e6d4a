/*
 * Decides what the player sees on returning from a boss that raised the guide flag: a plain
 * congratulation or the guide panel with a way onward.
 */
namespace Orlin.ProjectMirel.Features.Pve.Chapter;

public sealed partial class UIPVEChapterView
{
    const string ChapterClearedText = "恭喜通关本章节。";

    /// <summary>Back from a boss that opened a new chapter: the congratulation, or the guide on to the next chapter.</summary>
    public void ShowChapterGuide()
    {
        if (!Me.isNeedPVEChapterGuidePopup) return;
        // Lowered before anything is shown, so one clear leads to one popup at most, even if the
        // guide's template fails to load.
        Me.isNeedPVEChapterGuidePopup = false;
        var last = Me.LastPVEDuplicationId;
        var lastHero = CfgProtoDuplication.LastHeroDuplication / 100;
        var normalChapter = (Progress?.CurrentOpenNormDuplication ?? 0) % 10000 / 100;
        // Only hero clears can end in the congratulation: the last hero chapter, or one whose
        // normal counterpart is not behind the open normal chapter. With 10401 open the normal
        // chapter is 4, so 20305 (3) gets the guide and 20405 (4) the message.
        if (last / 10000 == 2 && (last / 100 == lastHero || last % 10000 / 100 >= normalChapter))
        {
            Boards?.ShowMessage(ChapterClearedText, () => { }, null);
            return;
        }
        var guide = Global?.ResourcesManager?.Instance<UIPVEChapterGuide>(UIPVEChapterGuide.TemplateName, UIPVEChapterGuide.Bundle, default, System.Numerics.Quaternion.Identity);
        if (guide is null) return;
        Boards?.ShowCustomPanel(guide.Object, () =>
        {
            // Prepare blanks the lines that SetData then writes, so swapping them would lose the
            // text.
            guide.Prepare();
            guide.SetData(last);
            guide.EnterScreen();
            guide.E_OnNext = () => Boards?.CloseFloatingBoard(() => IntentStack.RevokeToTargetIntent(typeof(PveIntents), callback: null, restorePreviousPanel: true, playEnterEffects: true, playExitEffects: true));
            guide.E_OnLeave = () => Boards?.CloseFloatingBoard(null);
        }, 0, 0, null, false, FloatingBoardManager.SoundEffect.PopupNormal);
    }
}
