namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>A row of two hero card cells; the second is hidden in a last row of one.</summary>
public sealed class UICardItemGroup : UITwoCellRow<UICardItem>
{
    public void SetData(Hero? hero1, Hero? hero2, bool inSelector) => SetData(hero1, hero2, BagStatus.MultiSelect, inSelector);

    public void SetData(Hero? hero1, Hero? hero2, BagStatus mode, bool inSelector)
    {
        itemGroup[0]?.SetData(hero1, mode, inSelector);
        itemGroup[1]?.SetData(hero2, mode, inSelector);
    }

    protected override bool Shows(UICardItem cell) => cell.hero is not null;

    protected override void LoadPortrait(UICardItem cell) => cell.LoadPortrait();
}
