namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The achievement groups: those with a claimable achievement first, then the others; finished groups are not listed.</summary>
public sealed class Achivement
{
    public List<AchiveGroup> mAll { get; } = [];
    public List<AchiveGroup> AllAchiveGroup => mAll;

    public void SetAchiveAll(List<AchievementGroupProto> groups)
    {
        mAll.Clear();
        var later = new List<AchiveGroup>();
        foreach (var proto in groups)
        {
            var group = AchiveGroup.Create(proto);
            var current = group.CurrentAchive;
            if (group.IsLastAchive && current is { IsAwardGot: true }) continue;
            if (current is { IsAchiveComplete: true, IsAwardGot: false }) mAll.Add(group);
            else later.Add(group);
        }
        mAll.AddRange(later);
    }
}
