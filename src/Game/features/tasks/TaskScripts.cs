/*
 * Two scripted routes: one opens the task screen and waits for its daily tasks, the other
 * continues from there to the achievement tab. Each wait step polls the live screen and holds
 * until its list has data and no screen blocker is counted.
 */
using Orlin.ProjectMirel.Features.Home;

namespace Orlin.ProjectMirel.Features.Tasks;

/// <summary>The route to the task screen through the home screen's task button, up to its daily tasks.</summary>
public static class TaskScripts
{
    const int RaisedLevel = 20;

    /// <summary>
    /// Null unless the task intent is on top, so the steps below simply keep waiting while another
    /// screen covers it.
    /// </summary>
    static UITaskAchive? Screen => ScriptStep.IsOnTop<TaskAchiveIntent>(out var tasks) ? tasks.Panel<UITaskAchive>() : null;

    public static readonly ScreenScript Tasks = new("tasks",
    [
        MainSceneIntents.Up(),
        ScriptStep.Press("the task button", () => ScriptInput.Named(TasksFeature.TaskButton), () => IntentStack.Peek() is TaskAchiveIntent),
        ScriptStep.WaitFor("the task screen with its daily tasks", () =>
        {
            if (Screen is not { State: UIState.Onscreen } screen || screen.Daily?.TaskList?.DataList is not { DataCount: > 0 } list || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the task screen shows {list.DataCount} daily tasks");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };

    /// <summary>
    /// Spreads the steps of Tasks, so Tasks must stay declared above: static fields initialise in
    /// textual order, and Tasks would still be null here otherwise.
    /// </summary>
    public static readonly ScreenScript Achievements = new("achievements",
    [
        .. Tasks.Steps,
        ScriptStep.Press("the achievement tab", () => Screen?.TabButton?.Buttons?[UITaskAchive.AchieveTab].Button, () => Screen?.mSelectedIndex == UITaskAchive.AchieveTab),
        ScriptStep.WaitFor("the achievements", () =>
        {
            if (Screen?.Achieve?.AchieveList?.DataList is not { DataCount: > 0 } list || ScreenBlocker.Counter > 0) return false;
            Log.Info("Script", $"the task screen shows {list.DataCount} achievement chains");
            return true;
        }),
    ])
    { IsRoute = true, GuestLevel = RaisedLevel };
}
