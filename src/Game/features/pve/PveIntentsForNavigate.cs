using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class PveIntentsForNavigate : SimpUIIntent
{
    public PveIntentsForNavigate(int chapterID)
    {
        ChapterID = chapterID;
    }

    public int ChapterID { get; }

    public override string getUIName() => "PVE";

    public override string getUIType() => "uipve";
}
