namespace Orlin.ProjectMirel.Model;

/// <summary>
/// The display record of one formation column: its heroes by row, the captain ids of every column of the source
/// formation, the owner and the owner's relation to the local player. Also reads formation hero records.
/// </summary>
public sealed class ColumnInfo
{
    static Me Me => Me.Ins;

    public enum Relation { None = 0, Friend = 1, Stranger = 2 }

    public const int NoCaptain = -2;

    public Hero?[]? heroes;
    /// <summary>The caller's list (padded in place to three entries), not a copy.</summary>
    public List<int> LeaderIndexs;
    public string Name = "";
    public int ID;
    public Relation RelationShip;
    public bool IsNew;
    public int IndicatorIndex;
    /// <summary>The source-formation column this column stands in; -1 while unknown.</summary>
    public int arrayLocation = -1;

    public ColumnInfo(int indicator, Hero?[]? h, List<int>? indexs)
    {
        IndicatorIndex = indicator;
        heroes = h;
        LeaderIndexs = indexs ?? [NoCaptain, NoCaptain, NoCaptain];
        while (LeaderIndexs.Count < 3) LeaderIndexs.Add(NoCaptain);
    }

    public void SetPlayerInfo(string name, int playerID, Relation r, bool isNew)
    {
        Name = name;
        ID = playerID;
        RelationShip = r;
        IsNew = isNew;
    }

    /// <summary>The column of the first captain record whose hero is one of <see cref="LeaderIndexs"/>; <paramref name="preset"/> without a formation.</summary>
    public void ResolveArrayLocation(BattleFormationProto? proto, int preset)
    {
        if (proto is null)
        {
            arrayLocation = preset;
            return;
        }
        foreach (var record in proto.HerosFormation)
            if (record.IsLeader && record.HeroInfo?.PropertyBaseInfo is { } info && LeaderIndexs.Contains(info.Index))
            {
                arrayLocation = getColumnIndex(record.Postion);
                return;
            }
    }

    /// <summary>Active when the hero leads this column, inactive when it leads another one, none otherwise.</summary>
    public CaptainStatus GetCaptainStatus(Hero? h, out int index)
    {
        var at = h is null ? -1 : LeaderIndexs.IndexOf(h.LocalID);
        if (at < 0)
        {
            index = arrayLocation;
            return CaptainStatus.None;
        }
        index = at;
        return at == arrayLocation ? CaptainStatus.Active : CaptainStatus.Inactive;
    }

    public Hero? GetLeader()
    {
        if (heroes is null || LeaderIndexs.Count == 0 || arrayLocation < 0 || arrayLocation >= LeaderIndexs.Count) return null;
        var id = LeaderIndexs[arrayLocation];
        return heroes.FirstOrDefault(h => h is not null && h.LocalID == id);
    }

    /// <summary>Old columns before new ones; then the own, friends' and strangers' columns.</summary>
    public static int CompareByRelationship(ColumnInfo infoA, ColumnInfo infoB)
    {
        if (infoA.IsNew != infoB.IsNew) return infoA.IsNew ? 1 : -1;
        return infoA.RelationShip - infoB.RelationShip;
    }

    public static int getColumnIndex(int position) => position / 3;

    /// <summary>The first three records' heroes, owned by <paramref name="p"/>, by row.</summary>
    public static Hero?[] GetHeroes(BattleFormationProto proto, Player? p)
    {
        var column = new Hero?[3];
        foreach (var record in proto.HerosFormation.Take(3))
            if (record.HeroInfo is { } info) column[record.Postion % 3] = Hero.CreateFromProto(info, p);
        return column;
    }

    /// <summary>Every record's hero by row (a later one at the same row wins), each owned by the player the record names.</summary>
    public static Hero?[] GetHeroes(List<BattleFormationHeroProto> heroProtos)
    {
        var column = new Hero?[3];
        foreach (var record in heroProtos)
            if (record.HeroInfo is { } info) column[record.Postion % 3] = Hero.CreateFromProto(info, OwnerOf(record));
        return column;
    }

    /// <summary>The bond heroes, one per record in list order (none for a record without its hero).</summary>
    public static Hero?[] GetFerryHeroes(List<BattleFormationHeroProto> heroProtos) =>
        [.. heroProtos.Select(record => record.HeroInfo is { } info ? Hero.CreateFromProto(info, OwnerOf(record)) : null)];

    static Player OwnerOf(BattleFormationHeroProto record) =>
        record.PlayerId == (ulong)Me.ID ? Me : Player.CreateWithIdentifier((int)record.PlayerId);
}
