namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One place where a thing drops, copied unchanged from its table row.</summary>
public sealed class DropLevelClient(int type, int p1, int p2)
{
    public int Type { get; set; } = type;

    public int Param1 { get; set; } = p1;

    public int Param2 { get; set; } = p2;
}
