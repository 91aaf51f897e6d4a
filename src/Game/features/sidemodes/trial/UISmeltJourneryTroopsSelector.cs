namespace Orlin.ProjectMirel.Features.SideModes.Trial;

using TradeMethod = Orlin.ProjectMirel.Features.SideModes.Trial.SmeltJourneyTroopsSelectorIntent.TradeMethod;

/// <summary>
/// The list of columns to choose from: in the trial first the removal of the column the player came from (on an
/// exchange), then the board's columns (marked on board, choosing one changes nothing), then the reserve, old
/// before new and own before friends' before strangers'; in the escort the guard's removal and the candidates.
/// Entries are named in creation order so that the grid's sort keeps it.
/// </summary>
public sealed class UISmeltJourneryTroopsSelector : OrlinUIBase
{
    public enum Mode { UISJTS_Mode_SmeltJourney = 0, UISJTS_Mode_Convoy = 1 }

    public const string TemplateName = "UISmeltJourneryTroopsSelector", EntryTemplate = "ColumnSelector", EntrySuffix = "_CoulmnSelector";
    /// <summary>The source of an entry already on board: choosing it changes nothing.</summary>
    public const int OnBoardSource = -2;

    public Grid? Grid;
    public ScrollView? View;
    public EventListener? RefreshBtn, CloseBtn;
    public SceneObject? TitleJourney, TitleConvoy;
    public Label? Crystal;
    public Action? OnChosen, OnRefresh;

    TradeMethod _method;
    int _fromSlot;
    Mode _mode;
    readonly List<UISJColumnSelector> _entries = [];

    public IReadOnlyList<UISJColumnSelector> Entries => _entries;

    protected override void DoInit()
    {
        if (RefreshBtn is not null) RefreshBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnRefresh);
        if (CloseBtn is not null) CloseBtn.OnClickEvent = _ => DelegateX.InvokeSafely(OnChosen);
    }

    public void SetDetails(TradeMethod method, int fromSlot, Mode mode)
    {
        Clear();
        (_method, _fromSlot, _mode) = (method, fromSlot, mode);
        Titles(convoy: false);
        if (mode == Mode.UISJTS_Mode_Convoy)
        {
            RefreshBtn?.Object.SetActive(false);
            if (Me.Ins.ConvoyFriend is { } guard)
            {
                Entry(null, fromSlot, empty: true, onBoard: false, handleGetOffSelected);
                Candidates(guard.ID);
            }
            else Candidates(null);
            Titles(convoy: true);
        }
        else
        {
            RefreshBtn?.Object.SetActive(true);
            if (method == TradeMethod.Exchange) Entry(null, fromSlot, empty: true, onBoard: false, handleGetOffSelected);
            foreach (var column in SmeltJourney.InPositions) Entry(column, OnBoardSource, empty: false, onBoard: true, handleOnBoardSelected);
            SmeltJourney.Backups.Sort(ColumnInfo.CompareByRelationship);
            for (var n = 0; n < SmeltJourney.Backups.Count; n++)
            {
                Entry(SmeltJourney.Backups[n], n, empty: false, onBoard: false, handleColumnSelected);
                SmeltJourney.Backups[n].IsNew = false;
            }
            ShowPrice();
        }
        Layout();
    }

    void Candidates(int? guardId)
    {
        var candidates = Me.Ins.ConvoyFriendsFormations;
        for (var n = 0; n < candidates.Count; n++)
        {
            var isGuard = candidates[n].ID == guardId;
            Entry(candidates[n], isGuard ? OnBoardSource : n, empty: false, onBoard: isGuard, isGuard ? handleOnBoardSelected : handleColumnSelected);
        }
    }

    void Titles(bool convoy)
    {
        TitleJourney?.SetActive(!convoy);
        TitleConvoy?.SetActive(convoy);
    }

    void ShowPrice()
    {
        if (Crystal is not null) Crystal.Text = SmeltJourneyTroopsSelectorIntent.PriceOf(SmeltJourney.BoughtTimes + 1).ToString(CultureInfo.InvariantCulture);
    }

    void Entry(ColumnInfo? column, int source, bool empty, bool onBoard, Action<int> chosen)
    {
        if (Grid is null || UILoader.Load<UISJColumnSelector>(EntryTemplate, UISmeltJourneryMap.ResCategory, Grid.Object) is not { } entry) return;
        entry.Object.Name = _entries.Count.ToString("000", CultureInfo.InvariantCulture) + EntrySuffix;
        entry.SetDetails(source, column, empty, onBoard);
        entry.OnSelected = chosen;
        _entries.Add(entry);
    }

    /// <summary>The column just bought joins the end of the list; the price shown is the next purchase's.</summary>
    public void AddColumn()
    {
        Titles(convoy: false);
        if (SmeltJourney.Backups.Count == 0) return;
        var last = SmeltJourney.Backups[^1];
        Entry(last, SmeltJourney.Backups.Count - 1, empty: false, onBoard: false, handleColumnSelected);
        last.IsNew = false;
        Layout();
        ShowPrice();
    }

    /// <summary>The price label follows <see cref="AddColumn"/>; a purchase tells the list nothing else.</summary>
    public void RefreshCrystal(int crystal) { }

    void Layout()
    {
        Grid?.Reposition();
        View?.ResetPosition();
    }

    void handleColumnSelected(int n)
    {
        if (_mode == Mode.UISJTS_Mode_Convoy) Me.Ins.SetConvoySupporter(n);
        else SmeltJourney.GetOnBoard(n, _method == TradeMethod.Exchange ? _fromSlot : -1);
        DelegateX.InvokeSafely(OnChosen);
    }

    void handleOnBoardSelected(int _) => DelegateX.InvokeSafely(OnChosen);

    void handleGetOffSelected(int _)
    {
        if (_mode == Mode.UISJTS_Mode_Convoy) Me.Ins.SetConvoySupporter(-1);
        else SmeltJourney.GetOffBoard(_fromSlot);
        DelegateX.InvokeSafely(OnChosen);
    }

    void Clear()
    {
        foreach (var entry in _entries) EngineObject.Destroy(entry.Object);
        _entries.Clear();
    }

    protected override void DoDispose()
    {
        if (RefreshBtn is not null) RefreshBtn.OnClickEvent = null;
        if (CloseBtn is not null) CloseBtn.OnClickEvent = null;
        Clear();
    }
}
