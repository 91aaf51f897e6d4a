/*
 * Builds the windows behind the guild's management menu in code and registers each builder under
 * its template name. A builder makes a dialog, adds the window's component to the root and stores
 * the widgets it creates in that component's fields, so a field left out here stays unset for the
 * code behind the window. Texts that depend on the guild or a player start empty. The two list
 * windows share one frame and have separate row templates, whose widths must fit the list.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Manage;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>The management menu's popups: applications, activities, settings with rename and icon change, and the announcement window.</summary>
public static class GuildManagementTemplates
{
    /// <summary>
    /// With PopupDepth at 60 these windows sit at 70, above the management menu at 60. The rename
    /// and icon windows add another 10 and so cover the settings window.
    /// </summary>
    const int Depth = GuildTemplates.PopupDepth + 10, Width = 720, Height = 520;

    /// <summary>
    /// The template name given here and the one a builder gives its root come from the same
    /// constant, so the two cannot drift apart.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, UIGuildApplications.TemplateName, BuildApplications);
        Template(templates, d, UIGuildApplications.RowTemplate, BuildApplication);
        Template(templates, d, UIGuildActivities.TemplateName, BuildActivities);
        Template(templates, d, UIGuildActivities.RowTemplate, BuildActivity);
        Template(templates, d, UIGuildSettings.TemplateName, BuildSettings);
        Template(templates, d, UIGuildRename.TemplateName, BuildRename);
        Template(templates, d, UIGuildIconSelector.TemplateName, BuildIconSelector);
        // BuildIcon needs the name for its root, hence the lambda. The cell is the same one the
        // founding screen's picker uses, so a change to it shows in both pickers.
        Template(templates, d, UIGuildIconSelector.IconTemplate, () => GuildTemplates.BuildIcon(UIGuildIconSelector.IconTemplate));
        Template(templates, d, GuildChangeNoticeCtrller.TemplateName, BuildNotice);
    }

    /// <summary>
    /// Makes the frame the two list windows share and hands back the parts their components need.
    /// The caller adds its own component, since the type differs. The list comes without rows.
    /// </summary>
    static (SceneObject Root, Button Close, SceneObject Holder) ListDialog(string name, string title)
    {
        var root = Dialog(name, title, Width, Height, Depth, out var board);
        var close = CornerClose(root, board, 30, 8);
        var list = Child(root, "List", 0, -20);
        // The visible area is 660 by 400, and 200 is half that height. The list gets depth 72, two
        // above its dialog. The clip is dropped because neither window's component is given it
        // here.
        var (_, holder) = ColumnList(list, 200, 660, 400, Depth + 2);
        // Relies on ColumnList putting a Table on the holder; without one this line throws while
        // the template is built.
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 4);
        return (root, close, holder);
    }

    static SceneObject BuildApplications()
    {
        var (root, close, holder) = ListDialog(UIGuildApplications.TemplateName, "入会申请");
        var ui = root.AddComponent<UIGuildApplications>();
        (ui.CloseBtn, ui.Holder) = (close, holder);
        return root;
    }

    /// <summary>
    /// One applicant's row. Its three groups share the right end: two buttons centred at 170 and
    /// 275, and either verdict text at 225 between them. None is hidden here, so the row's
    /// component has to show one group at a time.
    /// </summary>
    static SceneObject BuildApplication()
    {
        // The width of 660 equals the list's width in ListDialog, so change both together. The
        // back is 80 high in a row of 84, which leaves a gap of 4 between neighbours.
        var row = ListRow(UIGuildApplications.RowTemplate, 660, 84, takesDrags: true);
        var item = row.AddComponent<UIGuildApplicationItem>();
        Sprite(row, "Back", "bg_normal", 656, 80, 1, sliced: true);
        item.Portrait = Head(row, -280);
        item.PlayerName = Label(row, "PlayerName", "", UiTheme.SmallSize, 4, -228, 16, Pivot.Left);
        item.Level = Label(row, "Level", "", UiTheme.CaptionSize, 4, -228, -20, Pivot.Left, UiTheme.Hint);
        item.Power = Label(row, "Power", "", UiTheme.CaptionSize, 4, -140, -20, Pivot.Left);
        item.Time = Label(row, "Time", "", UiTheme.CaptionSize, 4, 10, 0, Pivot.Left, UiTheme.Hint);
        item.ButtonsGroup = Child(row, "ButtonsGroup");
        item.ConfirmBtn = Button(item.ButtonsGroup, "ConfirmBtn", "同意", 170, 0, 100, UiTheme.Small);
        item.RefuseBtn = Button(item.ButtonsGroup, "RefuseBtn", "拒绝", 275, 0, 100, UiTheme.SmallSecondary);
        item.AlreadyConfirmGroup = Child(row, "AlreadyConfirmGroup");
        Label(item.AlreadyConfirmGroup, "Text", "已同意", UiTheme.SmallSize, 4, 225, 0, color: UiTheme.Gold);
        item.AlreadyRefuseGroup = Child(row, "AlreadyRefuseGroup");
        Label(item.AlreadyRefuseGroup, "Text", "已拒绝", UiTheme.SmallSize, 4, 225, 0, color: UiTheme.Hint);
        return row;
    }

    /// <summary>
    /// Stacks a portrait of 64 at depth 2 under a frame of 70 at depth 3, both above the row's back
    /// at 1. The frame is the same for everyone, so only the portrait is returned for the component
    /// to fill.
    /// </summary>
    static TextureWidget Head(SceneObject row, float x)
    {
        var head = Child(row, "Head", x, 0).AddComponent<TextureWidget>();
        head.Size = new Vector2(64, 64);
        head.Depth = 2;
        Sprite(row, "HeadFrame", "HeadFrame_0", 70, 70, 3, x, 0, sliced: true);
        return head;
    }

    static SceneObject BuildActivities()
    {
        var (root, close, holder) = ListDialog(UIGuildActivities.TemplateName, "公会动态");
        var ui = root.AddComponent<UIGuildActivities>();
        (ui.CloseBtn, ui.Holder) = (close, holder);
        return root;
    }

    /// <summary>
    /// The badge at depth 4 overlaps the lower edge of the portrait's frame. The text grows
    /// rightwards from -228 while the age is anchored at its right end, so a longer age grows back
    /// towards the text.
    /// </summary>
    static SceneObject BuildActivity()
    {
        var row = ListRow(UIGuildActivities.RowTemplate, 660, 76, takesDrags: true);
        var item = row.AddComponent<UIGuildActivityItem>();
        Sprite(row, "Back", "Panel_Paper", 656, 72, 1, sliced: true);
        item.Head = Head(row, -280);
        item.Vip = Sprite(row, "Vip", "", 56, 22, 4, -280, -30);
        item.Text = Label(row, "Text", "", UiTheme.SmallSize, 4, -228, 0, Pivot.Left);
        item.Age = Label(row, "Age", "", UiTheme.CaptionSize, 4, 300, 0, Pivot.Right, UiTheme.Ink);
        return row;
    }

    /// <summary>
    /// Two columns at -120 and 120, each a button with its price 50 below it.
    /// </summary>
    static SceneObject BuildSettings()
    {
        var root = Dialog(UIGuildSettings.TemplateName, "公会设置", 520, 380, Depth, out var board);
        var ui = root.AddComponent<UIGuildSettings>();
        ui.CloseBtn = CornerClose(root, board, 30, 8, "CloseBtn");
        ui.Icon = Sprite(root, "Icon", "", 96, 96, 4, -150, 50);
        ui.Name = Label(root, "Name", "", UiTheme.TitleSize, 4, -80, 70, Pivot.Left);
        ui.ModifyNameBtn = Button(root, "ModifyNameBtn", "改名", -120, -80, 180);
        Price(root, "PriceName", -120, -130, out ui.PriceName);
        ui.ModifyIconBtn = Button(root, "ModifyIconBtn", "更换会标", 120, -80, 180);
        Price(root, "PriceIcon", 120, -130, out ui.PriceIcon);
        return root;
    }

    /// <summary>
    /// Puts the crystal 20 to the left of x and starts the amount at x: for x = -120 the 30 wide
    /// icon ends at -125 and the text begins at -120. The label goes straight into the caller's
    /// field, so PriceName and PriceIcon must stay fields; C# takes no property as an out argument.
    /// </summary>
    static void Price(SceneObject root, string name, float x, float y, out Label? label)
    {
        Sprite(root, name + "Icon", "Crystal", 30, 30, 4, x - 20, y);
        label = Label(root, name, "", UiTheme.CaptionSize, 4, x, y, Pivot.Left, UiTheme.Gold);
    }

    static SceneObject BuildRename()
    {
        var root = Dialog(UIGuildRename.TemplateName, "公会改名", 520, 300, Depth + 10, out var board);
        var ui = root.AddComponent<UIGuildRename>();
        ui.CloseBtn = CornerClose(root, board, 30, 8, "CloseBtn");
        ui.NameInput = Input(root, "NameInput", "请输入新的公会名", 0, 20, 400);
        ui.OKBtn = Button(root, "OKBtn", "确定", 0, -90, 180);
        return root;
    }

    /// <summary>
    /// Leaves the grid empty; the cells come from the separate icon template.
    /// </summary>
    static SceneObject BuildIconSelector()
    {
        var root = Dialog(UIGuildIconSelector.TemplateName, "更换会标", 640, 520, Depth + 10, out var board);
        var ui = root.AddComponent<UIGuildIconSelector>();
        ui.CloseBtn = CornerClose(root, board, 30, 8, "CloseBtn");
        var grid = Child(root, "grid", -205, 140).AddComponent<Grid>();
        // The steps belong to the founding screen's picker, so changing them there respaces this
        // grid too. The row step changes sign on the way: a step of -n becomes a cell height of n.
        grid.CellWidth = GuildIconSelector.ColumnStep;
        grid.CellHeight = -GuildIconSelector.RowStep;
        grid.MaxPerLine = 4;
        ui.grid = grid;
        return root;
    }

    static SceneObject BuildNotice()
    {
        var root = Dialog(GuildChangeNoticeCtrller.TemplateName, "修改公告", 620, 340, Depth, out var board);
        var ui = root.AddComponent<GuildChangeNoticeCtrller>();
        ui.CloseBtn = CornerClose(root, board, 30, 8, "CloseBtn");
        ui.Input = Input(root, "Input", "请输入公会公告", 0, 30, 540);
        // Anchored at its right end at 270, the right edge of the 540 wide input above, so the
        // count grows leftwards and stays in line with the box.
        ui.Counter = Label(root, "Counter", "", UiTheme.CaptionSize, 4, 270, -20, Pivot.Right, UiTheme.Hint);
        ui.ConfirmBtn = Button(root, "ConfirmBtn", "确定", 0, -100, 180);
        return root;
    }
}
