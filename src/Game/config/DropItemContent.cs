namespace Orlin.ProjectMirel.Config;

/// <summary>One drop shown for a stage.</summary>
public sealed class DropItemContent
{
    public DropType DropType;
    public int Id;
    public int Probability;
}
