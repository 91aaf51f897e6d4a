namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The trial's column editor before a fight: six column places holding the board's columns in board order (the
/// rest vacancies), the player's card against the stage guard's, the helper count, and the buttons to the formation
/// editor, the guard's formation, the restraint chart and the fight. Columns change places by dragging one onto another.
/// </summary>
public sealed class UISmeltJourneryArrayEditor : OrlinUIBase
{
    public const string TemplateName = "UISmeltJourneryArrayEditor";
    public const string JourneyError = "======>>>>>Journery error";
    public const int Places = 6;
    const string Category = "SmeltJourney";

    public List<UISJColumnDisplayer> Columns = [];
    public UISJPlayerCard? MeDisp, PlayerDisp;
    public UISJBottomLeftIndicator? Indicator;
    public EventListener? BtnHome, BtnBack, BtnEditArray, BtnStart, BtnEnemyArray, RestrainBtn;
    public Action? OnHome, OnBack, OnEditArray, OnStartFight;
    public Action<Player?>? OnEnemyArray;
    public Action<SmeltJourneyTroopsSelectorIntent.TradeMethod, int>? OnChoose;

    public int mSuperIndex { get; private set; }
    public int swapedObjs { get; private set; }
    public BattleArray? oppositeArray { get; private set; }
    UISJSwapColumn? currentSwaped, targetSwaped;

    protected override void DoInit()
    {
        Bind(BtnHome, () => DelegateX.InvokeSafely(OnHome));
        Bind(BtnBack, () => DelegateX.InvokeSafely(OnBack));
        Bind(BtnEditArray, () => DelegateX.InvokeSafely(OnEditArray));
        Bind(BtnStart, () => DelegateX.InvokeSafely(OnStartFight));
        Bind(BtnEnemyArray, () => DelegateX.InvokeSafely(OnEnemyArray, oppositeArray?.Owner));
        Bind(RestrainBtn, () => GlobalManager.Instance?.FloatingBoardManager?.ShowRestrainShip());
        foreach (var column in Columns) column.Bind((method, at) => DelegateX.InvokeSafely(OnChoose, method, at));
    }

    static void Bind(EventListener? button, Action action)
    {
        if (button is not null) button.OnClickEvent = _ => action();
    }

    /// <summary>The board's columns in their places and both sides' cards for the stage: -1 or 0 the normal one, n boss n.</summary>
    public void SetDetails(int superIndex, List<ColumnInfo> board)
    {
        (mSuperIndex, swapedObjs) = (superIndex, 0);
        for (var k = 0; k < Columns.Count; k++)
        {
            var column = Columns[k];
            column.SetIndex(k);
            if (column.Swap is { } swap)
            {
                swap.columnSwapStart = columnSwapStart;
                swap.columnSwapFinish = columnSwapFinish;
            }
            if (k < Math.Min(board.Count, Places)) column.Show(board[k], board);
            else column.ShowVacancy();
        }
        Indicator?.Refresh();
        MeDisp?.Show(HeroConfig.TryGet(Me.Ins.PortraHeroID), Me.Ins.Name, getCurrentPower(board), Me.Ins.Level);
        var guard = superIndex < 1 ? SmeltJourney.TrialInfo?.Stage : SmeltJourney.GetSuperStage(superIndex - 1)?.Formation;
        if (guard is null)
        {
            Log.Error(Category, JourneyError);
            return;
        }
        oppositeArray = guard.Formation is { } formation ? BattleArray.CreateFromProto(formation, true) : null;
        if (oppositeArray?.Owner is { } owner && guard.SummaryInfo is { } summary) (owner.Name, owner.Level) = (summary.Name ?? "", summary.Level);
        var template = HeroConfig.TryGet(guard.SummaryInfo?.HeadIconId ?? 0);
        var name = string.IsNullOrEmpty(guard.SummaryInfo?.Name) ? template?.Name ?? "" : guard.SummaryInfo!.Name!;
        PlayerDisp?.Show(template, name, oppositeArray?.Power ?? 0, guard.SummaryInfo?.Level ?? 0);
    }

    /// <summary>The power of the heroes on board.</summary>
    public static int getCurrentPower(IEnumerable<ColumnInfo> board) =>
        board.SelectMany(c => c.heroes ?? []).OfType<Hero>().Sum(h => h.Power);

    void columnSwapStart(UISJSwapColumn handle)
    {
        swapedObjs++;
        if (currentSwaped is null) currentSwaped = handle;
        else targetSwaped = handle;
    }

    /// <summary>The last finish of a swap changes the two columns' places on board and in the editor.</summary>
    void columnSwapFinish(UISJSwapColumn handle)
    {
        handle.Unpick();
        if (--swapedObjs != 0 || currentSwaped?.Column is not { } a || targetSwaped?.Column is not { } b)
            return;
        SmeltJourney.ChangeIndexOnBoard(a.Index, b.Index);
        (a.Index, b.Index) = (b.Index, a.Index);
        var (ia, ib) = (Columns.IndexOf(a), Columns.IndexOf(b));
        if (ia >= 0 && ib >= 0) (Columns[ia], Columns[ib]) = (Columns[ib], Columns[ia]);
        (currentSwaped, targetSwaped) = (null, null);
        SetDetails(mSuperIndex, SmeltJourney.InPositions);
    }

    protected override void DoDispose()
    {
        foreach (var button in new[] { BtnHome, BtnBack, BtnEditArray, BtnStart, BtnEnemyArray, RestrainBtn })
            if (button is not null) button.OnClickEvent = null;
        MeDisp?.Clear();
        PlayerDisp?.Clear();
    }
}
