using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Home.Heroes;
using Orlin.ProjectMirel.Features.Home.OnlineReward;

namespace Orlin.ProjectMirel.Features.Home;

/// <summary>
/// The home screen's templates, built in code with the art kit's sprites: the panel with its two bars and sub-menus,
/// the home hero with its plate, the next-function popup and the bulletin marquee. The panel lays out for the
/// 640-unit-high interface: the player summary top left, the currencies top right with the feature buttons under
/// them, the seven main buttons along the bottom.
/// </summary>
public static class HomeTemplates
{
    public const string Directory = "UIMainScene";
    /// <summary>The depth of the home screen's small panels.</summary>
    public const int PanelDepth = 40;
    public const string Category = "UI";
    const int Depth = 10;
    const int GridRowHeight = 86, CellWidth = 74, CellsPerRow = 9;
    const string NextFunction = nameof(UIMainSceneTopPanel.btnNextNewFunction);

    /// <summary>
    /// The bar's own buttons of the grid and their cells. The grid packs the buttons shown, so the cells run in the
    /// order the buttons come to a new player: those always shown and the first days' celebration, then those a level
    /// opens in the order of their levels, so that a level-up adds its button after them and none of them moves; last
    /// those that come and go at any time (red packs, the mystery shop, phone binding). The next-function button, which
    /// names the coming feature, stays the last of all.
    /// </summary>
    static readonly (string Name, string Caption, int Cell)[] OwnCells =
    [
        (nameof(UIMainSceneTopPanel.btnMail), "邮件", 10), (nameof(UIMainSceneTopPanel.btnCheckin), "签到", 20),
        (nameof(UIMainSceneTopPanel.btnChangeBG), "背景", 70), (nameof(UIMainSceneTopPanel.btnOnlineReward), "在线", 110),
        (nameof(UIMainSceneTopPanel.btnHongBao), "红包", 130), (nameof(UIMainSceneTopPanel.btnBindMobile), "绑定", 150),
    ];

    public static void Register(Templates templates)
    {
        templates.Register(Directory + "/" + MainSceneIntents.TemplateName, BuildPanel);
        templates.Register(Directory + "/" + UIMainHeroCtrller.TemplateName, BuildHero);
        templates.Register(Directory + "/" + MainNextFunctionIntent.TemplateName, BuildNextFunction);
    }

    // ---- the panel ----

    static SceneObject BuildPanel()
    {
        var root = new SceneObject(MainSceneIntents.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var manager = root.AddComponent<MainSceneManager>();
        manager.topPanel = BuildTop(root);
        manager.bottomPanel = BuildBottom(root);
        return root;
    }

    static UIMainSceneTopPanel BuildTop(SceneObject parent)
    {
        var o = new SceneObject("TopPanel", parent);
        var top = o.AddComponent<UIMainSceneTopPanel>();
        top.uiPlayerInfo = BuildPlayerInfo(o, out var portrait);
        top.btnPlayerInfo = portrait;
        var energy = Currency(o, "Energy", "Statima", 10, out var addEnergy);
        var gold = Currency(o, "Gold", "Coin", 200, out var addGold);
        var crystal = Currency(o, "Crystal", "Crystal", 390, out var addCrystal);
        (top.lbEnergy, top.btnAddEnergy, top.lbGold, top.btnAddGold, top.lbCrystal, top.btnAddCrystal) = (energy, addEnergy, gold, addGold, crystal, addCrystal);

        var grid = new SceneObject("uiGrid", o);
        grid.Transform.LocalPosition = new Vector3(530, 234, 0);
        var layout = grid.AddComponent<Grid>();
        // The cells run leftwards from the right end, nine to a row, so that a row stays clear of the player
        // summary and every button the bar may show fits in two rows; a second row starts under the right end, clear
        // of the bulletin marquee on the left. The first row stands just under the currencies and each row leaves
        // room under its buttons for a caption (the online reward's countdown or "领取"), so that the second row
        // clears the first one's captions and, with its own, stays above the announcement strip.
        layout.CellWidth = -CellWidth;
        layout.CellHeight = GridRowHeight;
        layout.MaxPerLine = CellsPerRow;
        layout.Pivot = Pivot.TopLeft;
        top.uiGrid = layout;
        // Right to left in the order of their cells, the bar's own among those the features declare.
        var cells = OwnCells.Concat(InstalledModules.HomeEntries.Where(e => e.Caption is not null).Select(e => (e.Button, Caption: e.Caption!, e.Cell)));
        foreach (var (name, caption, _) in cells.OrderBy(c => c.Cell)) Feature(grid, name, caption);
        top.CheckinReddot = RedDot(top.btnCheckin!.Object);
        top.uiOnlineReward = UIOnlineReward.Attach(top.btnOnlineReward!);
        NextFunctionButton(grid);

        top.notificationRoot = Ticker(o, out var ticker);
        top.uiNotification = ticker;
        var board = new SceneObject("bulletinBoard", o);
        board.Transform.LocalPosition = new Vector3(-560, 150, 0);
        var clip = board.AddComponent<Panel>();
        clip.Depth = Depth + 2;
        clip.Clipping = Clipping.Clip;
        top.bulletinBoard = clip;
        return top;
    }

    /// <summary>
    /// The announcement strip, right of the stage's middle hero and below the marquee: its root at the strip's right
    /// edge, where each line starts, clipped to the strip.
    /// </summary>
    static SceneObject Ticker(SceneObject parent, out UINotification ticker)
    {
        var (root, back) = TickerStrip(parent, 560, 72, 520, 38, Depth + 3);
        // The background stays with the strip: the ticker's own children are its lines and their template.
        ticker = new SceneObject("uiNotification", root).AddComponent<UINotification>();
        ticker.goBackground = back.Object;
        ticker.sample = Caption(new SceneObject("sample", ticker.Object), "", UiTheme.SmallSize, 2, Pivot.Left);
        return root;
    }

    /// <summary>The player summary's board: its width, height and centre right of the portrait, and its VIP badge's width.</summary>
    const int SummaryWidth = 380, SummaryHeight = 96, SummaryCentre = 140, VipWidth = 88;

    /// <summary>Low enough to stand above the power figure of the row under it.</summary>
    static readonly ButtonStyle VipBadge = new("bg_normal", null, 34, UiTheme.SmallSize);

    static UIMainScenePlayerInfo BuildPlayerInfo(SceneObject parent, out Button portrait)
    {
        var o = new SceneObject("uiPlayerInfo", parent);
        o.Transform.LocalPosition = new Vector3(-480, 260, 0);
        var back = Face(new SceneObject("Back", o), "Panel_Inner", SummaryWidth, SummaryHeight, 1);
        back.Kind = SpriteKind.Sliced;
        back.Transform.LocalPosition = new Vector3(SummaryCentre, 0, 0);
        var head = new SceneObject("btnPlayerInfo", o);
        Face(head, "HeadFrame_0", 84, 84, 3).Kind = SpriteKind.Sliced;
        head.AddComponent<BoxCollider>();
        portrait = head.AddComponent<Button>();
        var face = new SceneObject("HeadIcon", head).AddComponent<TextureWidget>();
        (face.Size, face.Depth) = (new Vector2(76, 76), 2);
        face.Object.SetActive(false);
        var info = o.AddComponent<UIMainScenePlayerInfo>();
        info.HeadIcon = face;
        info.lbPlayerName = Text(o, "lbPlayerName", 24, new Vector3(52, 26, 0));
        info.lbLevel = Text(o, "lbLevel", 20, new Vector3(86, 0, 0));
        Text(o, "LvCaption", 20, new Vector3(52, 0, 0)).Text = "Lv.";
        info.lbFightValue = Text(o, "lbFightValue", 20, new Vector3(190, 0, 0));
        Text(o, "PowerCaption", 20, new Vector3(140, 0, 0)).Text = "战力";
        Face(new SceneObject("ExpBack", o), "Bar_Back", 200, 12, 3).Transform.LocalPosition = new Vector3(152, -26, 0);
        var ratio = Face(new SceneObject("spLevelRatio", o), "Bar_Exp", 200, 12, 4);
        ratio.Kind = SpriteKind.Filled;
        ratio.FillDirection = FillDirection.Horizontal;
        ratio.Transform.LocalPosition = new Vector3(152, -26, 0);
        info.spLevelRatio = ratio;
        // The VIP badge stands inside the summary's top right corner, its level beside its word on the badge.
        info.btnVip = Button(o, "btnVip", "", SummaryCentre + SummaryWidth / 2 - 12 - VipWidth / 2, 28, VipWidth, VipBadge);
        Text(info.btnVip.Object, "VipCaption", 20, new Vector3(-VipWidth / 2 + 10, 0, 0)).Text = "VIP";
        info.lbVipLevel = Text(info.btnVip.Object, "lbVipLevel", 20, new Vector3(10, 0, 0));
        return info;
    }

    static Label Currency(SceneObject parent, string name, string icon, float x, out Button add)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 290, 0);
        var back = Face(new SceneObject("Back", o), "Panel_Inner", 170, 40, 1);
        back.Kind = SpriteKind.Sliced;
        Face(new SceneObject("Icon", o), icon, 36, 36, 3).Transform.LocalPosition = new Vector3(-68, 0, 0);
        var label = Text(o, "lb" + name, 22, new Vector3(-44, 0, 0));
        var plus = new SceneObject("btnAdd" + name, o);
        plus.Transform.LocalPosition = new Vector3(70, 0, 0);
        Face(plus, "Plus", 32, 32, 3);
        plus.AddComponent<BoxCollider>();
        add = plus.AddComponent<Button>();
        return label;
    }

    static Button Feature(SceneObject grid, string name, string caption)
    {
        var o = new SceneObject(name, grid);
        var back = Face(o, "bg_normal", 64, 64, 3);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var label = Caption(new SceneObject("Label", o), caption, UiTheme.SmallSize, 4);
        label.Transform.LocalPosition = Vector3.Zero;
        return o.AddComponent<Button>();
    }

    static void NextFunctionButton(SceneObject grid)
    {
        var button = Feature(grid, NextFunction, "");
        var icon = Face(new SceneObject("spIcon", button.Object), "Newf_Icon_Newslot", 44, 44, 4);
        icon.Transform.LocalPosition = new Vector3(0, 6, 0);
        Face(new SceneObject("typeText", button.Object), "Newf_Text_Newslot", 60, 20, 5).Transform.LocalPosition = new Vector3(0, -26, 0);
    }

    static SceneObject RedDot(SceneObject button)
    {
        var dot = new SceneObject("Reddot", button);
        dot.Transform.LocalPosition = new Vector3(24, 24, 0);
        Face(dot, "RedDot", 20, 20, 6);
        dot.SetActive(false);
        return dot;
    }

    static UIMainSceneBottomPanel BuildBottom(SceneObject parent)
    {
        var o = new SceneObject("BottomPanel", parent);
        o.Transform.LocalPosition = new Vector3(0, -280, 0);
        PopupBoard(o, 1180, 96, 0, name: "Band");
        var bottom = o.AddComponent<UIMainSceneBottomPanel>();
        float X(int i) => -450 + 150 * i;
        bottom.btnParty = Button(o, "btnParty", "阵容", X(0), 0, 136);
        // The tutorial's formation and card lessons step on when these open.
        bottom.btnParty.Object.Tag = "Guide_single_3_step2";
        bottom.rdParty = Dot(bottom.btnParty.Object, Orlin.ProjectMirel.UI.DataModel.NotifyType.Party);
        bottom.btnCard = Button(o, "btnCard", "卡牌", X(1), 0, 136);
        bottom.btnCard.Object.Tag = "Guide_single_5_step2";
        bottom.rdCardFragment = Dot(bottom.btnCard.Object, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewCard);
        bottom.btnLuggage = Button(o, "btnLuggage", "背包", X(2), 0, 136);
        bottom.rdLuggage = Dot(bottom.btnLuggage.Object, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewGear, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewSkill);
        bottom.btnEnchance = Button(o, "btnEnchance", "强化", X(3), 0, 136);
        bottom.btnSocial = Button(o, "btnSocial", "社交", X(4), 0, 136);
        bottom.btnShop = Button(o, "btnShop", "商城", X(5), 0, 136);
        // The tutorial's first stage steps on when the shop opens; its battle lesson on the adventure button.
        bottom.btnShop.Object.Tag = "Guide_single_1_step2";
        // The shop opens on the card draw, so its dot tells of a free friend or diamond draw waiting there.
        Dot(bottom.btnShop.Object, Orlin.ProjectMirel.UI.DataModel.NotifyType.DrawCardFree_Friend, Orlin.ProjectMirel.UI.DataModel.NotifyType.DrawCardFree_Diamond);
        bottom.btnPlayPoint = Button(o, "btnPlayPoint", "冒险", X(6), 0, 136);
        bottom.btnPlayPoint.Object.Tag = "Guide_multi_6_step1_7_step2";
        bottom.rdPlayPoint = Dot(bottom.btnPlayPoint.Object, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewPveOpen);

        var luggage = SubMenu<UIMainSceneLuggage>(o, "luggagePanel", X(2), 3);
        luggage.btnEquipment = SubButton(luggage, "btnEquipment", "装备", 0);
        luggage.btnSkill = SubButton(luggage, "btnSkill", "技能", 1);
        luggage.btnItem = SubButton(luggage, "btnItem", "道具", 2);
        bottom.luggagePanel = luggage;
        var enchance = SubMenu<UIMainSceneEnchance>(o, "enchancePanel", X(3), 3);
        enchance.btnCardEnchance = SubButton(enchance, "btnCardEnchance", "卡牌强化", 0);
        enchance.btnEquipEnchance = SubButton(enchance, "btnEquipEnchance", "装备强化", 1);
        enchance.btnSkillUpgrader = SubButton(enchance, "btnSkillUpgrader", "技能升级", 2);
        bottom.enchancePanel = enchance;
        var social = SubMenu<UIMainSceneSocial>(o, "socialPanel", X(4), 2);
        social.btnFriend = SubButton(social, "btnFriend", "好友", 0);
        social.btnGuild = SubButton(social, "btnGuild", "公会", 1);
        bottom.socialPanel = social;
        return bottom;
    }

    static UINotifyRedDot Dot(SceneObject button, params Orlin.ProjectMirel.UI.DataModel.NotifyType[] types)
    {
        var dot = button.AddComponent<UINotifyRedDot>();
        dot.RedDot = RedDot(button);
        dot.RedDot.Transform.LocalPosition = new Vector3(60, 20, 0);
        dot.NotifyTypes.AddRange(types);
        return dot;
    }

    static T SubMenu<T>(SceneObject parent, string name, float x, int count) where T : UIMainSceneSubMenu, new()
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 70, 0);
        var back = PopupBoard(o, 150, 20 + 56 * count, 7, name: "Back");
        back.Transform.LocalPosition = new Vector3(0, (20 + 56 * count) / 2f - 10, 0);
        var menu = o.AddComponent<T>();
        o.SetActive(false);
        return menu;
    }

    static Button SubButton(UIMainSceneSubMenu menu, string name, string caption, int row)
    {
        var button = Button(menu.Object, name, caption, 0, 28 + 56 * row, 130, UiTheme.Secondary);
        foreach (var widget in button.Object.GetComponentsInChildren<Widget>(includeInactive: true)) widget.Depth += 4;
        return button;
    }

    // ---- the home hero ----

    static SceneObject BuildHero()
    {
        var root = new SceneObject(UIMainHeroCtrller.TemplateName);
        var hero = root.AddComponent<UIMainHeroCtrller>();
        var plate = new SceneObject("Info", root);
        plate.Transform.LocalPosition = new Vector3(0, -24, 0);
        var info = plate.AddComponent<UIMainHeroInfoCtrller>();
        var back = Face(plate, "MainHero_Blue", 104, 28, 20);
        back.Kind = SpriteKind.Sliced;
        info.Background = back;
        info.Profession = Face(new SceneObject("Profession", plate), "HeavySwordsman", 28, 28, 21);
        info.Profession.Transform.LocalPosition = new Vector3(-40, 0, 0);
        info.LvLabel = Text(plate, "LvLabel", 14, new Vector3(-24, 0, 0), 22);
        info.MaxLvLabel = Text(plate, "MaxLvLabel", 14, new Vector3(10, 0, 0), 22);
        var stars = new SceneObject("StarsRoot", plate);
        stars.Transform.LocalPosition = new Vector3(-32, -22, 0);
        info.StarsRoot = stars;
        for (var n = 1; n <= 5; n++) Face(new SceneObject("star_" + n, stars), "star", 14, 14, 21).Transform.LocalPosition = new Vector3(16 * (n - 1), 0, 0);
        plate.AddComponent<BoxCollider>();
        info.btnShowDetail = plate.AddComponent<Button>();
        hero.infoCtrller = info;
        return root;
    }

    // ---- the next-function popup ----

    static SceneObject BuildNextFunction()
    {
        var root = Dialog(MainNextFunctionIntent.TemplateName, null, 460, 300, Depth + 20);
        var popup = root.AddComponent<UIMainNextNewFCtrller>();
        popup.FuncIcon = Face(new SceneObject("FuncIcon", root), "Newf_Icon_Newslot", 96, 96, 3);
        popup.FuncIcon.Transform.LocalPosition = new Vector3(-140, 40, 0);
        popup.FuncTitle = Face(new SceneObject("FuncTitle", root), "newf_text_Newslot", 150, 40, 3);
        popup.FuncTitle.Transform.LocalPosition = new Vector3(40, 80, 0);
        popup.FuncOpenLv = Text(root, "FuncOpenLv", 26, new Vector3(-30, 30, 0));
        popup.FuncDesc = Text(root, "FuncDesc", 22, new Vector3(-200, -50, 0));
        popup.CloseBtn = Close(root, 210, 130);
        return root;
    }

    static Label Text(SceneObject parent, string name, int size, Vector3 position, int depth = 6)
    {
        var label = Caption(new SceneObject(name, parent), "", size, depth);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = position;
        return label;
    }
}
