/*
 * Shows the season's guild rank rewards as a scrolling list. The popup copies the rows of the
 * bonus manager into the animator's DataList, and the visualizer makes, fills and clears the row
 * widgets for that list. UIGuildRewardListItem.SetData does the drawing: it empties the widget,
 * writes the rank text and adds one icon for each bonus. Icon placement and the list's visibility
 * check both run one frame after the data is set.
 */
namespace Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;

/// <summary>Every season reward tier of the table, in its order, each with its ranks and its reward icons.</summary>
public sealed class UIGuildRewardListPopup : OrlinUIBase
{
    static CrossGuildSeasonRankBonusManager? CrossGuildSeasonRankBonus => CrossGuildSeasonRankBonusManager.Instance;

    public Button? closeBtn;
    public UIGuildRewardListAnimator? mlist;

    protected override void DoInit()
    {
        if (mlist is null) return;
        // Set before Init, so the list has its widget factory from the start.
        mlist.Visualizer = new UIGildRewardListVisualizer();
        mlist.Init();
    }

    protected override void DoPrepare()
    {
        mlist?.Prepare();
        if (closeBtn is not null) closeBtn.OnClickEvent = _ => IntentStack.GoBack();
    }

    protected override void DoShowOffscreen()
    {
        if (mlist?.DataList is not { } list) return;
        mlist.ShowOffscreen();
        // Emptied first, so that showing the popup again does not add the same tiers twice;
        // without a manager the list stays empty.
        list.Clear();
        foreach (var row in CrossGuildSeasonRankBonus?.GetAll() ?? []) list.Add(row);
        Defer.Frames(1, () => list.CheckWidgetsVisibility());
    }

    protected override void DoShowOnscreen() => mlist?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: true);

    protected override void DoDispose() => mlist?.Dispose();
}

public sealed class UIGuildRewardListAnimator : OrlinUIReusableListAnimator<CrossGuildSeasonRankBonusTemplate>;

public sealed class UIGildRewardListVisualizer : OrlinUIReusableList<CrossGuildSeasonRankBonusTemplate>.IVisualizer
{
    public SceneObject CreateWidget(SceneObject widgetsHolder)
    {
        var row = UILoader.Load<UIGuildRewardListItem>(UIGuildRewardListItem.TemplateName, MirelConst.RESTYPE_GUILD, widgetsHolder)!;
        row.Prepare();
        row.EnterScreen(onEntered: null, playEffects: false, blockScreen: false, waitOneFrame: false);
        return row.Object;
    }

    public SceneObject? CreateSeparator(SceneObject widgetsHolder)
    {
        var gap = new SceneObject("Separator", widgetsHolder);
        var sprite = gap.AddComponent<Sprite>();
        (sprite.Width, sprite.Height) = (1, 10);
        return gap;
    }

    public void SetData(SceneObject widget, CrossGuildSeasonRankBonusTemplate data) => widget.GetComponent<UIGuildRewardListItem>()?.SetData(data);

    public void ClearData(SceneObject widget) => widget.GetComponent<UIGuildRewardListItem>()?.SetData(null);
}

/// <summary>One reward tier: "第1名", "第2名~3名" or the open-ended last "11名以后", and its rewards in a row.</summary>
public sealed class UIGuildRewardListItem : OrlinUIBase
{
    static CrossGuildSeasonRankBonusManager? CrossGuildSeasonRankBonus => CrossGuildSeasonRankBonusManager.Instance;

    public const string TemplateName = "GuildRankRewardItem";

    public CrossGuildSeasonRankBonusTemplate? data;
    public SceneObject? ugrid;
    public Label? rankLabel;
    public Label[] labels = [];
    public readonly List<UniIcon> iconList = [];

    /// <summary>
    /// The cases are tried in order: equal bounds, then the row whose ID equals the row count,
    /// which is taken as the last tier. With 5 rows, Min 11 and Max 99, ID 5 gives "11名以后" and
    /// drops Max, while ID 4 gives "第11名~99". A row with no Range counts as 0 to 0 and gives "第0名".
    /// </summary>
    public static string RankText(CrossGuildSeasonRankBonusTemplate row, int rowCount)
    {
        var (min, max) = (row.Range?.Min ?? 0, row.Range?.Max ?? 0);
        if (min == max) return Utility.F("第{0}名", min);
        if (row.ID == rowCount) return Utility.F("{0}名以后", min);
        return Utility.F("第{0}名", min) + "~" + max;
    }

    /// <summary>
    /// A null row is how the visualizer clears the widget: the icons go and the labels hide, while
    /// the rank label keeps its last text.
    /// </summary>
    public void SetData(CrossGuildSeasonRankBonusTemplate? row)
    {
        data = row;
        ClearGrid();
        if (row is null || ugrid is null) return;
        if (rankLabel is not null) rankLabel.Text = RankText(row, CrossGuildSeasonRankBonus?.GetAll().Count ?? 0);
        var bonuses = row.RankBonuss ?? [];
        for (var i = 0; i < bonuses.Length; i++)
        {
            var holding = ThingsFactory.CreateHoldingForAchivement(bonuses[i].Type, bonuses[i].Id, bonuses[i].Count);
            if (UniIcon.Add(ugrid, holding) is not { } icon) continue;
            icon.AddComponent<DragScrollView>();
            icon.ShowNum(true);
            icon.BindAutoTipTriger();
            iconList.Add(icon);
            if (i < labels.Length)
            {
                labels[i].Object.SetActive(true);
                labels[i].Text = holding?.ThingItem?.Name ?? "";
            }
        }
        // LayOut works on iconList as it stands a frame later; if the row was cleared in between,
        // the list is empty and LayOut returns.
        Defer.Frames(1, LayOut);
    }

    void LayOut()
    {
        if (iconList.Count == 0) return;
        var first = iconList[0].Transform.LocalPosition;
        for (var i = 0; i < iconList.Count; i++)
        {
            // One step is the first icon's width plus a gap of 20: with MaxWidth 80 and the first
            // icon at X 0, the icons stand at 0, 100 and 200. Index 0 keeps its own X, so a second
            // run with the same icons moves nothing.
            var x = first.X + (iconList[0].MaxWidth + 20) * i;
            iconList[i].Transform.LocalPosition = first with { X = x };
            // A label takes its X from here and keeps its own height and depth.
            if (i < labels.Length) labels[i].Transform.LocalPosition = labels[i].Transform.LocalPosition with { X = x };
        }
    }

    void ClearGrid()
    {
        // ToList takes a copy, because destroying a child may change the collection being walked.
        if (ugrid is not null)
            foreach (var child in ugrid.Children.ToList()) EngineObject.Destroy(child);
        foreach (var label in labels) label.Object.SetActive(false);
        foreach (var icon in iconList)
        {
            icon.UnbindTipTriger();
            icon.Clear();
        }
        iconList.Clear();
    }

    protected override void DoDispose() => ClearGrid();
}
