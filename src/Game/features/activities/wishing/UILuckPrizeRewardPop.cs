/*
 * Shows what a wishing streak has earned so far. SetData is the entry: it stores the two data
 * objects, writes the tip at once and leaves the icons to a callback two frames later. That
 * callback runs GetRewardList, which reads the stored fields, merges equal things and rebuilds the
 * grid's children. The same clearing of icons runs before a rebuild and on disposal.
 */
namespace Orlin.ProjectMirel.Features.Activities.Wishing;

/// <summary>The wishing's preview of the streak's accumulated reward: what the steps made so far add up to, and how many are left.</summary>
public sealed class UILuckPrizeRewardPop : OrlinUIBase
{
    public const string RemainingFormat = "再连续许愿{0}次即可领取，中断会清零喔～";

    public GoddessGrailInfoProto.ConfigProto? protoInfo;
    public GoddessGrailInfoProto? info;
    public EventListener? btnOk;
    public Table? uigride;
    public ScrollView? scrollView;
    public Label? lbtip;

    protected override void DoInit() => Object.SetActive(false);

    protected override void DoPrepare()
    {
        if (btnOk is not null) btnOk.OnClickEvent = _ => ExitScreen(onExited: null, playEffects: true, blockScreen: true);
        Object.SetActive(true);
    }

    protected override void DoShowOnscreen() => uigride?.Reposition();

    protected override void DoDispose()
    {
        ClearIcons();
        if (btnOk is not null) btnOk.OnClickEvent = null;
    }

    public void SetData(GoddessGrailInfoProto.ConfigProto? data, GoddessGrailInfoProto? idata)
    {
        (protoInfo, info) = (data, idata);
        // With 10 clicks a day over 7 days and 23 wishes made, the tip asks for 10 * 7 - 23 = 47
        // more; a nonzero state shows the fixed text instead.
        if (data is not null && idata is not null && lbtip is not null)
            lbtip.Text = idata.TotalRewardState != 0 ? UILuckPrizeGold.TakeFirstText : Utility.F(RemainingFormat, data.ClickCount * data.DayCount - idata.Count);
        // The popup may be destroyed within the two frames, hence the check inside. The field is
        // read when the callback runs, so after two quick calls both callbacks use the newer data.
        Defer.Frames(2, () =>
        {
            if (!Object.IsDestroyed) GetRewardList(protoInfo);
        });
    }

    /// <summary>The rewards of the steps made so far, merged by thing, shown as icons; the argument is not read.</summary>
    public List<ThingHolding> GetRewardList(GoddessGrailInfoProto.ConfigProto? _)
    {
        // Returns before ClearIcons, so icons already shown stay when data is missing.
        if (info is null || protoInfo is null) return [];
        var holdings = new List<ThingHolding?>();
        // Both bounds matter: 5 wishes against 3 listed steps take 3 steps, and 2 wishes take the
        // first 2.
        for (var k = 0; k < info.Count && k < protoInfo.TotalGrailReward.Count; k++)
            holdings.AddRange(protoInfo.TotalGrailReward[k].Rewards.Select(ThingsFactory.CreateThingHoldingFromThingProto));
        var merged = Merge(holdings);
        ClearIcons();
        if (merged.Count == 0 || uigride is null) return merged;
        foreach (var holding in merged.Where(h => h.Count > 0))
        {
            if (UniIcon.Add(uigride.Object, holding) is not { } icon) continue;
            icon.ShowNum(true);
            icon.ShowHeroStars(true);
            icon.AddComponent<DragScrollView>().ScrollView = scrollView;
        }
        uigride.Reposition();
        scrollView?.Press(true);
        scrollView?.Press(false);
        return merged;
    }

    /// <summary>Drops missing and empty holdings and folds later holdings of the same thing into the first.</summary>
    public static List<ThingHolding> Merge(IEnumerable<ThingHolding?> holdings)
    {
        var merged = new List<ThingHolding>();
        foreach (var holding in holdings)
        {
            if (holding is not { Count: > 0, ThingItem: { } thing }) continue;
            var first = merged.FirstOrDefault(h => h.ThingItem is { } t && t.ID == thing.ID && Form(t) == Form(thing));
            // The holding itself goes into the result, so a later match raises the Count of that
            // input object: 2 and then 3 of one thing leave a single holding of 5.
            if (first is null) merged.Add(holding);
            else first.Count += holding.Count;
        }
        return merged;
    }

    /// <summary>
    /// Null for a thing that is no AbstractItem; two such things with one ID therefore still merge,
    /// as null equals null.
    /// </summary>
    static EItemType? Form(Thing thing) => (thing as AbstractItem)?.ItemForm;

    void ClearIcons()
    {
        if (uigride is null) return;
        // Loops over a copy, so destroying a child cannot disturb the enumeration.
        foreach (var child in uigride.Object.Children.ToList()) EngineObject.Destroy(child);
    }
}
