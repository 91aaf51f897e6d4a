/*
 * Lists the stone stacks that a conversion used up and the plain stones gained. SetData rebuilds
 * the grid on each call, and DoClearData removes the icons and the confirm handler, which
 * DoPrepare sets.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Refine;

/// <summary>What the refine tab's stone conversion turned in, one icon per stack, and the plain stones it gave.</summary>
public sealed class GearRefineStoneConversion : OrlinUIBase
{
    const string Category = "UI";
    public const string TemplateName = "UIGearRefineStoneConversion";
    const int IconDepthRaise = 30;

    public Button? ButtonConfirm;
    public Grid? ItemsGrid;
    public Label? StoneValue;

    readonly List<ItemHolding> myStoneItems = [];

    public IReadOnlyList<ItemHolding> StoneItems => myStoneItems;

    protected override void DoPrepare()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = _ => Destroy(onDestroyed: null, playEffects: false, blockScreen: true);
    }

    public void SetData(IReadOnlyList<ItemHolding> stacks, int gained)
    {
        // Old icons and stacks go first, so a second call replaces the list instead of adding to
        // it.
        ClearIcons();
        DebugLog.Log("----Set refine stone conversion data list : count = " + stacks.Count, Category);
        if (stacks.Count == 0) return;
        myStoneItems.AddRange(stacks);
        if (ItemsGrid is not null)
        {
            // A stack with a count of 0 gets no icon but stays in StoneItems.
            foreach (var stack in stacks.Where(s => s.Count > 0))
            {
                if (UniIcon.Add(ItemsGrid.Object) is not { } icon) continue;
                icon.Set(stack);
                icon.ShowNum(true);
            }
            // Layout and depth come after the loop so that they cover all the icons just added.
            ItemsGrid.Reposition();
            WidgetTree.AdjustDepth(ItemsGrid.Object, IconDepthRaise);
        }
        if (StoneValue is not null) StoneValue.Text = gained.ToString(CultureInfo.InvariantCulture);
    }

    void ClearIcons()
    {
        // ToList walks a copy, because destroying a child may change the list being walked.
        if (ItemsGrid is not null) foreach (var child in ItemsGrid.Object.Children.ToList()) EngineObject.Destroy(child);
        myStoneItems.Clear();
    }

    protected override void DoClearData()
    {
        if (ButtonConfirm is not null) ButtonConfirm.OnClickEvent = null;
        ClearIcons();
    }
}
