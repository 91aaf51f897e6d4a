using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The trial tower's column lists: the columns on board and the reserve, own columns numbered by their column of the
/// active formation (0-2). Only what the formation editor needs when the player leaves it over a trial screen.
/// </summary>
public static class SmeltJourney
{
    /// <summary>Own columns carry indicators below this; borrowed ones from it on.</summary>
    const int OwnColumns = 3;

    public static List<ColumnInfo> InPositions { get; } = [];

    public static List<ColumnInfo> Backups { get; } = [];

    /// <summary>The trial state the server last sent.</summary>
    public static S2CTrialInfoAck? TrialInfo { get; private set; }

    public static void SetAll(S2CTrialInfoAck reply) => TrialInfo = reply;

    /// <summary>Rows 0-2 of one column; empty slots stay empty.</summary>
    public static Hero?[] NewHeroArray(BattleArray array, int column) =>
        [.. Enumerable.Range(0, BattleArray.RowCount).Select(row => column < array.ColumnCount ? array[row, column] : null)];

    public static bool IsColumnEmpty(Hero?[] heroes) => heroes.All(h => h is null);

    /// <summary>
    /// After the player changed the active formation: each own column takes its new heroes where it stands (on board
    /// or in the reserve) or leaves when it became empty; a new non-empty one joins the reserve; an empty board takes
    /// the reserve's first own column.
    /// </summary>
    public static void HollowOutActiveArray()
    {
        if (Me.Ins.ActiveArray is not { } active) return;
        for (var c = 0; c < OwnColumns; c++)
        {
            var fresh = OwnColumn(active, c);
            var placed = Replace(InPositions, fresh) | Replace(Backups, fresh);
            if (!placed && !IsColumnEmpty(fresh.heroes!)) Backups.Add(fresh);
        }
        if (InPositions.Count > 0 || Backups.FindIndex(IsOwn) is not (>= 0 and var own)) return;
        InPositions.Add(Backups[own]);
        Backups.RemoveAt(own);
    }

    static ColumnInfo OwnColumn(BattleArray active, int c)
    {
        var column = new ColumnInfo(c, NewHeroArray(active, c), [.. active.CaptainIndexs]);
        column.SetPlayerInfo(Me.Ins.Name, Me.Ins.ID, ColumnInfo.Relation.None, false);
        column.arrayLocation = c;
        return column;
    }

    /// <summary>Puts the fresh column in place of the first one of its number, or takes that one away when the fresh one is empty.</summary>
    static bool Replace(List<ColumnInfo> columns, ColumnInfo fresh)
    {
        var at = columns.FindIndex(c => c.IndicatorIndex == fresh.IndicatorIndex);
        if (at < 0) return false;
        if (IsColumnEmpty(fresh.heroes!)) columns.RemoveAt(at);
        else columns[at] = fresh;
        return true;
    }

    static bool IsOwn(ColumnInfo column) => column.IndicatorIndex < OwnColumns;
}
