namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One campaign chapter: its levels by index and the three star-reward boxes taken.</summary>
public sealed class PVEChapter(ChapterType chapterType)
{
    static ConfigManager Config => ConfigManager.Instance;

    public bool[] ChapterRewardFlag { get; } = new bool[3];
    public ChapterType ChapterType { get; } = chapterType;
    public int ChapterId { get; set; } = -1;

    /// <summary>Map index to level, in the order the levels were added.</summary>
    public OrderedDictionary<int, PVELevel> LevelInfo { get; } = [];

    bool IsActivity => ChapterType == ChapterType.Activity;

    static CfgProtoDuplication Table => Config.DuplicateDesc;

    public bool bAccess => IsActivity || LevelInfo.Values.Any(l => l.bAccess);

    /// <summary>No level is starred and open yet, and every level is open; an empty chapter is new.</summary>
    public bool bNew
    {
        get
        {
            if (IsActivity) return false;
            if (LevelInfo.Values.Any(l => l.Star > 0 && l.bAccess)) return false;
            return LevelInfo.Values.All(l => l.bAccess);
        }
    }

    /// <summary>Every known level but the cooperation ones is cleared.</summary>
    public bool bAllPast =>
        IsActivity || LevelInfo.Values.All(l => Table.GetDuplicationInfo(l.DuplicationId) is not { } row || row.StageType == StageTypeEnum.Cooperation || l.bPast);

    /// <summary>The consecutive indexes 1, 2, ... the table has for the chapter.</summary>
    public int duplicateCount => Table.GetDuplicationCountByChapterId(ChapterId);

    /// <summary>The lowest stars over the chapter's levels, cooperation levels aside; 0 while one is missing or unstarred.</summary>
    public int Star
    {
        get
        {
            var count = duplicateCount;
            if (count <= 0) return 0;
            var star = 3;
            for (var index = 1; index <= count; index++)
            {
                if (Table.GetDuplicationInfo(ChapterId, index)?.StageType == StageTypeEnum.Cooperation) continue;
                if (!LevelInfo.TryGetValue(index, out var level) || level.Star == 0) return 0;
                star = Math.Min(star, level.Star);
            }
            return star;
        }
    }

    public PVELevel? GetLastLevel() => LevelInfo.Values.LastOrDefault(l => l.bAccess);

    /// <summary>A taken index is logged and keeps its level.</summary>
    public void SetData(int index, int star, int duplicationId, int time, bool past, bool taskFirstFinish, bool taskPicked)
    {
        if (LevelInfo.ContainsKey(index))
        {
            DebugLog.LogError("PVEProgress::PVEChapter::SetData exists same key: DuplicationId = " + duplicationId + ", Star = " + star, "UIPVE");
            return;
        }
        LevelInfo.Add(index, new PVELevel(ChapterType)
        {
            DuplicationId = duplicationId, Star = star, Time = time, bPast = past, bAccess = true,
            IsTaskFirstFinish = taskFirstFinish, IsTaskPickAlready = taskPicked,
        });
    }
}
