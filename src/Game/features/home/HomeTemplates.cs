using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The home screen's templates, built in code with the art kit's sprites: the panel with its two bars and sub-menus,
/// the home hero with its plate, the next-function popup and the bulletin marquee. The panel lays out for the
/// 640-unit-high interface: the player summary top left, the currencies top right with the feature buttons under
/// them, the seven main buttons along the bottom.
/// </summary>
public static class HomeTemplates
{
    public const string Directory = "UIMainScene";
    const int Depth = 10;

    public static void Register(Templates templates)
    {
        templates.Register(Directory + "/" + MainSceneIntents.TemplateName, BuildPanel);
        templates.Register(Directory + "/" + UIMainHeroCtrller.TemplateName, BuildHero);
        templates.Register(Directory + "/" + MainNextFunctionIntent.TemplateName, BuildNextFunction);
        templates.Register("UIBulletinMessage/" + UIBulletinPanel.TemplateName, BuildMarquee);
    }

    // ---- the panel ----

    static SceneObject BuildPanel()
    {
        var atlas = HomeArt.Atlas();
        var root = new SceneObject(MainSceneIntents.TemplateName);
        root.AddComponent<Panel>().Depth = Depth;
        var manager = root.AddComponent<MainSceneManager>();
        manager.topPanel = BuildTop(root, atlas);
        manager.bottomPanel = BuildBottom(root, atlas);
        return root;
    }

    static UIMainSceneTopPanel BuildTop(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("TopPanel", parent);
        var top = o.AddComponent<UIMainSceneTopPanel>();
        top.uiPlayerInfo = BuildPlayerInfo(o, atlas, out var portrait);
        top.btnPlayerInfo = portrait;
        var energy = Currency(o, atlas, "Energy", "Statima", 10, out var addEnergy);
        var gold = Currency(o, atlas, "Gold", "Coin", 200, out var addGold);
        var crystal = Currency(o, atlas, "Crystal", "Crystal", 390, out var addCrystal);
        (top.lbEnergy, top.btnAddEnergy, top.lbGold, top.btnAddGold, top.lbCrystal, top.btnAddCrystal) = (energy, addEnergy, gold, addGold, crystal, addCrystal);

        var grid = new SceneObject("uiGrid", o);
        grid.Transform.LocalPosition = new Vector3(530, 225, 0);
        var layout = grid.AddComponent<Grid>();
        layout.CellWidth = 74;
        layout.CellHeight = 84;
        layout.MaxPerLine = 8;
        layout.Pivot = Pivot.TopRight;
        top.uiGrid = layout;
        // In grid order, right to left: the everyday buttons first.
        top.btnMail = Feature(grid, atlas, "btnMail", "邮件");
        top.btnTask = Feature(grid, atlas, "btnTask", "任务");
        top.btnChat = Feature(grid, atlas, "btnChat", "聊天");
        top.btnActivity = Feature(grid, atlas, "btnActivity", "探索");
        top.btnCheckin = Feature(grid, atlas, "btnCheckin", "签到");
        top.CheckinReddot = RedDot(top.btnCheckin.Object, atlas);
        top.btnOnlineReward = Feature(grid, atlas, "btnOnlineReward", "在线");
        top.uiOnlineReward = UIOnlineReward.Attach(top.btnOnlineReward, atlas);
        top.btnHuoDong = Feature(grid, atlas, "btnHuoDong", "礼包");
        top.btnProjGrowth = Feature(grid, atlas, "btnProjGrowth", "活动");
        top.btnHongBao = Feature(grid, atlas, "btnHongBao", "红包");
        top.bnShopMistery = Feature(grid, atlas, "bnShopMistery", "神秘");
        top.btnLianHua = Feature(grid, atlas, "btnLianHua", "炼化");
        top.btnIllustDict = Feature(grid, atlas, "btnIllustDict", "图鉴");
        top.btnOpenCele = Feature(grid, atlas, "btnOpenCele", "庆典");
        top.btnChangeBG = Feature(grid, atlas, "btnChangeBG", "背景");
        top.btnBindMobile = Feature(grid, atlas, "btnBindMobile", "绑定");
        top.btnNextNewFunction = NextFunctionButton(grid, atlas);

        var ticker = new SceneObject("notificationRoot", o);
        ticker.Transform.LocalPosition = new Vector3(0, 150, 0);
        top.notificationRoot = ticker;
        top.uiNotification = new SceneObject("uiNotification", ticker).AddComponent<UINotification>();
        var board = new SceneObject("bulletinBoard", o);
        board.Transform.LocalPosition = new Vector3(-560, 150, 0);
        var clip = board.AddComponent<Panel>();
        clip.Depth = Depth + 2;
        clip.Clipping = Clipping.Clip;
        top.bulletinBoard = clip;
        return top;
    }

    static UIMainScenePlayerInfo BuildPlayerInfo(SceneObject parent, Atlas atlas, out Button portrait)
    {
        var o = new SceneObject("uiPlayerInfo", parent);
        o.Transform.LocalPosition = new Vector3(-480, 260, 0);
        var back = MakeSprite(new SceneObject("Back", o), atlas, "Panel_Inner", 330, 96, Color.White, 1);
        back.Kind = SpriteKind.Sliced;
        back.Transform.LocalPosition = new Vector3(115, 0, 0);
        var head = new SceneObject("btnPlayerInfo", o);
        MakeSprite(head, atlas, "HeadFrame_0", 84, 84, Color.White, 3).Kind = SpriteKind.Sliced;
        head.AddComponent<BoxCollider>();
        portrait = head.AddComponent<Button>();
        MakeText(new SceneObject("Label", head), "头像", 22, Color.White, 4);
        var info = o.AddComponent<UIMainScenePlayerInfo>();
        info.lbPlayerName = Text(o, "lbPlayerName", 24, new Vector3(52, 26, 0));
        info.lbLevel = Text(o, "lbLevel", 20, new Vector3(86, 0, 0));
        Text(o, "LvCaption", 20, new Vector3(52, 0, 0)).Text = "Lv.";
        info.lbFightValue = Text(o, "lbFightValue", 20, new Vector3(190, 0, 0));
        Text(o, "PowerCaption", 20, new Vector3(140, 0, 0)).Text = "战力";
        MakeSprite(new SceneObject("ExpBack", o), atlas, "Bar_Back", 200, 12, Color.White, 3).Transform.LocalPosition = new Vector3(152, -26, 0);
        var ratio = MakeSprite(new SceneObject("spLevelRatio", o), atlas, "Bar_Exp", 200, 12, Color.White, 4);
        ratio.Kind = SpriteKind.Filled;
        ratio.FillDirection = FillDirection.Horizontal;
        ratio.Transform.LocalPosition = new Vector3(152, -26, 0);
        info.spLevelRatio = ratio;
        info.btnVip = MakeButton(o, atlas, "btnVip", "VIP", 250, 26, 64, main: false);
        info.lbVipLevel = Text(info.btnVip.Object, "lbVipLevel", 18, new Vector3(40, 0, 0));
        return info;
    }

    static Label Currency(SceneObject parent, Atlas atlas, string name, string icon, float x, out Button add)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 290, 0);
        var back = MakeSprite(new SceneObject("Back", o), atlas, "Panel_Inner", 170, 40, Color.White, 1);
        back.Kind = SpriteKind.Sliced;
        MakeSprite(new SceneObject("Icon", o), atlas, icon, 36, 36, Color.White, 3).Transform.LocalPosition = new Vector3(-68, 0, 0);
        var label = Text(o, "lb" + name, 22, new Vector3(-44, 0, 0));
        var plus = new SceneObject("btnAdd" + name, o);
        plus.Transform.LocalPosition = new Vector3(70, 0, 0);
        MakeSprite(plus, atlas, "Plus", 32, 32, Color.White, 3);
        plus.AddComponent<BoxCollider>();
        add = plus.AddComponent<Button>();
        return label;
    }

    static Button Feature(SceneObject grid, Atlas atlas, string name, string caption)
    {
        var o = new SceneObject(name, grid);
        var back = MakeSprite(o, atlas, "bg_normal", 64, 64, Color.White, 3);
        back.Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>();
        var label = MakeText(new SceneObject("Label", o), caption, 22, ArtColors.Paper, 4);
        label.Transform.LocalPosition = Vector3.Zero;
        return o.AddComponent<Button>();
    }

    static Button NextFunctionButton(SceneObject grid, Atlas atlas)
    {
        var button = Feature(grid, atlas, "btnNextNewFunction", "");
        var icon = MakeSprite(new SceneObject("spIcon", button.Object), atlas, "Newf_Icon_Newslot", 44, 44, Color.White, 4);
        icon.Transform.LocalPosition = new Vector3(0, 6, 0);
        MakeSprite(new SceneObject("typeText", button.Object), atlas, "Newf_Text_Newslot", 60, 20, Color.White, 5).Transform.LocalPosition = new Vector3(0, -26, 0);
        return button;
    }

    static SceneObject RedDot(SceneObject button, Atlas atlas)
    {
        var dot = new SceneObject("Reddot", button);
        dot.Transform.LocalPosition = new Vector3(24, 24, 0);
        MakeSprite(dot, atlas, "RedDot", 20, 20, Color.White, 6);
        dot.SetActive(false);
        return dot;
    }

    static UIMainSceneBottomPanel BuildBottom(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("BottomPanel", parent);
        o.Transform.LocalPosition = new Vector3(0, -280, 0);
        var band = MakeSprite(new SceneObject("Band", o), atlas, "Panel_Board", 1180, 96, Color.White, 0);
        band.Kind = SpriteKind.Sliced;
        var bottom = o.AddComponent<UIMainSceneBottomPanel>();
        float X(int i) => -450 + 150 * i;
        bottom.btnParty = MakeButton(o, atlas, "btnParty", "阵容", X(0), 0, 136, main: true);
        bottom.rdParty = Dot(bottom.btnParty.Object, atlas, Orlin.ProjectMirel.UI.DataModel.NotifyType.Party);
        bottom.btnCard = MakeButton(o, atlas, "btnCard", "卡牌", X(1), 0, 136, main: true);
        bottom.rdCardFragment = Dot(bottom.btnCard.Object, atlas, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewCard);
        bottom.btnLuggage = MakeButton(o, atlas, "btnLuggage", "背包", X(2), 0, 136, main: true);
        bottom.rdLuggage = Dot(bottom.btnLuggage.Object, atlas, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewGear, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewSkill);
        bottom.btnEnchance = MakeButton(o, atlas, "btnEnchance", "强化", X(3), 0, 136, main: true);
        bottom.btnSocial = MakeButton(o, atlas, "btnSocial", "社交", X(4), 0, 136, main: true);
        bottom.btnShop = MakeButton(o, atlas, "btnShop", "商城", X(5), 0, 136, main: true);
        bottom.btnPlayPoint = MakeButton(o, atlas, "btnPlayPoint", "冒险", X(6), 0, 136, main: true);
        bottom.rdPlayPoint = Dot(bottom.btnPlayPoint.Object, atlas, Orlin.ProjectMirel.UI.DataModel.NotifyType.NewPveOpen);

        var luggage = SubMenu<UIMainSceneLuggage>(o, atlas, "luggagePanel", X(2), 3);
        luggage.btnEquipment = SubButton(luggage, atlas, "btnEquipment", "装备", 0);
        luggage.btnSkill = SubButton(luggage, atlas, "btnSkill", "技能", 1);
        luggage.btnItem = SubButton(luggage, atlas, "btnItem", "道具", 2);
        bottom.luggagePanel = luggage;
        var enchance = SubMenu<UIMainSceneEnchance>(o, atlas, "enchancePanel", X(3), 3);
        enchance.btnCardEnchance = SubButton(enchance, atlas, "btnCardEnchance", "卡牌强化", 0);
        enchance.btnEquipEnchance = SubButton(enchance, atlas, "btnEquipEnchance", "装备强化", 1);
        enchance.btnSkillUpgrader = SubButton(enchance, atlas, "btnSkillUpgrader", "技能升级", 2);
        bottom.enchancePanel = enchance;
        var social = SubMenu<UIMainSceneSocial>(o, atlas, "socialPanel", X(4), 2);
        social.btnFriend = SubButton(social, atlas, "btnFriend", "好友", 0);
        social.btnGuild = SubButton(social, atlas, "btnGuild", "公会", 1);
        bottom.socialPanel = social;
        return bottom;
    }

    static UINotifyRedDot Dot(SceneObject button, Atlas atlas, params Orlin.ProjectMirel.UI.DataModel.NotifyType[] types)
    {
        var dot = button.AddComponent<UINotifyRedDot>();
        dot.RedDot = RedDot(button, atlas);
        dot.RedDot.Transform.LocalPosition = new Vector3(60, 20, 0);
        dot.NotifyTypes.AddRange(types);
        return dot;
    }

    static T SubMenu<T>(SceneObject parent, Atlas atlas, string name, float x, int count) where T : UIMainSceneSubMenu, new()
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = new Vector3(x, 70, 0);
        var back = MakeSprite(new SceneObject("Back", o), atlas, "Panel_Board", 150, 20 + 56 * count, Color.White, 7);
        back.Kind = SpriteKind.Sliced;
        back.Transform.LocalPosition = new Vector3(0, (20 + 56 * count) / 2f - 10, 0);
        var menu = o.AddComponent<T>();
        o.SetActive(false);
        return menu;
    }

    static Button SubButton(UIMainSceneSubMenu menu, Atlas atlas, string name, string caption, int row)
    {
        var button = MakeButton(menu.Object, atlas, name, caption, 0, 28 + 56 * row, 130, main: false);
        foreach (var widget in button.Object.GetComponentsInChildren<Widget>(includeInactive: true)) widget.Depth += 4;
        return button;
    }

    // ---- the home hero ----

    static SceneObject BuildHero()
    {
        var atlas = HomeArt.Atlas();
        var root = new SceneObject(UIMainHeroCtrller.TemplateName);
        var hero = root.AddComponent<UIMainHeroCtrller>();
        var plate = new SceneObject("Info", root);
        plate.Transform.LocalPosition = new Vector3(0, -24, 0);
        var info = plate.AddComponent<UIMainHeroInfoCtrller>();
        var back = MakeSprite(plate, atlas, "MainHero_Blue", 104, 28, Color.White, 20);
        back.Kind = SpriteKind.Sliced;
        info.Background = back;
        info.Profession = MakeSprite(new SceneObject("Profession", plate), atlas, "HeavySwordsman", 28, 28, Color.White, 21);
        info.Profession.Transform.LocalPosition = new Vector3(-40, 0, 0);
        info.LvLabel = Text(plate, "LvLabel", 14, new Vector3(-24, 0, 0), 22);
        info.MaxLvLabel = Text(plate, "MaxLvLabel", 14, new Vector3(10, 0, 0), 22);
        var stars = new SceneObject("StarsRoot", plate);
        stars.Transform.LocalPosition = new Vector3(-32, -22, 0);
        info.StarsRoot = stars;
        for (var n = 1; n <= 5; n++) MakeSprite(new SceneObject("star_" + n, stars), atlas, "star", 14, 14, Color.White, 21).Transform.LocalPosition = new Vector3(16 * (n - 1), 0, 0);
        plate.AddComponent<BoxCollider>();
        info.btnShowDetail = plate.AddComponent<Button>();
        hero.infoCtrller = info;
        return root;
    }

    // ---- the next-function popup ----

    static SceneObject BuildNextFunction()
    {
        var atlas = HomeArt.Atlas();
        var root = new SceneObject(MainNextFunctionIntent.TemplateName);
        root.AddComponent<Panel>().Depth = Depth + 20;
        var veil = MakeSprite(new SceneObject(VeilName, root), atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, new Color(0, 0, 0, 0.55f), 0);
        veil.ClickAreaFollowsSize = false;
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        var frame = MakeSprite(new SceneObject("Frame", root), atlas, "Panel_Board", 460, 300, Color.White, 1);
        frame.Kind = SpriteKind.Sliced;
        var popup = root.AddComponent<UIMainNextNewFCtrller>();
        popup.FuncIcon = MakeSprite(new SceneObject("FuncIcon", root), atlas, "Newf_Icon_Newslot", 96, 96, Color.White, 3);
        popup.FuncIcon.Transform.LocalPosition = new Vector3(-140, 40, 0);
        popup.FuncTitle = MakeSprite(new SceneObject("FuncTitle", root), atlas, "newf_text_Newslot", 150, 40, Color.White, 3);
        popup.FuncTitle.Transform.LocalPosition = new Vector3(40, 80, 0);
        popup.FuncOpenLv = Text(root, "FuncOpenLv", 26, new Vector3(-30, 30, 0));
        popup.FuncDesc = Text(root, "FuncDesc", 22, new Vector3(-200, -50, 0));
        var close = new SceneObject("CloseBtn", root);
        close.Transform.LocalPosition = new Vector3(210, 130, 0);
        MakeSprite(close, atlas, "Button_Close", 48, 48, Color.White, 5);
        close.AddComponent<BoxCollider>();
        popup.CloseBtn = close.AddComponent<Button>();
        return root;
    }

    // ---- the marquee ----

    static SceneObject BuildMarquee()
    {
        var atlas = HomeArt.Atlas();
        var root = new SceneObject(UIBulletinPanel.TemplateName);
        var marquee = root.AddComponent<UIBulletinPanel>();
        var strip = MakeSprite(root, atlas, "Bar_Back", marquee.BaseWidth, marquee.BaseHeight, new Color(1, 1, 1, 0.6f), 1);
        strip.Kind = SpriteKind.Sliced;
        strip.Pivot = Pivot.TopLeft;
        root.AddComponent<BoxCollider>();
        root.AddComponent<Button>();
        return root;
    }

    static Label Text(SceneObject parent, string name, int size, Vector3 position, int depth = 6)
    {
        var label = MakeText(new SceneObject(name, parent), "", size, ArtColors.Paper, depth);
        label.Pivot = Pivot.Left;
        label.Transform.LocalPosition = position;
        return label;
    }

    static class ArtColors
    {
        public static readonly Color Paper = Orlin.ProjectMirel.DevTools.Art.ArtPalette.Paper;
    }
}
