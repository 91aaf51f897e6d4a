/*
 * Drives the world map panel as a screen on the intent stack. SetPanelData picks the difficulty
 * and level from the requested chapter, OnGetToForground hooks the map's events, and EnterScreen
 * starts the map's status machine only after the panel has entered. Going to the background
 * unhooks the events, and ClearPanelData disposes the map and unregisters it. A chapter press
 * comes back through OnOpenChapter, which performs the chapter screen.
 */
using Orlin.ProjectMirel.Features.Pve.Chapter;
using Orlin.ProjectMirel.Features.Pve.Map;
using Orlin.ProjectMirel.Features.Pve;

namespace Orlin.ProjectMirel.UI.Intents;

/// <summary>The campaign's world map; a chapter slot opens the chapter screen.</summary>
public class PveIntents : OrlinUIIntent
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public const string IntentKeyword = "PVE", TemplateName = "PVE", Bundle = "uipveroot";
    const string ChapterClosedText = "章节在{0}级开放，您的等级不足。";

    /// <summary>
    /// The requested chapter; SetPanelData overwrites it with the open chapter when the requested
    /// one cannot be accessed.
    /// </summary>
    public int mChapterID;

    /// <summary>Set once the map has taken its chapter (or when it has none to take).</summary>
    public bool bSetData { get; set; }

    /// <summary>Runs once its panel has entered.</summary>
    public Action? OnEnterFinished { get; set; }

    /// <summary>
    /// No chapter is requested here, so SetPanelData must leave the selection in the progress
    /// alone.
    /// </summary>
    public PveIntents() => bSetData = true;

    public PveIntents(int chapterID) => mChapterID = chapterID;

    UIPVERoot? Map => Panel<UIPVERoot>();

    /// <summary>Whether the world map is the screen on top and at rest, its airplane landed and its chapters ready for a press.</summary>
    public static bool IsUp() => ScriptStep.IsOnTop<PveIntents>(out var top) && top.Map is { CurrentUIStatus: 0 };

    /// <summary>The chapter's place on the world map while the map is up, pressed to open the chapter.</summary>
    public static SceneObject? ChapterSlot(int chapterId) =>
        ScriptStep.IsOnTop<PveIntents>(out var top) && top.Map is { CurrentUIStatus: 0 } map ? map.pveDuplication?.SlotOf(chapterId)?.btnEvent?.Object : null;

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => PvePanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName, Bundle);

    public override void SetPanelData()
    {
        base.SetPanelData();
        // While the progress is missing the flag stays false, so a later call can still apply the
        // chapter. Once applied, further calls do not override what the player has selected since.
        if (bSetData || Me.PveProgress is not { } progress) return;
        bSetData = true;
        if (progress.CanAccessChapter(mChapterID))
        {
            // Ids 200 to 299 are hero chapters: 203 selects Hero and its first level 20301, while
            // 103 selects Normal and 10301.
            progress.CurPVEType = mChapterID is >= 200 and <= 299 ? PVEProgress.PVEType.Hero : PVEProgress.PVEType.Normal;
            progress.SetDefaultDuplication(mChapterID * 100 + 1);
            return;
        }
        progress.CurPVEType = PVEProgress.PVEType.Normal;
        progress.SetDefaultDuplication(progress.CurrentOpenDuplication);
        mChapterID = progress.CurrentOpenDuplication / 100;
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Map is not { } map) return;
        map.Prepare();
        map.E_OnClose = IntentStack.GoHome;
        map.E_OnReturn = IntentStack.GoBack;
        map.E_OnSelectChapter = OnOpenChapter;
    }

    public override void EnterScreen(Action? callback, bool playEffects)
    {
        base.EnterScreen(() =>
        {
            DelegateX.InvokeSafely(callback);
            DelegateX.InvokeSafely(OnEnterFinished);
            // Comes last, so both callbacks have run before the map spawns its slots and perhaps
            // starts an opening.
            Map?.OnSwitchStatus();
        }, playEffects);
    }

    public override void OnGetToBackgorund()
    {
        if (Map is { } map) map.E_OnClose = map.E_OnReturn = null;
        if (Map is { } m) m.E_OnSelectChapter = null;
        OnEnterFinished = null;
        base.OnGetToBackgorund();
    }

    public void OnOpenChapter(int chapterId)
    {
        // A chapter without access is ignored silently; only a player level that is too low gets a
        // message.
        if (Me.PveProgress is not { } progress || !progress.CanAccessChapter(chapterId)) return;
        if (!progress.CheckLevelEnough(chapterId, out var openLevel))
        {
            Global?.FloatingBoardManager?.ShowMessage(Utility.F(ChapterClosedText, openLevel), null, null);
            return;
        }
        progress.SetDefaultDuplication(chapterId * 100 + 1);
        new PveChapterIntent(chapterId, -1).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void ClearPanelData()
    {
        if (Map is { } map)
        {
            map.E_OnClose = null;
            map.E_OnSelectChapter = null;
            map.Dispose(onDisposed: null, playEffects: false, blockScreen: true);
        }
        OnEnterFinished = null;
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
