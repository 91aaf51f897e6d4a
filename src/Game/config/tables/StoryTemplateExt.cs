namespace Orlin.ProjectMirel.Config;

/// <summary>A story line with its stored values read as their enumerations.</summary>
public sealed class StoryTemplateExt : StoryTemplate
{
    public new StoryTimingType Timing => (StoryTimingType)base.Timing;

    public new StoryAction Action => (StoryAction)base.Action;

    public new StoryPosition Position => (StoryPosition)base.Position;

    /// <summary>The line 0 to 2 a figure enters on; the remainder keeps the sign of the position.</summary>
    public int FigureEnterLine => (EnterPos - 1) % 3;

    public bool FigureEnterFront => EnterPos < 4;

    public new bool HasPlayerName => base.HasPlayerName > 0;
}
