namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>One row of the card list: two heroes, the second none in a last row of one.</summary>
public sealed record HeroCouple(Hero hero1, Hero? hero2)
{
    /// <summary>The list cut into rows of two in list order.</summary>
    public static List<HeroCouple> Rows(IReadOnlyList<Hero> heroes) =>
        Enumerable.Range(0, (heroes.Count + 1) / 2).Select(r => new HeroCouple(heroes[2 * r], 2 * r + 1 < heroes.Count ? heroes[2 * r + 1] : null)).ToList();
}

/// <summary>One row of the fragment list: two stacks, the second none in a last row of one.</summary>
public sealed record HeroFragmentCouple(ItemHolding fragment1, ItemHolding? fragment2)
{
    public static List<HeroFragmentCouple> Rows(IReadOnlyList<ItemHolding> stacks) =>
        Enumerable.Range(0, (stacks.Count + 1) / 2).Select(r => new HeroFragmentCouple(stacks[2 * r], 2 * r + 1 < stacks.Count ? stacks[2 * r + 1] : null)).ToList();
}
