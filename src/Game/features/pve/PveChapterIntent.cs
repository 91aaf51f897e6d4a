using Orlin.ProjectMirel.UI.Intents;

/// <summary>The entry of its screen; the screen itself belongs to its feature.</summary>
public sealed class PveChapterIntent : SimpUIIntent
{
    public PveChapterIntent(int chapterId, int duplicationId)
    {
        ChapterId = chapterId;
        DuplicationId = duplicationId;
    }

    public int ChapterId { get; }

    /// <summary>The level to select, -1 for none.</summary>
    public int DuplicationId { get; }

    public override string getUIName() => "PVEChapter";

    public override string getUIType() => "uipvechapter";
}
