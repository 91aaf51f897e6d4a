namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>A row of the recharge list: two products side by side, brought in and out by its animator groups.</summary>
public sealed class ItemChargeGroup : OrlinUIBase
{
    public ItemCharge?[] Rows = [];
    public OrlinAnimatorTotalCommander? enterAnim, exitAnim;

    /// <summary>Given to each product as where its drags go.</summary>
    public Widgets.ScrollView? TotalDragger { get; set; }

    public void PointDraggers()
    {
        foreach (var row in Rows)
            if (row is not null) row.Dragger = TotalDragger;
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => enterAnim.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => exitAnim.PlayAllSafely(onExitScreen);

    protected override void DoDispose()
    {
        foreach (var row in Rows) row?.SetData(null);
    }
}
