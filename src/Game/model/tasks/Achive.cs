/*
 * Joins one achievement message with its template and text rows, and hands out its rewards.
 * CreateFormProto fills the object and returns false, leaving it untouched, when the id has no
 * template. ApplyReward later sets the claimed flag that AchiveGroup reads to pick its current
 * achievement.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One achievement of a group with its progress, texts and rewards.</summary>
public sealed class Achive
{
    static AchievementTemplateManager? AchievementTemplates => AchievementTemplateManager.Instance;
    static AchievementTextManager? AchievementTexts => AchievementTextManager.Instance;

    public int ID { get; private set; }
    public int ProgressCurValue { get; private set; }
    public int ProgressFinishValue { get; private set; }
    public string ProgressStr => ProgressCurValue + "/" + ProgressFinishValue;
    /// <summary>
    /// The test for at least 1 keeps 0/0 from counting as complete; 3/3 and 4/3 both do.
    /// </summary>
    public bool IsAchiveComplete => ProgressCurValue >= 1 && ProgressCurValue >= ProgressFinishValue;
    public bool IsAwardGot { get; set; }
    public int Type { get; private set; }
    public int[] Params { get; } = new int[4];
    public string Title { get; private set; } = "";
    public string Desc { get; private set; } = "";
    public string Icon { get; private set; } = "";
    public bool IsShowProgress { get; private set; }
    public List<ThingHolding> Rewards { get; } = [];

    /// <summary>
    /// Call it once per object, as rewards are appended without clearing; AchiveGroup creates a new
    /// Achive for each item.
    /// </summary>
    public bool CreateFormProto(AchievementItemProto proto)
    {
        var template = AchievementTemplates?.TryGetItemTemplate(proto.Id);
        if (template is null) return false;
        ID = proto.Id;
        ProgressCurValue = proto.CurrentValue;
        ProgressFinishValue = proto.FinishValue;
        IsAwardGot = proto.IsAlreadyPick;
        if (template.AchievementInfo is { } info)
        {
            Type = info.Type;
            (Params[0], Params[1], Params[2], Params[3]) = (info.Param1, info.Param2, info.Param3, info.Param4);
        }
        // Unlike a missing template, a missing text row is no failure: the title and description
        // are just empty.
        var text = AchievementTexts?.TryGetItemTemplate(proto.Id);
        Title = text?.AchievementName ?? "";
        Desc = text?.AchievementTaskDesc ?? "";
        Icon = template.TaskIcon ?? "";
        // Zero in the template means the progress is shown; other values hide it.
        IsShowProgress = template.ShowProgress == 0;
        foreach (var reward in template.RewardItems ?? [])
            if (ThingsFactory.CreateHoldingForAchivement(reward.Type, reward.Id, reward.Num) is { } holding) Rewards.Add(holding);
        return true;
    }

    public void ApplyReward()
    {
        if (IsAchiveComplete)
            foreach (var reward in Rewards) reward.AddToMe();
        IsAwardGot = true;
    }
}
