/*
 * Builds the guild's screens in code and is the entry point that also registers the management,
 * construction, skill, mission, party, rank and battle templates. A screen builder starts from
 * Root, adds the screen's controller, lets Screen draw the common frame and stores the frame's
 * buttons and its own widgets in the controller's fields. Labels and pictures that depend on the
 * guild start empty. Rows and icon cells are separate templates, while the search rows and the
 * block of guild figures are built straight into their screens.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Guild.Core;
using Orlin.ProjectMirel.Features.Guild.Home;
using Orlin.ProjectMirel.Features.Guild.Search;
using Orlin.ProjectMirel.Features.Guild.Construction;
using Orlin.ProjectMirel.Features.Guild.CrossBattle;
using Orlin.ProjectMirel.Features.Guild.CrossBattle.Rank;
using Orlin.ProjectMirel.Features.Guild.Entry;
using Orlin.ProjectMirel.Features.Guild.Manage;
using Orlin.ProjectMirel.Features.Guild.Missions;
using Orlin.ProjectMirel.Features.Guild.Party;
using Orlin.ProjectMirel.Features.Guild.Skills;

namespace Orlin.ProjectMirel.Features.Guild;

/// <summary>
/// The guild screens built on the UI kit: the entry, the founding screen with its icon picker, the guild list and
/// the guild home with its info page, member rows and management menu.
/// </summary>
public static class GuildTemplates
{
    /// <summary>
    /// Other depths are counted from these two: the member list lies at 22, the management windows
    /// at 70 and 80. Keep a gap between them when changing either, or a screen's list could come up
    /// through a popup.
    /// </summary>
    public const int ScreenDepth = 20, PopupDepth = 60;

    /// <summary>
    /// GuildFeature calls this and GuildPopupTemplates.Register, so a further guild template class
    /// has to be called from one of the two to be registered with them.
    /// </summary>
    public static void Register(Templates templates)
    {
        var d = GuildPopupTemplates.Directory;
        Template(templates, d, GuildEnterIntent.UIName, BuildEnter);
        Template(templates, d, GuildCreateIntent.UIName, BuildCreate);
        Template(templates, d, GuildIconSelector.TemplateName, BuildIconSelector);
        // The same cell is registered a second time under the management picker's name; the lambda
        // passes the name its root must carry.
        Template(templates, d, GuildIconSelector.IconTemplate, () => BuildIcon(GuildIconSelector.IconTemplate));
        Template(templates, d, GuildSearchIntent.UIName, BuildSearch);
        Template(templates, d, GuildInfoIntent.Template, BuildRoot);
        Template(templates, d, GuildInfoMemItem.TemplateName, BuildMemberRow);
        Template(templates, d, UIGuildManagement.TemplateName, BuildManagement);
        GuildManagementTemplates.Register(templates);
        GuildConstructionTemplates.Register(templates);
        GuildSkillTemplates.Register(templates);
        GuildMissionTemplates.Register(templates);
        GuildPartyTemplates.Register(templates);
        GuildRankTemplates.Register(templates);
        GuildPkTemplates.Register(templates);
    }

    /// <summary>
    /// Creates the bare root with its own panel, whose depth places the whole screen among the
    /// others. Callers that give no depth get the screens' 20.
    /// </summary>
    public static SceneObject Root(string name, int depth = ScreenDepth)
    {
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = depth;
        return root;
    }

    /// <summary>
    /// The choice for a player without a guild. The scripted route finds CreateBtn through this
    /// controller, so it gets no further than this screen if the field is left unassigned.
    /// </summary>
    static SceneObject BuildEnter()
    {
        var root = Root(GuildEnterIntent.UIName);
        var ui = root.AddComponent<GuildEnterCtrller>();
        var frame = Screen(root, "公会");
        (ui.ReturnBtn, ui.HomeBtn) = (frame.Return, frame.Home);
        Sprite(root, "Emblem", "guild_mark_01", 160, 160, 3, 0, 110);
        Label(root, "Hint", "加入一个公会，与伙伴们一起建设、作战", UiTheme.BodySize, 4, 0, 0, color: UiTheme.Hint);
        ui.EnterBtn = Button(root, "EnterBtn", "加入公会", -150, -120, 240);
        ui.CreateBtn = Button(root, "CreateBtn", "创建公会", 150, -120, 240, tint: UiTheme.Gold);
        return root;
    }

    /// <summary>
    /// The left half shows the chosen icon, the right half the name and price. The input is 440
    /// wide around 230, so its left edge falls at 10, in line with both captions.
    /// </summary>
    static SceneObject BuildCreate()
    {
        var root = Root(GuildCreateIntent.UIName);
        var ui = root.AddComponent<GuildCreateCtrller>();
        var frame = Screen(root, "创建公会");
        (ui.ReturnBtn, ui.HomeBtn) = (frame.Return, frame.Home);
        Sprite(root, "IconBack", "Panel_Inner", 200, 200, 2, -300, 60, sliced: true);
        // The same mark as the entry screen's emblem, shown until another icon is set.
        ui.Icon = Sprite(root, "Icon", "guild_mark_01", 150, 150, 3, -300, 60);
        ui.ChangeIconBtn = Button(root, "ChangeIconBtn", "更换会标", -300, -100, 180, UiTheme.Secondary);
        Label(root, "NameCaption", "公会名称", UiTheme.BodySize, 4, 10, 120, Pivot.Left);
        ui.NameInput = Input(root, "NameInput", "请输入公会名", 230, 60, 440);
        Label(root, "PriceCaption", "创建花费", UiTheme.BodySize, 4, 10, -20, Pivot.Left);
        Sprite(root, "PriceIcon", "Crystal", 34, 34, 4, 150, -20);
        ui.CreatePrice = Label(root, "CreatePrice", "", UiTheme.BodySize, 4, 175, -20, Pivot.Left, UiTheme.Gold);
        ui.CreateBtn = Button(root, "CreateBtn", "创建", 230, -130, 220);
        // An empty holder. The picker is a template of its own and is not built with the screen.
        ui.IconSelectorRoot = Child(root, "IconSelectorRoot");
        return root;
    }

    /// <summary>
    /// The founding screen's picker. It holds no icons yet, just a root for them and the place of
    /// the first one. The management picker starts its grid at the same -205, 140 but lets a Grid
    /// component lay out the cells.
    /// </summary>
    static SceneObject BuildIconSelector()
    {
        var root = Dialog(GuildIconSelector.TemplateName, "选择会标", 640, 520, PopupDepth, out var board);
        var ui = root.AddComponent<GuildIconSelector>();
        ui.iconRoot = Child(root, "iconRoot");
        ui.firstIconPosition = new Vector3(-205, 140, 0);
        ui.CloseBtn = CornerClose(root, board, 30, 8);
        ui.anim_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        // The scale runs from 0 to 1.06 at 0.7 of the curve and settles at 1, so the window pops
        // slightly past its size before it rests. Unlike in the skill popup, the animation is on
        // the root itself.
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));
        return root;
    }

    /// <summary>
    /// One cell for both icon pickers. The collider is as large as the highlight, 110 by 96, so a
    /// press beside the 84 wide picture still hits the cell. The highlight is one depth below the
    /// picture and shows around it.
    /// </summary>
    public static SceneObject BuildIcon(string name)
    {
        var root = new SceneObject(name);
        var icon = root.AddComponent<GuildIcon>();
        icon.Highlight = Sprite(root, "Highlight", "bg_select", 110, 96, 3, sliced: true);
        icon.Picture = Sprite(root, "Picture", "", 84, 84, 4);
        root.AddComponent<BoxCollider>().Size = new Vector2(110, 96);
        return root;
    }

    /// <summary>
    /// Search and list on the left, the chosen guild's figures on the right. The rows reach from
    /// -520 to 140 and the detail panel from 150 to 510, so widening either side closes the gap of
    /// 10.
    /// </summary>
    static SceneObject BuildSearch()
    {
        var root = Root(GuildSearchIntent.UIName);
        var ui = root.AddComponent<GuildSearchCtrller>();
        var frame = Screen(root, "公会列表");
        (ui.ReturnBtn, ui.HomeBtn) = (frame.Return, frame.Home);
        ui.SearchInput = Input(root, "SearchInput", "请输入公会名或公会id", -300, 210, 420);
        ui.SearchBtn = Button(root, "SearchBtn", "搜索", -20, 210, 110, UiTheme.Small);
        ui.ShowAllBtn = Button(root, "ShowAllBtn", "显示全部", 110, 210, 130, UiTheme.SmallSecondary);
        // The rows are made once, as many as MAX_ITEMS, so that constant is also the number of
        // guilds a page can show. A step of 76 for rows 70 high leaves 6 between them.
        ui.Items = [.. Column(GuildSearchCtrller.MAX_ITEMS, 76, -190, 140, Pivot.Top).Select(at => SearchRow(root, at))];
        ui.PrevBtn = Button(root, "PrevBtn", "上一页", -400, -250, 120, UiTheme.SmallSecondary);
        // Sits under the middle of the list at -190, with the two page buttons 210 to either side.
        ui.PageLabel = Label(root, "PageLabel", "", UiTheme.BodySize, 4, -190, -250);
        ui.NextBtn = Button(root, "NextBtn", "下一页", 20, -250, 120, UiTheme.SmallSecondary);
        var detail = Child(root, "Detail", 330, 0);
        Sprite(detail, "Back", "Panel_Inner", 360, 500, 2, 0, -10, sliced: true);
        ui.Detail = DataBlock(detail, GuildInfoPageType.Search);
        return root;
    }

    /// <summary>
    /// Applying and withdrawing share one place at the right end, and neither is hidden here, so
    /// the row's component has to show the one that fits. The collider takes presses over the whole
    /// row, and the selection lies between its face and its texts.
    /// </summary>
    static GuildSearchItem SearchRow(SceneObject root, Cell at)
    {
        var o = Child(root, "item_" + (at.Index + 1), at.X, at.Y);
        var item = o.AddComponent<GuildSearchItem>();
        Face(o, "bg_normal", 660, 70, 2, sliced: true);
        o.AddComponent<BoxCollider>().Size = new Vector2(660, 70);
        item.Selection = Sprite(o, "Selection", "bg_select", 660, 70, 3, sliced: true);
        item.Icon = Sprite(o, "Icon", "", 56, 56, 4, -290, 0);
        item.Rank = Label(o, "Rank", "", UiTheme.SmallSize, 5, -245, 0, Pivot.Left, UiTheme.Gold);
        item.Name = Label(o, "Name", "", UiTheme.BodySize, 5, -195, 0, Pivot.Left);
        item.Level = Label(o, "Level", "", UiTheme.SmallSize, 5, 20, 0, Pivot.Left);
        item.Members = Label(o, "Members", "", UiTheme.SmallSize, 5, 100, 0, Pivot.Left);
        item.ApplyBtn = Button(o, "ApplyBtn", "申请", 265, 0, 110, UiTheme.Small, 6);
        item.CancelBtn = Button(o, "CancelBtn", "取消申请", 265, 0, 110, UiTheme.SmallSecondary, 6);
        return item;
    }

    /// <summary>A guild's figures, from its icon at the top down to its notice; on a searched guild the president in place of the player's contribution.</summary>
    static GuildInfoDataCtrller DataBlock(SceneObject parent, GuildInfoPageType type)
    {
        var o = Child(parent, "Data");
        var data = o.AddComponent<GuildInfoDataCtrller>();
        data.Icon = Sprite(o, "Icon", "", 100, 100, 4, -110, 170);
        data.Name = Label(o, "Name", "", UiTheme.TitleSize, 5, -45, 195, Pivot.Left);
        data.Level = Label(o, "Level", "", UiTheme.SmallSize, 5, -45, 155, Pivot.Left, UiTheme.Gold);
        Label(o, "IdCaption", "ID:", UiTheme.SmallSize, 5, 50, 155, Pivot.Left, UiTheme.Hint);
        data.GuildId = Label(o, "GuildId", "", UiTheme.SmallSize, 5, 90, 155, Pivot.Left);
        Label(o, "MemberCaption", "成员", UiTheme.SmallSize, 5, -150, 90, Pivot.Left, UiTheme.Hint);
        // Both numbers grow rightwards from fixed places, so the current count has 30 units before
        // it runs into the maximum. The activity figures below have 70.
        data.memberNow = Label(o, "memberNow", "", UiTheme.SmallSize, 5, -60, 90, Pivot.Left);
        data.memberMax = Label(o, "memberMax", "", UiTheme.SmallSize, 5, -30, 90, Pivot.Left);
        Label(o, "ActiveCaption", "活跃", UiTheme.SmallSize, 5, -150, 50, Pivot.Left, UiTheme.Hint);
        data.activeNow = Label(o, "activeNow", "", UiTheme.SmallSize, 5, -60, 50, Pivot.Left);
        // The type decides which fields get a widget. The player's own guild gets activeMax,
        // ActiveBar, myContribution and, further down, ChangeNoticeBtn; a searched guild gets
        // presidentName. The fields of the other type are not assigned here, so shared code in the
        // controller must allow for that.
        if (type == GuildInfoPageType.Info)
        {
            data.activeMax = Label(o, "activeMax", "", UiTheme.SmallSize, 5, 10, 50, Pivot.Left);
            Sprite(o, "BarBack", "Bar_Back", 300, 16, 5, 0, 20, sliced: true);
            data.ActiveBar = Sprite(o, "ActiveBar", "Bar_Exp", 300, 16, 6, 0, 20, sliced: true);
            // Filled lets the bar be drawn in part, over a back of the same 300 by 16 that stays
            // whole.
            data.ActiveBar.Kind = SpriteKind.Filled;
            Label(o, "ContributionCaption", "我的贡献", UiTheme.SmallSize, 5, -150, -15, Pivot.Left, UiTheme.Hint);
            data.myContribution = Label(o, "myContribution", "", UiTheme.SmallSize, 5, -40, -15, Pivot.Left);
        }
        else
        {
            Label(o, "PresidentCaption", "会长", UiTheme.SmallSize, 5, -150, 10, Pivot.Left, UiTheme.Hint);
            data.presidentName = Label(o, "presidentName", "", UiTheme.SmallSize, 5, -60, 10, Pivot.Left);
        }
        Label(o, "NoticeCaption", "公会公告", UiTheme.SmallSize, 5, -150, -60, Pivot.Left, UiTheme.Gold);
        data.Notice = Label(o, "Notice", "", UiTheme.CaptionSize, 5, -150, -80, Pivot.TopLeft);
        // The width is fixed at 300 and the height follows the text. Since the label hangs from
        // its upper left corner, a long notice grows downwards and leaves the caption above it
        // alone.
        data.Notice.Overflow = LabelOverflow.ResizeHeight;
        data.Notice.Width = 300;
        if (type == GuildInfoPageType.Info) data.ChangeNoticeBtn = Button(o, "ChangeNoticeBtn", "修改", 110, -60, 90, UiTheme.SmallSecondary);
        return data;
    }

    /// <summary>
    /// The home's frame: four buttons on the title line, placed in mirrored pairs at 205 and 330,
    /// the content node and the tabs. The info page is the one tab page built here.
    /// </summary>
    static SceneObject BuildRoot()
    {
        var root = Root(GuildInfoIntent.Template);
        var ui = root.AddComponent<GuildRootCtrller>();
        var frame = Screen(root, "公会");
        (ui.ReturnBtn, ui.HomeBtn) = (frame.Return, frame.Home);
        ui.ManageBtn = Button(root, "ManageBtn", "管理", 330, UiTheme.ScreenTitleY, 110, UiTheme.Small);
        ui.ShopBtn = Button(root, "ShopBtn", "商店", 205, UiTheme.ScreenTitleY, 110, UiTheme.Small);
        ui.RankBtn = Button(root, "RankBtn", "排行", -205, UiTheme.ScreenTitleY, 110, UiTheme.Small);
        ui.ChatBtn = Button(root, "ChatBtn", "聊天", -330, UiTheme.ScreenTitleY, 110, UiTheme.Small);
        ui.ContentNode = Child(root, "ContentNode");
        ui.InfoPage = InfoPage(ui.ContentNode);
        var tabs = Child(root, "bottomTab", -425, -262);
        ui.bottomTab = tabs.AddComponent<OrlinUIBtnGroup>();
        // No tab at first: the home chooses the remembered one as it comes on screen.
        ui.bottomTab.DefaultIndex = -1;
        // The order is binding: a caption's position must match TabNames and the TabIndex
        // constants in GuildData, because the tabs are chosen by index. Moving one caption alone
        // would put the wrong text over a page.
        string[] captions = ["信息", "任务", "建设", "餐厅", "技能", "跨服战"];
        TabRow(ui.bottomTab, captions, 130, 124, 46, UiTheme.SmallSize, on: UiTheme.Text, names: GuildRootCtrller.TabNames);
        // The battle tab's look while the battle has not begun.
        var pk = ui.bottomTab.Buttons![GuildData.TabIndex_Pk].Button!;
        // Has to come after TabRow, which fills Buttons. The face repeats the tab's size of 124 by
        // 46, so a change to the row's numbers must be made here as well.
        pk.Disabled = Child(pk.Object, "Disabled");
        Sprite(pk.Disabled, "Face", "Tab_Off", 124, 46, 4, sliced: true, color: UiTheme.Hint);
        Label(pk.Disabled, "Label", captions[GuildData.TabIndex_Pk], UiTheme.SmallSize, 5, color: UiTheme.Hint);
        // Starts hidden, so the tab looks like the others until its disabled look is switched on.
        pk.Disabled.SetActive(false);
        return root;
    }

    /// <summary>
    /// The figures stand in a panel from -535 to -175, the members in one from -165 to 535. Returns
    /// the page so that the home's controller can reach both parts.
    /// </summary>
    static GuildInfoCtrller InfoPage(SceneObject parent)
    {
        var o = Child(parent, "InfoPage");
        var page = o.AddComponent<GuildInfoCtrller>();
        var left = Child(o, "Left", -355, 10);
        Sprite(left, "Back", "Panel_Inner", 360, 480, 2, 0, 0, sliced: true);
        page.Data = DataBlock(left, GuildInfoPageType.Info);
        var list = Child(o, "Members", 185, 10);
        Sprite(list, "Back", "Panel_Inner", 700, 480, 2, 0, 0, sliced: true);
        // The visible list is 464 high in a panel of 480, which leaves 8 above and below; 232 is
        // half of it. It gets a depth two above the screen's own.
        var (clip, holder) = ColumnList(list, 232, 680, 464, ScreenDepth + 2);
        holder.GetComponent<Table>()!.Padding = new Vector2(0, 3);
        page.MemberList = list.AddComponent<GuildMemberList>();
        // The member list is given the clip as well as the holder, whereas the management windows
        // keep just the holder.
        page.MemberList.Clipper = clip;
        page.MemberList.WidgetsHolder = holder;
        return page;
    }

    /// <summary>
    /// One member's row, 680 wide like the list that holds it. The name's back runs from -245 to
    /// -25, with the name starting 7 inside it, and the post and VIP pictures follow to its right.
    /// A longer name would run past its back towards them.
    /// </summary>
    static SceneObject BuildMemberRow()
    {
        var row = ListRow(GuildInfoMemItem.TemplateName, 680, 84, takesDrags: true);
        var item = row.AddComponent<GuildInfoMemItem>();
        item.FrameBg = Sprite(row, "FrameBg", "bg_normal", 676, 80, 1, sliced: true);
        var head = Child(row, "Head", -290, 0);
        item.Head = head.AddComponent<TextureWidget>();
        item.Head.Size = new Vector2(64, 64);
        item.Head.Depth = 2;
        Sprite(row, "HeadFrame", "HeadFrame_0", 70, 70, 3, -290, 0, sliced: true);
        item.NameBg = Sprite(row, "NameBg", "bg_nameframe", 220, 30, 2, -135, 16, sliced: true);
        item.Name = Label(row, "Name", "", UiTheme.SmallSize, 4, -238, 16, Pivot.Left);
        item.Post = Sprite(row, "Post", "", 32, 32, 4, -2, 16);
        item.Vip = Sprite(row, "Vip", "", 56, 22, 4, 50, 16);
        item.Level = Label(row, "Level", "", UiTheme.CaptionSize, 4, -238, -20, Pivot.Left, UiTheme.Hint);
        item.Contribution = Label(row, "Contribution", "", UiTheme.CaptionSize, 4, -150, -20, Pivot.Left);
        item.LastLogin = Label(row, "LastLogin", "", UiTheme.CaptionSize, 4, 110, 0, Pivot.Left, UiTheme.Hint);
        item.BuildMark = Sprite(row, "BuildMark", "mark_unbuild", 36, 36, 4, 300, 0);
        return row;
    }

    /// <summary>
    /// The menu the management windows are opened from. Its buttons are 70 apart, except that
    /// quitting stands 90 below the last one and in the secondary style, set off from the everyday
    /// entries.
    /// </summary>
    static SceneObject BuildManagement()
    {
        var root = Dialog(UIGuildManagement.TemplateName, "公会管理", 460, 470, PopupDepth, out var board);
        var ui = root.AddComponent<UIGuildManagement>();
        ui.closeButton = CornerClose(root, board, 30, 8, "closeButton");
        ui.ActivitiesBtn = Button(root, "ActivitiesBtn", "公会动态", 0, 140, 240);
        ui.ApplicationsBtn = Button(root, "ApplicationsBtn", "入会申请", 0, 70, 240);
        ui.SettingsBtn = Button(root, "SettingsBtn", "公会设置", 0, 0, 240);
        ui.RecruitBtn = Button(root, "RecruitBtn", "招人广播", 0, -70, 240);
        // The price stands beside the button, whose right edge is at 120: the crystal covers 135
        // to 165 and the amount starts at 168. That leaves 62 units up to the edge of the 460 wide
        // dialog.
        Sprite(root, "RecruitIcon", "Crystal", 30, 30, 6, 150, -70);
        ui.RecruitPrice = Label(root, "RecruitPrice", "", UiTheme.CaptionSize, 6, 168, -70, Pivot.Left, UiTheme.Gold);
        ui.QuitBtn = Button(root, "QuitBtn", "退出公会", 0, -160, 240, UiTheme.Secondary);
        return root;
    }
}
