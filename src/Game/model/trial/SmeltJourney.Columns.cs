namespace Orlin.ProjectMirel.UI.DataModel;

public static partial class SmeltJourney
{
    /// <summary>Rows 0-2 of one column; empty slots stay empty.</summary>
    public static Hero?[] NewHeroArray(BattleArray array, int column) =>
        [.. Enumerable.Range(0, BattleArray.RowCount).Select(row => column < array.ColumnCount ? array[row, column] : null)];

    public static bool IsColumnEmpty(Hero?[] heroes) => heroes.All(h => h is null);

    /// <summary>
    /// Builds the columns again from the trial record: the own non-empty columns on board, the offered friends' and
    /// strangers' columns in the reserve, each borrowed one new unless the reserve held its owner before.
    /// </summary>
    public static void Init()
    {
        var previous = Backups.ToList();
        InPositions.Clear();
        Backups.Clear();
        MyArrayCount = 0;
        if (Me.ActiveArray is { } active)
            for (var c = 0; c < OwnColumns; c++)
            {
                var own = OwnColumn(active, c);
                if (IsColumnEmpty(own.heroes!)) continue;
                MyArrayCount++;
                InPositions.Add(own);
            }
        if (TrialInfo is not { } info) return;
        var indicator = OwnColumns;
        foreach (var (offer, relation) in info.Friends.Select(f => (f, ColumnInfo.Relation.Friend)).Concat(info.Strangers.Select(s => (s, ColumnInfo.Relation.Stranger))))
        {
            if (offer.Formation is not { } formation) continue;
            var column = Borrowed(offer, formation, indicator++, relation);
            column.IsNew = previous.All(p => p.ID != column.ID);
            Backups.Add(column);
        }
    }

    static ColumnInfo OwnColumn(BattleArray active, int c)
    {
        var column = new ColumnInfo(c, NewHeroArray(active, c), [.. active.CaptainIndexs]);
        column.SetPlayerInfo(Me.Name, Me.ID, ColumnInfo.Relation.None, false);
        column.arrayLocation = c;
        return column;
    }

    static ColumnInfo Borrowed(TrialForamtionProto offer, BattleFormationProto formation, int indicator, ColumnInfo.Relation relation)
    {
        var column = new ColumnInfo(indicator, ColumnInfo.GetHeroes(formation.HerosFormation), [.. formation.LeaderHeroIndexs]);
        column.SetPlayerInfo(offer.SummaryInfo?.Name ?? "", (int)formation.PlayerId, relation, false);
        column.ResolveArrayLocation(formation, -1);
        return column;
    }

    /// <summary>The relation of a player to the local one: himself, a friend or anyone else.</summary>
    static ColumnInfo.Relation Relationship(int playerId) =>
        playerId == Me.ID ? ColumnInfo.Relation.None
        : Me.FriendThings.IsMyFriend(playerId) ? ColumnInfo.Relation.Friend
        : ColumnInfo.Relation.Stranger;

    /// <summary>
    /// After the player changed the active formation: each own column takes its new heroes where it stands (on board
    /// or in the reserve) or leaves when it became empty; a new non-empty one joins the reserve; an empty board takes
    /// the reserve's first own column.
    /// </summary>
    public static void HollowOutActiveArray()
    {
        if (Me.ActiveArray is not { } active) return;
        var fresh = Enumerable.Range(0, OwnColumns).Select(c => OwnColumn(active, c)).ToList();
        var placed = new bool[OwnColumns];
        foreach (var list in new[] { InPositions, Backups })
            foreach (var column in fresh)
                placed[column.IndicatorIndex] |= Replace(list, column);
        foreach (var column in fresh)
            if (!placed[column.IndicatorIndex] && !IsColumnEmpty(column.heroes!)) Backups.Add(column);
        if (InPositions.Count > 0 || Backups.FindIndex(IsOwn) is not (>= 0 and var own)) return;
        InPositions.Add(Backups[own]);
        Backups.RemoveAt(own);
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

    /// <summary>Reserve column <paramref name="reserve"/> onto the board: appended for -1, else in place of board column <paramref name="board"/>.</summary>
    public static void GetOnBoard(int reserve, int board)
    {
        if (reserve < 0 || reserve >= Backups.Count) return;
        if (board == -1)
        {
            InPositions.Add(Backups[reserve]);
            Backups.RemoveAt(reserve);
            return;
        }
        if (board < 0 || board >= InPositions.Count) return;
        (InPositions[board], Backups[reserve]) = (Backups[reserve], InPositions[board]);
        OwnFirstInReserve();
    }

    public static void GetOffBoard(int board)
    {
        if (board < 0 || board >= InPositions.Count) return;
        Backups.Add(InPositions[board]);
        InPositions.RemoveAt(board);
        OwnFirstInReserve();
    }

    public static void ChangeIndexOnBoard(int a, int b)
    {
        if (a < 0 || b < 0 || a >= InPositions.Count || b >= InPositions.Count) return;
        (InPositions[a], InPositions[b]) = (InPositions[b], InPositions[a]);
        OwnFirstInReserve();
    }

    /// <summary>The reserve's first own column changes places with its first column.</summary>
    static void OwnFirstInReserve()
    {
        if (Backups.FindIndex(IsOwn) is > 0 and var own) (Backups[0], Backups[own]) = (Backups[own], Backups[0]);
    }

    /// <summary>The indicator of every board column, in board order: what a start sends.</summary>
    public static List<int> InSupportersIndex() => [.. InPositions.Select(c => c.IndicatorIndex)];

    public static bool IsMineLastColumnOnBoard() => InPositions.Count(IsOwn) < 2;

    /// <summary>Bought strangers join the reserve, new, numbered after every column offered so far.</summary>
    public static void UpdateStrangers(List<TrialForamtionProto> strangers)
    {
        if (TrialInfo is not { } info) return;
        var indicator = OwnColumns + info.Friends.Count + info.Strangers.Count;
        foreach (var offer in strangers)
        {
            if (offer.Formation is not { } formation) continue;
            var column = Borrowed(offer, formation, indicator++, Relationship((int)(offer.SummaryInfo?.PlayerId ?? formation.PlayerId)));
            column.IsNew = true;
            Backups.Add(column);
        }
        info.Strangers.AddRange(strangers);
    }

    /// <summary>After a start: the borrowed columns that fought are used up, the offers are gone, the reserve stays.</summary>
    public static void ClearExternalColumns()
    {
        TrialInfo?.Friends.Clear();
        TrialInfo?.Strangers.Clear();
        InPositions.RemoveAll(c => c.ID != Me.ID);
    }
}
