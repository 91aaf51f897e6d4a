namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

using Luggage = Orlin.ProjectMirel.UI.DataModel.Luggage;
using Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>One tab of the cart picker: its list, built once when first asked, and its cart.</summary>
public abstract class TabContent(int capacity, ERarity[]? forbidden)
{
    List<ItemHolding>? _list;

    public ERarity[]? Forbidden { get; } = forbidden;

    public MyCart Cart { get; set; } = new(capacity);

    public IReadOnlyList<ItemHolding> List => _list ??= Build();

    protected abstract List<ItemHolding> Build();
}

/// <summary>The battle cards off the formation; material and gold cards are not offered.</summary>
public sealed class HeroTabContent(int capacity, ERarity[]? forbidden) : TabContent(capacity, forbidden)
{
    static Me Me => Me.Ins;

    protected override List<ItemHolding> Build() =>
        [.. Me.HeroList.FilterCardList(addHeroCard: true, addInFormation: false, addMaterilCard: false, Forbidden, CardSortType.Default, isMatFirst: false)];
}

/// <summary>The gear not worn.</summary>
public sealed class GearTabContent(int capacity, ERarity[]? forbidden) : TabContent(capacity, forbidden)
{
    static Me Me => Me.Ins;

    protected override List<ItemHolding> Build() => Me.Luggage.FilterForGearList(false, -1, Forbidden, Luggage.GearFilter.Default);
}

/// <summary>The skills not worn.</summary>
public sealed class SkillTabContent(int capacity, ERarity[]? forbidden) : TabContent(capacity, forbidden)
{
    static Me Me => Me.Ins;

    protected override List<ItemHolding> Build() => [.. Me.Luggage.FilteredSkillList(false, Forbidden, Luggage.SkillFilter.Default)];
}

/// <summary>Items list nothing here.</summary>
public sealed class ItemTabContent(int capacity) : TabContent(capacity, null)
{
    protected override List<ItemHolding> Build() => [];
}
