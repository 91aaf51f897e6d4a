using Orlin.ProjectMirel.Features.Formation.Supporters;

namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>
/// The chapter screen: one chapter's levels with the selected level's information. Its fight goes through the
/// stage gate, fetches the level's supporters and opens the supporter choice.
/// </summary>
public sealed class PveChapterIntent : OrlinUIIntent
{
    static ConfigManager Config => ConfigManager.Instance;
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string IntentKeyword = "PVEChapter", TemplateName = "UIPVEChapter", Bundle = "uipvechapter";
    const string Category = "UIPVE";

    public PveChapterIntent(int chapterId, int duplicationId)
    {
        ChapterId = chapterId;
        DuplicationId = duplicationId;
    }

    public int ChapterId { get; }

    /// <summary>The level to select, -1 to follow the progress.</summary>
    public int DuplicationId { get; private set; }

    public int selectedDuplicationID { get; private set; }

    UIPVEChapterRoot? Root => Panel<UIPVEChapterRoot>();

    /// <summary>The chapter's screen while it is the one on top with its levels laid out; null otherwise.</summary>
    public static PveChapterIntent? Showing(int chapterId) =>
        IntentStack.IsActive && IntentStack.Peek() is PveChapterIntent { Root.View: not null } top && top.ChapterId == chapterId ? top : null;

    /// <summary>The level whose information and buttons the screen shows.</summary>
    public int ShownLevel => Root?.View?.duplicationID ?? 0;

    /// <summary>The level's row in the list, pressed to show that level; null while the list does not hold it.</summary>
    public SceneObject? LevelRow(int duplicationId) =>
        Root?.View?.ChapterList?.Slots.FirstOrDefault(s => s.duplicationId == duplicationId)?.eventDragObject?.Object;

    /// <summary>Whether the chapter's star rewards show in place of the level's information.</summary>
    public bool StarRewardsShown => Root?.View?.ChapterInfo is { IsBonusPanelOpen: true, ChapterBonusPage.Object.ActiveInHierarchy: true };

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => PvePanels.GetOrLoad(panelCollector, IntentKeyword, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Root is not { } root) return;
        root.defaultChapterId = ChapterId;
        root.ProgressType = 0;
        root.E_OnBack = IntentStack.GoBack;
        root.E_OnMainPage = IntentStack.GoHome;
        if (root.lbTitle is not null) root.lbTitle.Text = Config.DuplicateDesc.GetChapterName(ChapterId);
        if (root.Container is { } container)
        {
            container.ProgressType = 0;
            container.InitView();
            container.SetData(ChapterId);
        }
        if (root.View is { } view)
        {
            view.E_OnEnter = OnEnter;
            view.E_OnAddEnergy = () => Global?.FloatingBoardManager?.ShowBuyEnergyDialog(view.WriteEnergy, null, null);
        }
        SelectLevel();
        base.SetPanelData();
    }

    void SelectLevel()
    {
        if (Me.PveProgress is not { } progress) return;
        if (DuplicationId == -1)
        {
            if (progress.CurSelectionData?.DuplicationId / 100 != ChapterId)
                progress.CurSelectionData = progress.ChapterList.GetValueOrDefault(ChapterId)?.GetLastLevel();
            return;
        }
        if (progress.ChapterList.GetValueOrDefault(ChapterId) is { } chapter) progress.ClearAllSelect(chapter);
        progress.CurSelectionData = progress.GetByDuplicationId(DuplicationId);
    }

    /// <summary>Remembers the player's pick, or -1 when it is the newest open level (the screen then follows the progress).</summary>
    public void SetDuplicationId(int dupId)
    {
        var newest = Me.PveProgress?.ChapterList.GetValueOrDefault(ChapterId)?.LevelInfo.Values.Where(l => l.bAccess).Select(l => l.DuplicationId).DefaultIfEmpty(0).Max() ?? 0;
        DuplicationId = newest > 0 && dupId != newest ? dupId : -1;
    }

    void OnEnter(PVELevel level)
    {
        selectedDuplicationID = level.DuplicationId;
        var row = Config.DuplicateDesc.GetDuplicationInfo(level.DuplicationId);
        DebugLog.LogWarning("Duplication ID is " + level.DuplicationId + " and type is: " + row?.StageType, Category);
        GamePlayManner? manner = (int?)row?.StageType switch
        {
            1 or 2 or 3 => GamePlayManner.OneHeroRescue,
            4 => GamePlayManner.OneArrayHeroesRescue,
            _ => null,
        };
        if (manner is not { } chosen) return;
        // The supporter choice opens whatever the reply: without candidates the player fights alone.
        void Choose() => new SupportersIntent(level.DuplicationId, (int)ChapterType.Normal, chosen).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        new RequestDuplicateSupportersOp(level.DuplicationId).Do(_ => Choose(), (_, _) => Choose());
    }

    public override void ClearPanelData()
    {
        if (Root is { } root)
        {
            root.E_OnBack = root.E_OnMainPage = null;
            if (root.View is { } view)
            {
                view.E_OnEnter = null;
                view.E_OnAddEnergy = null;
            }
        }
        base.ClearPanelData();
        GetPanelCollector()?.UnregistPanel(IntentKeyword);
    }
}
