namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>
/// A price with its currency icon, or the free part when nothing is due: a negative cost is the number of free uses
/// left, shown beside the free mark. Both parts are re-centred a frame after a change.
/// </summary>
public sealed class UICostDisplayer : Component
{
    public SceneObject? FreePart;
    public Sprite? spFree, spCount;
    public Label? lbFreeCount;
    public PayTypeIcon? CostIcon;
    public Label? lbCost;

    protected override void OnStart() => Defer.Frames(1, reAlinCenter);

    public void SetCostType(PropertyThing? thing) => CostIcon?.SetIcon(thing);

    public void SetCostType(int costType) => CostIcon?.SetIcon((CurrencyType)costType);

    public void SetCostValue(int cost)
    {
        CostIcon?.Object.SetActive(cost >= 1);
        FreePart?.SetActive(cost < 1);
        if (cost >= 1)
        {
            if (lbCost is not null) lbCost.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }
        spCount?.Object.SetActive(cost < 0);
        lbFreeCount?.Object.SetActive(cost < 0);
        if (lbFreeCount is not null) lbFreeCount.Text = cost < 0 ? (-cost).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
    }

    public void SetCostTypeValue(PropertyThing? thing, int cost)
    {
        SetCostType(thing);
        SetCostValue(cost);
        Defer.Frames(1, reAlinCenter);
    }

    public void SetCostTypeValue(PropertyHolding? holding) => SetCostTypeValue(holding?.PropertyItem, holding?.Count ?? 0);

    public void SetCostTypeValue(int costType, int cost)
    {
        SetCostType(costType);
        SetCostValue(cost);
        Defer.Frames(1, reAlinCenter);
    }

    /// <summary>Centres what the icon part and the free part hold around the label's middle.</summary>
    public void reAlinCenter()
    {
        if (Object.IsDestroyed) return;
        if (CostIcon is not null) UIUtil.CentetChildX(CostIcon.Object.Transform);
        if (FreePart is not null) UIUtil.CentetChildX(FreePart.Transform);
    }
}
