namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>An owned hero.</summary>
public sealed class Hero : ThingHolding
{
    /// <summary>Obtained for the first time.</summary>
    public bool mIsFirstGet { get; set; }

    public required HeroConfig Config { get; init; }
}
