namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>One good of a preview bracket with its caption.</summary>
public sealed class ShopAwardName_Thing(ThingHolding awardTh, string name)
{
    public ThingHolding AwardTh { get; } = awardTh;
    public string Name { get; } = name;
}
