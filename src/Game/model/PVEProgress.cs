using Orlin.ProjectMirel.UI.Util;

namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>The campaign progress: the kind shown, the newest open stages and the default-duplication records.</summary>
public sealed class PVEProgress
{
    public enum PVEType
    {
        Normal = 0,
        Hero = 1,
    }

    const int DefaultEntries = 5;

    public PVEType CurPVEType { get; set; }

    public int CurrentOpenNormDuplication { get; set; }

    public int CurrentOpenHeroDuplication { get; set; }

    public int CurrentOpenDuplication => CurPVEType == PVEType.Hero ? CurrentOpenHeroDuplication : CurrentOpenNormDuplication;

    public int[] NormalDefaultDuplication { get; } = new int[DefaultEntries];

    public int[] HeroDefaultDuplication { get; } = new int[DefaultEntries];

    /// <summary>Today's plays and purchases per duplication.</summary>
    public Dictionary<int, int> DailyPlayCounts { get; } = [];
    public Dictionary<int, int> DailyBuyCounts { get; } = [];
    public int UsedFreeSweeps { get; set; }

    public void InitDefaultSelectDuplication()
    {
        NormalDefaultDuplication[4] = NormalDefaultDuplication[3];
        HeroDefaultDuplication[4] = HeroDefaultDuplication[3];
    }

    public void SetDefaultDuplication(int duplicationId)
    {
        Assert.AssertTrue(duplicationId / 10000 is 1 or 2);
        if (duplicationId is >= 10000 and <= 19999) NormalDefaultDuplication[4] = duplicationId;
        else if (duplicationId is >= 20000 and <= 29999) HeroDefaultDuplication[4] = duplicationId;
    }

    public void CleanSecondDayData()
    {
        DailyPlayCounts.Clear();
        DailyBuyCounts.Clear();
        UsedFreeSweeps = 0;
    }
}
