namespace Orlin.ProjectMirel.UI;

public sealed partial class UIArrayEditor
{
    /// <summary>The formation kind the editor restores when it is left.</summary>
    public static int DefaltCrosstype { get; set; } = -1;
}
