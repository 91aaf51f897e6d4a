/// <summary>The refining screen's shared state.</summary>
public static class UILianHua
{
    /// <summary>The refining screen is the one open.</summary>
    public static bool IsLianhua { get; set; }
}
