namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// One column place of the trial's editor: the column's three heroes by row with their captain marks and support
/// icons, its owner's relation mark and its place number; an empty place shows its vacancy. A tap on a vacancy asks
/// the troops selector for a column to add there, on a column for one to exchange it with.
/// </summary>
public sealed class UISJColumnDisplayer : Component
{
    public const int ColumnAmount = 3;
    public static readonly string[] RelationSprites = ["sjae_icon_self", "sjae_icon_friend", "sjae_icon_stranger"];
    public static readonly string[] CaptainActive = [.. Enumerable.Range(1, 6).Select(i => $"ArrayLeader{i}Active")];
    public static readonly string[] CaptainInactive = [.. Enumerable.Range(1, 6).Select(i => $"ArrayLeader{i}InActive")];
    public const string AssistantActive = "SkillTypeSpecAssistant", AssistantInactive = "SkillTypeSpecAssistantInactive";

    /// <summary>One hero place of the column.</summary>
    [Serializable]
    public sealed class Slot
    {
        public SceneObject? Root;
        public TextureWidget? Icon;
        public Sprite? Frame, Leader, Support;
    }

    int _index;
    public Slot[] Slots = [];
    public Sprite? RelationMark;
    public Label? LblIndex, LblOwner;
    public SceneObject? Vacancy;
    public EventListener? Clicker;
    public UISJSwapColumn? Swap;
    public Action<SmeltJourneyTroopsSelectorIntent.TradeMethod, int>? OnChoose;

    public ColumnInfo? Column { get; private set; }

    public bool Dockable => Column is not null;

    public bool Dragable => Column is not null;

    public int Index
    {
        get => _index;
        set
        {
            _index = value;
            if (LblIndex is not null) LblIndex.Text = (value + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetIndex(int index) => Index = index;

    /// <summary>A tap asks for a column to add at a vacancy, or to exchange with the column shown.</summary>
    public void Bind(Action<SmeltJourneyTroopsSelectorIntent.TradeMethod, int> choose)
    {
        OnChoose = choose;
        if (Clicker is not null)
            Clicker.OnClickEvent = _ => DelegateX.InvokeSafely(OnChoose, Column is null ? SmeltJourneyTroopsSelectorIntent.TradeMethod.Add : SmeltJourneyTroopsSelectorIntent.TradeMethod.Exchange, Index);
    }

    /// <summary>The column at its place of the board; whether a support icon lights depends on the column in front.</summary>
    public void Show(ColumnInfo column, IReadOnlyList<ColumnInfo> board)
    {
        Column = column;
        Vacancy?.SetActive(false);
        if (RelationMark is not null)
        {
            RelationMark.Object.SetActive(true);
            RelationMark.SpriteName = RelationSprites[(int)column.RelationShip];
        }
        if (LblOwner is not null) LblOwner.Text = column.Name;
        for (var r = 0; r < Math.Min(Slots.Length, ColumnAmount); r++)
        {
            var slot = Slots[r];
            var hero = column.heroes is { } heroes && r < heroes.Length ? heroes[r] : null;
            slot.Root?.SetActive(hero is not null);
            if (hero is null) continue;
            SmeltJourneyCards.ShowPortrait(slot.Icon, hero.Config);
            SetCaptainStatus(slot, column.GetCaptainStatus(hero, out var at), at);
            if (slot.Support is not { } support) continue;
            support.Object.SetActive(Hero.GetAssistantSkill(hero) is not null);
            support.SpriteName = hasFront(r, Index, board) ? AssistantActive : AssistantInactive;
        }
    }

    /// <summary>An empty place: no column, its vacancy shown.</summary>
    public void ShowVacancy()
    {
        Column = null;
        Vacancy?.SetActive(true);
        RelationMark?.Object.SetActive(false);
        if (LblOwner is not null) LblOwner.Text = "";
        foreach (var slot in Slots) slot.Root?.SetActive(false);
    }

    /// <summary>The slot's captain mark: lit for the column's captain, dim for another column's, hidden for none.</summary>
    public static void SetCaptainStatus(Slot slot, CaptainStatus status, int index)
    {
        if (slot.Leader is not { } leader) return;
        leader.Object.SetActive(status != CaptainStatus.None && index is >= 0 and < 6);
        if (leader.Object.ActiveSelf) leader.SpriteName = status == CaptainStatus.Active ? CaptainActive[index] : CaptainInactive[index];
    }

    /// <summary>Whether the column in front of place <paramref name="column"/> holds a hero in that row: a support skill needs one.</summary>
    public static bool hasFront(int row, int column, IReadOnlyList<ColumnInfo> board) =>
        column >= 1 && column < board.Count && board[column - 1].heroes is { } front && row < front.Length && front[row] is not null;

    protected override void OnDestroy()
    {
        if (Clicker is not null) Clicker.OnClickEvent = null;
        OnChoose = null;
    }
}
