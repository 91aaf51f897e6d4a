/*
 * Builds a chain from a server group in the order received, and moves to the next unclaimed
 * achievement after each award.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A chain of achievements; the current one is the first not yet claimed.</summary>
public sealed class AchiveGroup
{
    Achive? mCurentAchive;

    public Achive?[] Achives { get; private set; } = [];
    public Achive? CurrentAchive => mCurentAchive;
    public bool IsLastAchive { get; private set; }

    public static AchiveGroup Create(AchievementGroupProto proto)
    {
        var group = new AchiveGroup { Achives = new Achive?[proto.Items.Count] };
        var filled = 0;
        foreach (var item in proto.Items)
        {
            var achive = new Achive();
            // Items without a template take no slot: if the second of three is unknown, slots 0
            // and 1 are filled and slot 2 stays null.
            if (achive.CreateFormProto(item)) group.Achives[filled++] = achive;
        }
        group.CacuCurrentAchive();
        return group;
    }

    public void CacuCurrentAchive()
    {
        mCurentAchive = Achives.FirstOrDefault(a => a is { IsAwardGot: false });
        // Set before the fallback below, which replaces the null that marks a finished chain.
        IsLastAchive = mCurentAchive is null;
        if (IsLastAchive) mCurentAchive = Achives.Length > 0 ? Achives[^1] : null;
    }

    public void AwardCurrentAchive()
    {
        if (mCurentAchive is null) return;
        mCurentAchive.ApplyReward();
        CacuCurrentAchive();
    }
}
