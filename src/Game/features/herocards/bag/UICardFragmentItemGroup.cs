namespace Orlin.ProjectMirel.Features.HeroCards.Bag;

/// <summary>A row of two hero-fragment cells, which scroll the list through the row's drag component.</summary>
public sealed class UICardFragmentItemGroup : UITwoCellRow<UICardFragmentItem>
{
    public ScrollView? Dragger;

    public void SetData(ItemHolding? stack1, ItemHolding? stack2)
    {
        foreach (var cell in itemGroup) cell?.Dragger = Dragger;
        itemGroup[0]?.SetData(stack1);
        itemGroup[1]?.SetData(stack2);
    }

    protected override bool Shows(UICardFragmentItem cell) => cell.herofragment is not null;

    protected override void LoadPortrait(UICardFragmentItem cell) => cell.LoadPortrait();
}
