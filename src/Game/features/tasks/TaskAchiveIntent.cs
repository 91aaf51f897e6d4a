using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class TaskAchiveIntent : SimpUIIntent
{
    public override string getUIName() => "UITaskAchive";

    public override string getUIType() => "uitask";
}
