/*
 * Builds the scene objects of the missions tab in code and binds them to the fields of their
 * components. Register files three builders under template names: the page, a list row and the
 * reward preview. BuildPage calls Tier for the chests and BuildRow calls Task for its two halves.
 * The builders set up layout and fixed captions; values such as progress and thresholds start as
 * empty labels.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Guild.Missions;

/// <summary>The missions tab: the activity bar with its four reward chests above, the task rows of two tasks below, and the reward preview.</summary>
public static class GuildMissionTemplates
{
    /// <summary>
    /// Sizes that depend on each other: a task panel is derived from RowWidth, and the chests are
    /// spaced by BarWidth over Tiers.
    /// </summary>
    const int RowWidth = 1000, RowHeight = 120, Tiers = 4, BarWidth = 760;

    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildMission.TemplateName, BuildPage);
        Template(templates, d, UIGuildMissionItemGroup.TemplateName, BuildRow);
        Template(templates, d, UIGuildMission.PreviewTemplate, BuildPreview);
    }

    static SceneObject BuildPage()
    {
        var root = new SceneObject(UIGuildMission.TemplateName);
        var page = root.AddComponent<UIGuildMission>();
        Label(root, "ActiveCaption", "公会活跃", UiTheme.SmallSize, 4, -500, 230, Pivot.Left, UiTheme.Hint);
        page.ActiveValue = Label(root, "ActiveValue", "", UiTheme.BodySize, 4, -400, 230, Pivot.Left, UiTheme.Gold);
        page.Indicator = Label(root, "Indicator", "", UiTheme.CaptionSize, 4, 520, 230, Pivot.Right, UiTheme.Gold);
        Sprite(root, "BarBack", "Bar_Back", BarWidth, 20, 3, 0, 150, sliced: true);
        page.ProgressBar = Sprite(root, "ProgressBar", "Bar_Exp", BarWidth, 20, 4, 0, 150, sliced: true);
        // Filled lets the bar show progress by its fill while keeping its full size over the back
        // sprite, which sits one depth lower.
        page.ProgressBar.Kind = SpriteKind.Filled;
        // ToArray matters: Tier creates scene objects, and the result is walked twice below, so a
        // lazy sequence would build the chests twice. The order also makes index 0 the first tier
        // in both arrays.
        var tiers = Enumerable.Range(0, Tiers).Select(i => Tier(root, i)).ToArray();
        page.BonusObtainBtns = [.. tiers.Select(t => t.Button)];
        page.ValueArray = [.. tiers.Select(t => t.Value)];
        page.ResetTimeTip = Label(root, "ResetTimeTip", "", UiTheme.CaptionSize, 4, 0, -208, color: UiTheme.Hint);
        var list = Child(root, "List", 0, -70);
        var (clip, holder) = ColumnList(list, 140, RowWidth, 256, GuildTemplates.ScreenDepth + 2);
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 4);
        // The list component gets the clip and the holder that ColumnList made, so it works on the
        // same objects the layout uses.
        page.MissionItemList = list.AddComponent<UIGuildMissionItemList>();
        page.MissionItemList.Clipper = clip;
        page.MissionItemList.WidgetsHolder = holder;
        return root;
    }

    /// <summary>A reward chest on the bar at its share of the way (the last at the bar's end), its threshold below.</summary>
    static (EventListener Button, Label Value) Tier(SceneObject root, int i)
    {
        // The bar is centred on 0 and runs from -380 to 380, so the four tiers fall at -190, 0,
        // 190 and 380. Chest and value are both shifted 30 to the left, which puts the first at
        // -220 and the last at 350.
        var x = -BarWidth / 2f + BarWidth * (i + 1) / Tiers;
        var o = Child(root, "Bonus" + (i + 1), x - 30, 190);
        o.AddComponent<BoxCollider>().Size = new Vector2(64, 64);
        var animation = Child(o, "animation");
        // These two arrays are read with the same index, so their order must match: state 1 pairs
        // "1_active" with the active chest. The three state objects are stacked in one place, and
        // nothing here chooses which is seen.
        string[] states = ["0_normal", "1_active", "2_got"];
        string[] chests = ["guild_chest_closed", "guild_chest_active", "guild_chest_open"];
        for (var s = 0; s < states.Length; s++)
        {
            var state = Child(animation, states[s]);
            Sprite(state, "Chest", chests[s], 60, 60, 5);
            state.AddComponent<OrlinAnimatorTotalCommander>();
            // A reached chest swells once as it becomes claimable.
            if (s == 1) OrlinScalingAnimator.GrowIn(state, 1.12f, 0.4f, Curves.Polyline((0, 1), (0.5f, 1.12f), (1, 1)));
        }
        var over = Child(o, "Over", 0, -6);
        Sprite(over, "Mark", "mark_build", 30, 30, 6);
        // Parented to the root and not to the chest, so it repeats the chest's x and isn't
        // affected by the chest's own animation.
        var value = Label(root, "Value" + (i + 1), "", UiTheme.CaptionSize, 4, x - 30, 125, color: UiTheme.Hint);
        // The listener sits on the chest object that carries the 64 by 64 collider, so the whole
        // square takes the click and not just the sprite.
        return (EventListener.Get(o), value);
    }

    /// <summary>
    /// The halves are centred at -250 and 250. With panels 488 wide they span -494 to -6 and 6 to
    /// 494, leaving a gap of 12 between them.
    /// </summary>
    static SceneObject BuildRow()
    {
        var row = ListRow(UIGuildMissionItemGroup.TemplateName, RowWidth, RowHeight, takesDrags: true);
        var group = row.AddComponent<UIGuildMissionItemGroup>();
        group.Item1 = Task(row, "Item1", -250);
        group.Item2 = Task(row, "Item2", 250);
        return row;
    }

    static UIGuildMissionItem Task(SceneObject row, string name, float x)
    {
        var o = Child(row, name, x, 0);
        var item = o.AddComponent<UIGuildMissionItem>();
        // Half a row less 12 is 488 wide, and 8 off the row height gives 112, so neighbouring
        // panels don't touch.
        Sprite(o, "Back", "Panel_Inner", RowWidth / 2 - 12, RowHeight - 8, 1, sliced: true);
        item.QuestIcon = Child(o, "QuestIcon", -190, 0);
        item.NameTitle = Label(o, "NameTitle", "", UiTheme.BodySize, 4, -140, 26, Pivot.Left);
        item.Detail = Label(o, "Detail", "", UiTheme.CaptionSize, 4, -140, -4, Pivot.Left, UiTheme.Hint);
        item.ProgressMark = Child(o, "ProgressMark", -140, -34);
        Label(item.ProgressMark, "Caption", "进度", UiTheme.CaptionSize, 4, 0, 0, Pivot.Left, UiTheme.Hint);
        item.Progress = Label(o, "Progress", "", UiTheme.CaptionSize, 4, -90, -34, Pivot.Left, UiTheme.Gold);
        item.Btn = Button(o, "Btn", "前往", 175, 0, 110, UiTheme.Small);
        // Stands on the same spot as Btn at x 175, so showing both at once would draw one over the
        // other.
        item.FinishBtn = Child(o, "FinishBtn", 175, 0);
        Label(item.FinishBtn, "Text", "已完成", UiTheme.SmallSize, 4, color: UiTheme.Hint);
        return item;
    }

    static SceneObject BuildPreview()
    {
        var root = Dialog(UIGuildMission.PreviewTemplate, "奖励预览", 460, 320, GuildTemplates.PopupDepth);
        var popup = root.AddComponent<GuildMissionPreviewPopup>();
        Label(root, "Hint", "活跃达到后可领取", UiTheme.SmallSize, 6, 0, 70, color: UiTheme.Hint);
        var grid = Child(root, "Rewards", 0, 0);
        // The grid must sit on the very object given to popup.Rewards: the popup's Set puts the
        // icons there and looks the Grid up on it to lay them out. Set also destroys the children
        // of that object, so fixed decoration belongs on the root instead.
        var layout = grid.AddComponent<Grid>();
        (layout.CellWidth, layout.CellHeight, layout.Pivot) = (110, 110, Pivot.Center);
        popup.Rewards = grid;
        popup.OkBtn = Button(root, "OkBtn", "确定", 0, -105, 180);
        return root;
    }
}
