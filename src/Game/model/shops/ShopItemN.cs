namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>A fixed row of goods, as the shop screen groups them.</summary>
public sealed class ShopItemN(int count)
{
    public ShopItem?[] ShopItemArr { get; } = new ShopItem?[count];
}
