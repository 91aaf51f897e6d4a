namespace Orlin.ProjectMirel.Features.Cultivation.Bags;

/// <summary>A row of two forging stacks of the gear bag; the second hides in a last row of one.</summary>
public sealed class UIGearFragGroup : UITwoCellRow<UIGearFragmentItem>
{
    public void SetData(ItemHolding? stack1, ItemHolding? stack2)
    {
        itemGroup[0]?.SetData(stack1);
        itemGroup[1]?.SetData(stack2);
    }

    protected override bool Shows(UIGearFragmentItem cell) => cell.gearfragment is not null;

    protected override void LoadPortrait(UIGearFragmentItem cell) { }
}
