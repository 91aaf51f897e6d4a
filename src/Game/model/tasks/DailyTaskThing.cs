namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Today's daily tasks: claimable first, then unfinished, each in server order; claimed tasks are not listed.</summary>
public sealed class DailyTaskThing
{
    public List<DailyTask> mAll { get; } = [];
    public List<DailyTask> AllTask => mAll;

    public void SetTaskAll(List<TaskItemProto> tasks)
    {
        mAll.Clear();
        var later = new List<DailyTask>();
        foreach (var proto in tasks)
        {
            var task = new DailyTask();
            if (!task.CreateFormProto(proto)) continue;
            if (!task.IsTaskComplete) later.Add(task);
            else if (!task.IsAwardGot) mAll.Add(task);
        }
        mAll.AddRange(later);
    }

    public void CheckTimeTask() { }
}
