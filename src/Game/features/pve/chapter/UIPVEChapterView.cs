using Orlin.ProjectMirel.Features.Pve.Info;

namespace Orlin.ProjectMirel.Features.Pve.Chapter;

/// <summary>
/// The chapter's level list beside the selected level's information: selecting a slot shows its level, and the
/// information panel's buttons fight (through the stage gate), sweep, list the records and claim the task reward.
/// </summary>
public sealed partial class UIPVEChapterView : OrlinUIBase, OrlinUIReusableList<PVELevel>.IVisualizer
{
    static GlobalManager? Global => GlobalManager.Instance;
    static ConfigManager Config => ConfigManager.Instance;
    static PlayerLevelTemplateManager? PlayerLevelTemplates => PlayerLevelTemplateManager.Instance;
    static Me Me => Me.Ins;

    const float Strength = 10, CorrectedValue = 0.001f;

    public UIPVEChapterLilst? ChapterList;
    public UIPVEChapterInfo? ChapterInfo;
    public Label? lbEnergy;
    public EventListener? btnAddEnergy;

    public Action<PVELevel>? E_OnEnter { get; set; }
    public Action<PVELevel>? E_OnSelected { get; set; }
    public Action? E_OnAddEnergy { get; set; }

    public int ProgressType;
    public int chapterId;
    public bool bActivate;
    public UIPVEChapterDisplayer? currentDisplayer;
    public int duplicationID;
    public bool energyRefreshFlag;
    public bool IsSelectEnd;
    public float scrollTarget = 0.999999f;
    int counter;

    static PVEProgress? Progress => Me.PveProgress;

    /// <summary>The scroll bar's value that brings the selected position s of n levels (newest first) into view.</summary>
    public static float ScrollTarget(int n, int s) => n < 4 ? 0 : s < 1 ? 1 : (float)(n - 1 - s) / (n - 1);

    protected override void DoInit()
    {
        if (ChapterList is null) return;
        ChapterList.Visualizer = this;
        ChapterList.Init();
    }

    protected override void DoPrepare()
    {
        ChapterList?.Prepare();
        WriteEnergy();
        if (btnAddEnergy is not null) btnAddEnergy.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnAddEnergy);
        if (ChapterInfo is not null) ChapterInfo.OnChapterBonusClick = OnChapterBonusClicked;
    }

    public void WriteEnergy()
    {
        var info = Me.PlayerInfo;
        if (lbEnergy is not null) lbEnergy.Text = info.Energy + "/" + info.EnergyMax;
    }

    /// <summary>Fills the list from the progress: the chapter's levels from the highest index down.</summary>
    public void SetChapter(int chapterId)
    {
        var list = ChapterList?.DataList;
        list?.Clear();
        currentDisplayer = null;
        if (Progress?.ChapterList.GetValueOrDefault(chapterId) is not { } chapter || list is null)
        {
            bActivate = false;
            return;
        }
        bActivate = true;
        var levels = chapter.LevelInfo.OrderByDescending(e => e.Key).Select(e => e.Value).ToList();
        foreach (var level in levels) list.Add(level);
        var selected = levels.FindIndex(l => l == Progress.CurSelectionData);
        this.chapterId = chapterId;
        scrollTarget = ScrollTarget(levels.Count, selected);
        IsSelectEnd = true;
        counter = 0;
        ChapterList!.ScrollView?.ResetPosition();
        // A list not yet shown makes its rows when it enters, once its clip is in place.
        if (ChapterList.State > UIState.Prepared) list.CheckWidgetsVisibility();
    }

    protected override void DoShowOnscreen() => ChapterList?.EnterScreen();

    protected override void DoClearData()
    {
        ChapterList?.DataList?.Clear();
        currentDisplayer = null;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
    }

    public SceneObject CreateWidget(SceneObject widgetsHolder) =>
        UILoader.Load(UIPVEChapterLilst.SlotTemplate, UIPVEChapterLilst.SlotBundle, widgetsHolder) ?? new SceneObject(UIPVEChapterLilst.SlotTemplate, widgetsHolder);

    public SceneObject? CreateSeparator(SceneObject widgetsHolder) => null;

    /// <summary>Binds a row to the level coming into view; the selected level's row is the one its buttons act on.</summary>
    public void SetData(SceneObject widget, PVELevel data)
    {
        if (widget.GetComponent<UIPVEChapterDisplayer>() is not { } slot) return;
        slot.E_OnClicked = OnDuplicationSelected;
        slot.SetData(data, 0);
        if (ChapterList?.State == UIState.Onscreen) slot.EnterScreen();
        else slot.EnterScreenOnly(null);
        if (data == Progress?.CurSelectionData) currentDisplayer = slot;
        else if (currentDisplayer == slot) currentDisplayer = null;
    }

    public void ClearData(SceneObject widget)
    {
        if (widget.GetComponent<UIPVEChapterDisplayer>() is { } slot) slot.E_OnClicked = null;
    }

    protected override void OnUpdate()
    {
        if (++counter <= 2) return;
        if (IsSelectEnd && ChapterList is { } list)
        {
            var value = list.ScrollValue;
            var next = value + (scrollTarget - value) * Math.Min(1, Strength * Engine.Time.DeltaTime);
            if (Math.Abs(scrollTarget - next) < CorrectedValue)
            {
                next = scrollTarget;
                IsSelectEnd = false;
            }
            list.ScrollValue = next;
            list.DataList?.CheckWidgetsVisibility();
        }
        if (!Me.PlayerInfo.IsDirty) return;
        WriteEnergy();
        Me.PlayerInfo.CleanDirty();
        energyRefreshFlag = false;
    }

    /// <summary>Shows the chapter's selection: its information, its buttons and its slot drawn as selected.</summary>
    public void ShowSelection()
    {
        if (Progress?.CurSelectionData is not { } level) return;
        // The list was filled before the screen chose its selection: scroll to the level chosen.
        if (ChapterList?.DataList is { } list && list.IndexOf(level) is var index and >= 0)
        {
            scrollTarget = ScrollTarget(list.DataCount, index);
            IsSelectEnd = true;
        }
        currentDisplayer = ChapterList?.SlotOf(level);
        currentDisplayer?.SetSelection(true);
        duplicationID = level.DuplicationId;
        ChapterInfo?.SetData(level.DuplicationId, ProgressType);
        OnSetButton(level);
    }

    public void OnDuplicationSelected(UIPVEChapterDisplayer slot, PVELevel level)
    {
        if (Progress is not { } progress) return;
        if (progress.CurSelectionData == level && ChapterInfo is { IsBonusPanelOpen: false }) return;
        if (ChapterInfo is { IsBonusPanelOpen: true } info) info.SwitchBonus2Info();
        progress.CurSelectionData = level;
        if (IntentStack.Peek() is PveChapterIntent top) top.SetDuplicationId(level.DuplicationId);
        DelegateX.InvokeSafely(E_OnSelected, level);
        ChapterInfo?.SetData(level.DuplicationId, ProgressType);
        currentDisplayer?.SetSelection(false);
        currentDisplayer = slot;
        slot.SetSelection(true);
        duplicationID = level.DuplicationId;
        OnSetButton(level);
    }

    void OnChapterBonusClicked(bool open) => currentDisplayer?.SetSelection(!open);
}
