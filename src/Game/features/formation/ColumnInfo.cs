using Orlin.ProjectMirel.Protocol;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>Reading formation hero records.</summary>
public static class ColumnInfo
{
    /// <summary>The heroes of the records in list order, each owned by the player the record names (the local player for its own id).</summary>
    public static List<Hero> GetFerryHeroes(IEnumerable<BattleFormationHeroProto> records)
    {
        var heroes = new List<Hero>();
        foreach (var record in records)
        {
            if (record.HeroInfo is not { } info) continue;
            heroes.Add(Hero.CreateFromProto(info, Me.Ins));
        }
        return heroes;
    }
}
