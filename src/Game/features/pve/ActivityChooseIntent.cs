using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class ActivityChooseIntent : SimpUIIntent
{
    public int ChoosedChapterID { get; set; }

    public int ChoosedLevelID { get; set; }

    public override string getUIName() => "ActivityChoose";

    public override string getUIType() => "uiactivity";
}
