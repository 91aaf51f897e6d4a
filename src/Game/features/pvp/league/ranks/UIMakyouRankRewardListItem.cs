/*
 * Shows one rank range and its reward icons. SetData clears the grid, writes the range, and for
 * each reward builds a holding, adds an icon for it and puts the item's name in the label of the
 * same index. Positions are set one frame later by rePosition, working on iconList, which
 * clearGrid empties before each refill and on disposal.
 */
namespace Orlin.ProjectMirel.Features.Pvp.League.Ranks;

/// <summary>A rank range, "第1名" or "第4~10名", and its rewards in a row, each with its count, its tip and its name below.</summary>
public sealed class UIMakyouRankRewardListItem : OrlinUIBase
{
    public const string TemplateName = "MakyouRankRewardItem";

    public CrossPersonRankBonusTemplate? data;
    public SceneObject? ugrid;
    public Label? rankLabel;
    public Label?[] labels = [];
    public readonly List<UniIcon> iconList = [];

    public static string RankText(CrossPersonRankBonusTemplate row)
    {
        // A row without a range counts as 0 to 0 and reads "第0名".
        var (min, max) = (row.Range?.Min ?? 0, row.Range?.Max ?? 0);
        return Utility.F("第{0}名", min == max ? MakyouTexts.N(min) : MakyouTexts.N(min) + "~" + MakyouTexts.N(max));
    }

    public void SetData(CrossPersonRankBonusTemplate? row)
    {
        data = row;
        if (row is null) clearGrid();
        else addUIListByData(row);
    }

    void addUIListByData(CrossPersonRankBonusTemplate row)
    {
        clearGrid();
        MakyouTexts.Set(rankLabel, RankText(row));
        if (ugrid is null) return;
        var rewards = row.RankBonuss ?? [];
        for (var i = 0; i < rewards.Length; i++)
        {
            var holding = ThingsFactory.CreateHoldingForAchivement(rewards[i].Type, rewards[i].Id, rewards[i].Count);
            // A reward for which no icon can be made is passed over, together with its label.
            if (UniIcon.Add(ugrid, holding) is not { } icon) continue;
            icon.AddComponent<DragScrollView>();
            icon.ShowNum(true);
            icon.BindAutoTipTriger();
            iconList.Add(icon);
            // Rewards beyond the number of labels still get an icon, but no name.
            if (i < labels.Length && labels[i] is { } label)
            {
                label.Object.SetActive(true);
                label.Text = holding?.ThingItem?.Name ?? "";
            }
        }
        // By the next frame the icons destroyed in clearGrid have left. If the row has been
        // cleared meanwhile, iconList is empty and rePosition does nothing.
        Defer.Frames(1, rePosition);
    }

    /// <summary>The icons and their names at a fixed step of the icon's width and 20; nothing to place without an icon.</summary>
    void rePosition()
    {
        if (iconList.Count == 0) return;
        var first = iconList[0].Transform.LocalPosition;
        var step = iconList[0].MaxWidth + 20;
        for (var i = 0; i < iconList.Count; i++)
        {
            // With the first icon at 0 and a width of 80, the step is 100 and the icons stand at
            // 0, 100 and 200.
            var x = first.X + step * i;
            iconList[i].Transform.LocalPosition = first with { X = x };
            // Icons are placed relative to the grid, so the grid's own X is added for the label;
            // its height stays as it was.
            if (i < labels.Length && labels[i] is { } label) label.Transform.LocalPosition = label.Transform.LocalPosition with { X = (ugrid?.Transform.LocalPosition.X ?? 0) + x };
        }
    }

    void clearGrid()
    {
        if (ugrid is not null)
            foreach (var child in ugrid.Children.ToList()) EngineObject.Destroy(child);
        // All labels are hidden here, and only those that get a name are shown again.
        foreach (var label in labels) label?.Object.SetActive(false);
        foreach (var icon in iconList)
        {
            // Tips are unbound while the icons are still in the list, since Clear on the list
            // drops the last reference held here.
            icon.UnbindTipTriger();
            icon.Clear();
        }
        iconList.Clear();
    }

    protected override void DoDispose() => clearGrid();
}
