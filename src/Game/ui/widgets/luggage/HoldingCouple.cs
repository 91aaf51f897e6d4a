namespace Orlin.ProjectMirel.UI.Widgets.Luggage;

/// <summary>One row of a bag list: two holdings, the second none in a last row of one; an unload row takes the first off instead of showing it.</summary>
public sealed record HoldingCouple(ItemHolding item1, ItemHolding? item2, bool Unload = false)
{
    /// <summary>The list cut into rows of two in list order.</summary>
    public static List<HoldingCouple> Rows(IReadOnlyList<ItemHolding> holdings) =>
        Enumerable.Range(0, (holdings.Count + 1) / 2).Select(r => new HoldingCouple(holdings[2 * r], 2 * r + 1 < holdings.Count ? holdings[2 * r + 1] : null)).ToList();
}
