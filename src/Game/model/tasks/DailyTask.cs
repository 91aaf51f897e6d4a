/*
 * Joins one server progress record with the client's template and text tables into a daily task
 * that can be listed and claimed. CreateFormProto fills the object and has to return true before
 * the rest is meaningful; DailyTaskThing makes a new object per record, drops those that fail and
 * sorts the others by IsTaskComplete and IsAwardGot. IsInTime and ApplyReward then work only on
 * what was stored there.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One of today's daily tasks with its progress, texts and rewards.</summary>
public sealed class DailyTask
{
    static DailyTaskTemplateManager? DailyTaskTemplates => DailyTaskTemplateManager.Instance;
    static DailyTaskTextManager? DailyTaskTexts => DailyTaskTextManager.Instance;

    const int TimeTaskType = 4;
    const int PveTaskType = 2;

    public int ID { get; private set; }
    public int ProgressCurValue { get; private set; }
    public int ProgressFinishValue { get; private set; }
    public string ProgressStr => ProgressCurValue + "/" + ProgressFinishValue;
    /// <summary>
    /// The first test keeps a task without progress incomplete even when its finish value is 0: 0/0
    /// is not complete, 1/0 and 3/3 are, 2/3 is not.
    /// </summary>
    public bool IsTaskComplete => ProgressCurValue >= 1 && ProgressCurValue >= ProgressFinishValue;
    public bool IsAwardGot { get; set; }
    public string Title { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string Icon { get; private set; } = "";
    public int UnlockLevel { get; private set; }
    public int RewardExp => 0;
    public List<ThingHolding> Rewards { get; } = [];
    public DropLevelClient? DropLevel { get; private set; }
    public DailyTaskTemplate.TaskInfo_? TaskInfo { get; private set; }

    public bool IsTimeType => TaskInfo?.Type == TimeTaskType;
    public bool IsPveType => TaskInfo?.Type == PveTaskType;

    public bool CreateFormProto(TaskItemProto proto)
    {
        // Looked up before any property is written, so an unknown id leaves the object untouched.
        var template = DailyTaskTemplates?.TryGetItemTemplate(proto.Id);
        if (template is null)
        {
            DebugLog.LogError("Unknow TaskItemProto.Id " + proto.Id, "UI");
            return false;
        }
        ID = proto.Id;
        ProgressCurValue = proto.CurrentValue;
        ProgressFinishValue = proto.FinishValue;
        IsAwardGot = proto.IsAlreadyPick;
        // A missing text does not reject the task; title and description just stay empty.
        var text = DailyTaskTexts?.TryGetItemTemplate(proto.Id);
        Title = text?.TaskName ?? "";
        Desc = text?.DailyTaskDesc ?? "";
        Icon = template.TaskIcon ?? "";
        UnlockLevel = template.UnlockLevel;
        TaskInfo = template.TaskInfo;
        // Rewards are appended without clearing the list, so fill each object only once. A reward
        // the factory returns null for is left out.
        foreach (var reward in template.RewardItems ?? [])
            if (ThingsFactory.CreateHoldingForAchivement(reward.Type, reward.Id, reward.Num) is { } holding) Rewards.Add(holding);
        // Only the first access entry is used. Without one, DropLevel stays null and the task is
        // still accepted.
        if (template.Accesss is { Length: > 0 } access) DropLevel = new DropLevelClient(access[0].Type, access[0].Param1, access[0].Param2);
        else DebugLog.LogError("Daily task  Drop level ERROR !", "UI");
        return true;
    }

    /// <summary>
    /// Call once per claim: IsAwardGot is set but not tested here, so each call adds the rewards
    /// again.
    /// </summary>
    public void ApplyReward()
    {
        foreach (var reward in Rewards) reward.AddToMe();
        IsAwardGot = true;
    }

    /// <summary>A time task is claimable inside its window of the day (start included, end excluded); other tasks always.</summary>
    public bool IsInTime()
    {
        if (!IsTimeType) return true;
        // TaskInfo cannot be null here, since IsTimeType was true. Any other Param1 gives a null
        // window, which fails to parse and makes the task not claimable.
        var window = TaskInfo!.Param1 switch
        {
            1 => ModelConfig.Global.FirstPickEnergyTime,
            2 => ModelConfig.Global.SecondPickEnergyTime,
            _ => null,
        };
        if (!TryParseWindow(window, out var start, out var end)) return false;
        var now = Utility.LocalServerNow;
        // Minutes count only when the hours are equal. With "12:00 14:30", 14:29 is inside and
        // 14:30 is outside.
        var afterStart = now.Hour > start.Hour || (now.Hour == start.Hour && now.Minute >= start.Minute);
        var beforeEnd = now.Hour < end.Hour || (now.Hour == end.Hour && now.Minute < end.Minute);
        return afterStart && beforeEnd;
    }

    /// <summary>
    /// Expects two clock times separated by one space; null or a single time gives false.
    /// </summary>
    static bool TryParseWindow(string? text, out (int Hour, int Minute) start, out (int Hour, int Minute) end)
    {
        start = end = default;
        var halves = text?.Split(' ');
        return halves is { Length: >= 2 } && TryParseClock(halves[0], out start) && TryParseClock(halves[1], out end);
    }

    static bool TryParseClock(string text, out (int Hour, int Minute) clock)
    {
        clock = default;
        // Parts after the minute are ignored, so "12:30:45" reads as (12, 30).
        var parts = text.Split(':');
        if (parts.Length < 2 || !int.TryParse(parts[0], out var hour) || !int.TryParse(parts[1], out var minute)) return false;
        clock = (hour, minute);
        return true;
    }
}
