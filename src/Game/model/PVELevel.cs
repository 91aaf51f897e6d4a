namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One campaign level (duplication) as the player has reached it.</summary>
public sealed class PVELevel(ChapterType chapterType)
{
    static ConfigManager Config => ConfigManager.Instance;

    public ChapterType ChapterType { get; } = chapterType;
    public int DuplicationId { get; set; } = -1;

    /// <summary>Today's attempts.</summary>
    public int Time { get; set; }

    public int Star { get; set; }

    /// <summary>Open to play.</summary>
    public bool bAccess { get; set; } = true;

    /// <summary>The map's selection mark.</summary>
    public bool bSelected { get; set; }

    /// <summary>Cleared.</summary>
    public bool bPast { get; set; }

    public bool IsTaskFirstFinish { get; set; }
    public bool IsTaskPickAlready { get; set; }
    public int QuestId { get; set; }

    /// <summary>The energy one attempt costs; -1 for activity levels and unknown ids.</summary>
    public int GetStatimaConsume()
    {
        if (ChapterType == ChapterType.Activity) return -1;
        if (Config.DuplicateDesc.GetDuplicationInfo(DuplicationId) is { } row) return row.Energy;
        DebugLog.LogError("PVELevel::GetStatimaConsume null.", "UIPVE");
        return -1;
    }
}
