/// <summary>The formation editor's shared state.</summary>
public static class UIArrayEditor
{
    /// <summary>The formation kind the editor restores when it is left.</summary>
    public static int DefaltCrosstype { get; set; } = -1;
}
