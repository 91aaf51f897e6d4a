namespace Orlin.ProjectMirel.Config;

/// <summary>The gas steps of each hero group, in table order.</summary>
public sealed class CardStrengthGassTemplateManager : ConfigSingle<CardStrengthGassTemplateManager, GasTemplateExt>
{
    readonly Dictionary<int, List<GasTemplateExt>> gsss_;

    public CardStrengthGassTemplateManager()
    {
        Init(GasTemplate.Load<GasTemplateExt>());
        gsss_ = items_.GroupBy(row => row.HeroGroupId).ToDictionary(group => group.Key, group => group.ToList());
    }

    /// <summary>The group's steps, or null when it has none.</summary>
    public IReadOnlyList<GasTemplateExt>? GetGassListByHeroID(int heroGroupId) => gsss_.GetValueOrDefault(heroGroupId);

    /// <summary>The number of the group's steps, or -1 when it has none.</summary>
    public int GetHeroMaxGassLevel(int heroGroupId) => gsss_.TryGetValue(heroGroupId, out var group) ? group.Count : -1;

    public GasTemplateExt? GetGassTemplateByHeroLevel(int heroGroupId, int level) =>
        gsss_.GetValueOrDefault(heroGroupId)?.Find(row => row.GasLevel == level);

    /// <summary>A new list of the group's steps up to the level, or null when the group has none.</summary>
    public List<GasTemplateExt>? GetGassTemplateListByLevel(int heroGroupId, int level) =>
        gsss_.GetValueOrDefault(heroGroupId)?.FindAll(row => row.GasLevel <= level);
}
