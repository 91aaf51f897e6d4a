using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The built-in template of the strengthening screen ("UICardStrengthen" of "uicardstrengthen"), drawn with the art
/// kit's shared atlas: a board with its title, the return and home buttons, the tab bar of four tabs and the four tab
/// panels, each with its hero's card face on the left. Laid out on the 1136 by 640 design screen.
/// </summary>
public static class CardStrengthenTemplates
{
    public const string Directory = "UICardStrengthen";
    public const string PanelName = "UICardStrengthen";
    public const string OneClickName = "AutoMaticNatureUI";
    public const int PanelDepth = 20;
    public static readonly string[] TabNames = ["Tab_Levelup", "Tab_Wakeup", "Tab_Nurture", "Tab_BaQi"];
    static readonly string[] TabTitles = ["升级", "觉醒", "培养", "霸气"];
    static readonly string[] AttributeNames = ["生命", "攻击", "防御", "精神"];

    static readonly string[] Sprites =
    [
        "Panel_Board", "Panel_Inner", "Panel_Title", "Tab_On", "Tab_Off", "ButtonLarge_Normal", "ButtonLarge_Pressed", "bg_normal", "bg_select",
        "EmptySlot", "FrameWhite", "FrameGreen", "FrameBlue", "FramePurple", "FrameGolden", "FrameRed", "star", "job_01", "job_02", "job_03", "job_04",
        "Bar_Back", "Bar_Exp", "Bar_Progress", "Coin", "Crystal", "Plus", "Veil", "Arrow_Right", "AoyiBg_Active", "AoyiBg_InActive",
        "GasSlot_1", "GasSlot_2", "GasSlot_3", "Badge_New",
    ];

    static readonly Color Paper = ArtPalette.Paper, Gold = ArtPalette.Gold, Green = Color.FromBytes(0, 255, 0);

    public static void Register(Templates templates)
    {
        templates.Register(Directory + "/" + PanelName, Build);
        templates.Register(Directory + "/" + OneClickName, () => BuildOneClick(UiSprites.ComplexAtlas(Sprites)));
        UiKit.Template(templates, Directory, CardBaQiItemsIntents.TemplateName, QiPreviewTemplates.BuildPanel);
        UiKit.Template(templates, Directory, UICardBaQiItemShow.RowTemplate, QiPreviewTemplates.BuildRow);
        UiKit.Template(templates, Directory, UICardBaQiPropsShow.TemplateName, UICardBaQiPropsShow.Build);
    }

    static SceneObject Build()
    {
        var atlas = UiSprites.ComplexAtlas(Sprites);
        var root = new SceneObject(PanelName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var host = root.AddComponent<UICardStrengthen>();
        var veil = Sprite(root, atlas, "Veil", 4000, 4000, 0);
        veil.Color = new Color(0.05f, 0.05f, 0.09f, 1f);
        root.AddComponent<BoxCollider>().Size = new Vector2(4000, 4000);
        Sprite(root, atlas, "Panel_Board", 1100, 620, 1, sliced: true);
        Sprite(At(new SceneObject("TitleBar", root), 0, 282), atlas, "Panel_Title", 260, 44, 2, sliced: true);
        Text(root, "Title", "使徒强化", 28, 0, 282, Paper, 3);
        host.ReturnButton = PhoneAccountTemplates.MakeButton(root, atlas, "ReturnButton", "返回", 470, 282, 120, main: false);
        host.HomePageButton = PhoneAccountTemplates.MakeButton(root, atlas, "HomePageButton", "主页", -470, 282, 120, main: false);

        var bar = At(new SceneObject("StrengthenTab", root), 0, 222);
        var group = bar.AddComponent<OrlinUIBtnGroup>();
        group.Buttons = [.. TabNames.Select((name, i) => new OrlinUIBtnGroup.NamedBtn { Name = name, Button = TabButton(bar, atlas, name, TabTitles[i], -330 + 220 * i) })];
        host.strengthenTab = group;

        host.levelupUI = Levelup(Tab(root, "LevelupUI"), atlas);
        host.wakeupUI = Wakeup(Tab(root, "WakeupUI"), atlas);
        host.nutrureUI = Nurture(Tab(root, "NurtureUI"), atlas);
        host.baQiUI = BaQi(Tab(root, "BaQiUI"), atlas);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    static SceneObject Tab(SceneObject root, string name)
    {
        var tab = At(new SceneObject(name, root), 0, -30);
        tab.SetActive(false);
        return tab;
    }

    static OrlinUIToggleButton TabButton(SceneObject bar, Atlas atlas, string name, string title, float x)
    {
        var o = At(new SceneObject(name, bar), x, 0);
        var button = o.AddComponent<OrlinUIToggleButton>();
        SceneObject Look(string look, string sprite, Color color)
        {
            var l = new SceneObject(look, o);
            Sprite(l, atlas, sprite, 200, 52, 4, sliced: true);
            Text(l, "Label", title, 26, 0, 0, color, 5);
            return l;
        }
        button.Normal = Look("Normal", "Tab_Off", ArtPalette.Muted);
        button.Selected = Look("Selected", "Tab_On", Gold);
        o.AddComponent<BoxCollider>().Size = new Vector2(200, 52);
        return button;
    }

    // ---- level-up ----

    static UICardLevelup Levelup(SceneObject tab, Atlas atlas)
    {
        var ui = tab.AddComponent<UICardLevelup>();
        var (head, empty, selected, face) = HeroSlot(tab, atlas, -400, 50);
        var headCtrl = head.AddComponent<UICardLevelupHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.SelectedCard, headCtrl.CardDisplayer) = (empty, selected, face);
        ui.HeadCtrller = headCtrl;

        var data = At(new SceneObject("Data", tab), -150, 60).AddComponent<UICardLevelupDataCtrller>();
        Sprite(data.Object, atlas, "Panel_Inner", 300, 250, 2, sliced: true);
        string[] rows = ["等级", .. AttributeNames];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = 96 - 48 * i;
            Text(data.Object, "Name" + i, rows[i], 22, -110, y, Gold, 3, Pivot.Left);
            data.OrgStatus[i] = Text(data.Object, "Org" + i, "", 22, -20, y, Paper, 3, Pivot.Left);
            Sprite(At(new SceneObject("Arrow" + i, data.Object), 50, y), atlas, "Arrow_Right", 20, 20, 3);
            data.NewStatus[i] = Text(data.Object, "New" + i, "", 22, 70, y, Green, 3, Pivot.Left);
        }
        ui.DataCtrller = data;

        var exp = At(new SceneObject("Exp", tab), 260, 60).AddComponent<UICardLevelupExpCtrller>();
        Sprite(exp.Object, atlas, "Panel_Inner", 440, 250, 2, sliced: true);
        Text(exp.Object, "LvTitle", "Lv.", 24, -190, 95, Gold, 3, Pivot.Left);
        exp.LvLabel = Text(exp.Object, "LvLabel", "", 24, -150, 95, Paper, 3, Pivot.Left);
        exp.LvMaxLabel = Text(exp.Object, "LvMaxLabel", "", 24, UICardLevelupExpCtrller.XOffset1 - 150, 95, Paper, 3, Pivot.Left);
        exp.Max = Text(exp.Object, "Max", "MAX", 20, 0, 95, Gold, 3, Pivot.Left).Object;
        Sprite(At(new SceneObject("BarBack", exp.Object), 0, 50), atlas, "Bar_Back", 380, 20, 3, sliced: true);
        exp.BlueBar = Fill(exp.Object, atlas, "BlueBar", "Bar_Exp", 0, 50, 380, 5);
        exp.GreenBar = Fill(exp.Object, atlas, "GreenBar", "Bar_Progress", 0, 50, 380, 4);
        exp.BarPercentLabel = Text(exp.Object, "BarPercent", "", 18, 0, 50, Paper, 6);
        var gain = new SceneObject("ExpRoot", exp.Object);
        Text(gain, "GainTitle", "获得经验", 20, -190, 10, Gold, 3, Pivot.Left);
        exp.GainExpLabel = Text(gain, "GainExp", "", 20, -90, 10, Green, 3, Pivot.Left);
        exp.OverTitle = Text(gain, "OverTitle", "溢出", 20, 80, 10, Gold, 3, Pivot.Right);
        exp.OverExpLabel = Text(gain, "OverExp", "", 20, 190, 10, Color.FromBytes(249, 45, 47), 3, Pivot.Right);
        exp.ExpRoot = gain;
        Text(exp.Object, "NextTitle", "距下一级", 20, -190, -30, Gold, 3, Pivot.Left);
        exp.NextLvGapLabel = Text(exp.Object, "NextGap", "", 20, -90, -30, Paper, 3, Pivot.Left);
        Text(exp.Object, "FullTitle", "距等级上限", 20, 10, -30, Gold, 3, Pivot.Left);
        exp.FullGapLabel = Text(exp.Object, "FullGap", "", 20, 130, -30, Paper, 3, Pivot.Left);
        Text(exp.Object, "CostTitle", "消耗", 22, -190, -80, Gold, 3, Pivot.Left);
        Sprite(At(new SceneObject("CostCoin", exp.Object), -120, -80), atlas, "Coin", 28, 28, 3);
        exp.ConsumeLabel = Text(exp.Object, "Consume", "", 22, -100, -80, Paper, 3, Pivot.Left);
        ui.ExpCtrller = exp;

        var mats = At(new SceneObject("Materials", tab), 100, -175).AddComponent<UICardLevelupMatGroupCtrller>();
        Sprite(mats.Object, atlas, "Panel_Inner", 780, 200, 2, sliced: true);
        for (var i = 0; i < UICardLevelupMatGroupCtrller.MAT_MAX; i++)
            mats.MatButtons[i] = MaterialSlot(mats.Object, atlas, i, -300 + 150 * (i % 5), 45 - 95 * (i / 5));
        ui.MatGroupCtrller = mats;
        mats.MatCounter = Text(tab, "MatCounter", "0/10", 22, -400, -145, Paper, 3);
        mats.AutoAddBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "AutoAddBtn", "自动添加", -400, -192, 160, main: false);
        ui.LvupBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "LvupBtn", "升级", -400, -250, 160, main: true);
        ui.CoinLabel = Currency(tab, atlas, "Coin", -340, 312);

        var result = At(new SceneObject("Success", tab), 260, 60).AddComponent<UICardLevelupSuccessCtrller>();
        (result.NormalSuccess, result.BigSuccess, result.ChaoSuccess, result.JiujiSuccess) =
            (Banner(result.Object, "NormalSuccess", "升级成功"), Banner(result.Object, "BigSuccess", "大成功"), Banner(result.Object, "ChaoSuccess", "超成功"), Banner(result.Object, "JiujiSuccess", "究极成功"));
        ui.SuccessCtrller = result;
        return ui;
    }

    static UIStrengthenMatBtnCtrller MaterialSlot(SceneObject parent, Atlas atlas, int index, float x, float y)
    {
        var o = At(new SceneObject("Mat" + index, parent), x, y);
        var slot = o.AddComponent<UIStrengthenMatBtnCtrller>();
        o.AddComponent<BoxCollider>().Size = new Vector2(80, 80);
        var empty = new SceneObject("Background", o);
        Sprite(empty, atlas, "EmptySlot", 80, 80, 3, sliced: true);
        Sprite(empty, atlas, "Plus", 36, 36, 4);
        slot.Background = empty;
        slot.ItemIcon = At(new SceneObject("Icon", o), 0, 0).AddComponent<TextureWidget>();
        slot.ItemIcon.Size = new Vector2(72, 72);
        slot.ItemIcon.Depth = 4;
        slot.ItemFrame = Sprite(slot.ItemIcon.Object, atlas, "FrameWhite", 80, 80, 5, sliced: true);
        var expGroup = At(new SceneObject("ExpGroup", o), 0, -50);
        Text(expGroup, "Exp", "", 16, 0, 0, Green, 6);
        slot.ExpGroup = expGroup;
        return slot;
    }

    // ---- wake-up ----

    /// <summary>The wake-up sides: card faces at this distance from the middle, figures at the other, the data between.</summary>
    const float WakeupCardX = 465, WakeupFigureX = 325, WakeupCardScale = 0.75f;
    const int WakeupMiddleWidth = 440;

    static UICardWakeup Wakeup(SceneObject tab, Atlas atlas)
    {
        var ui = tab.AddComponent<UICardWakeup>();
        // Each side: the card face near the board's edge and, between it and the data, the figure standing at the
        // card's lower edge and facing the middle, so neither covers the other.
        UICardWakeupHeadCtrller Head(float side, string name)
        {
            var (head, empty, selected, face) = HeroSlot(tab, atlas, side * WakeupCardX, 40, name);
            foreach (var look in new[] { empty, selected }) look.Transform.LocalScale = new Vector3(WakeupCardScale, WakeupCardScale, 1);
            head.GetComponent<BoxCollider>()!.Size *= WakeupCardScale;
            var ctrl = head.AddComponent<UICardWakeupHeadCtrller>();
            (ctrl.EmptyCard, ctrl.SelectedCard, ctrl.CardDisplayer) = (empty, selected, face);
            ctrl.FigureRoot = At(new SceneObject("FigureRoot", head), -side * (WakeupCardX - WakeupFigureX), -120);
            return ctrl;
        }
        ui.LeftHeadCtrller = Head(-1, "LeftHead");
        ui.RightHeadCtrller = Head(1, "RightHead");
        // A newly picked hero's two cards pop in from a little larger.
        var pick = new SceneObject("PickCardAnim", tab);
        foreach (var head in new[] { ui.LeftHeadCtrller, ui.RightHeadCtrller })
        {
            var pop = OrlinScalingAnimator.GrowIn(new SceneObject("Pop" + head.Object.Name, pick), 1.25f * WakeupCardScale, 0.3f);
            (pop.target, pop.TargetScale, pop.StaticScale) = (head.SelectedCard, new Vector3(WakeupCardScale, WakeupCardScale, 1), new Vector3(WakeupCardScale, WakeupCardScale, 1));
        }
        ui.PickCardAnim = pick.AddComponent<OrlinAnimatorTotalCommander>();

        var data = At(new SceneObject("Data", tab), 0, 60).AddComponent<UICardWakeupDataCtrller>();
        Sprite(At(new SceneObject("Back", data.Object), 0, -20), atlas, "Panel_Inner", WakeupMiddleWidth, 290, 2, sliced: true);
        Text(data.Object, "GradeTitle", "觉醒", 22, -205, 95, Gold, 3, Pivot.Left);
        data.BeforeBreakCounter = Text(data.Object, "BeforeBreak", "", 22, -95, 95, Paper, 3);
        data.AfterBreakCounter = Text(data.Object, "AfterBreak", "", 22, 125, 95, Green, 3);
        Text(data.Object, "LvTitle", "等级", 22, -205, 50, Gold, 3, Pivot.Left);
        data.BeforeLv = Text(data.Object, "BeforeLv", "", 22, -95, 50, Paper, 3);
        data.AfterLv = Text(data.Object, "AfterLv", "", 22, 125, 50, Green, 3);
        data.Arrows = [.. new[] { 95, 50, 5 }.Select((y, i) => Sprite(At(new SceneObject("Arrow" + i, data.Object), 15, y), atlas, "Arrow_Right", 20, 20, 3).Object)];
        Text(data.Object, "SkillTitle", "天赋", 22, -205, 5, Gold, 3, Pivot.Left);
        (data.BeforeSkillHolder, data.BeforeSkillStars) = SkillSlot(data.Object, atlas, "BeforeSkill", -125);
        (data.AfterSkillHolder, data.AfterSkillStars) = SkillSlot(data.Object, atlas, "AfterSkill", 95);
        data.BeforeAoyiArray = [.. Enumerable.Range(0, 3).Select(i => Aoyi(data.Object, atlas, "BeforeAoyi" + i, -100, -45 - 35 * i))];
        data.AfterAoyiArray = [.. Enumerable.Range(0, 3).Select(i => Aoyi(data.Object, atlas, "AfterAoyi" + i, 125, -45 - 35 * i))];
        data.MaxText = Text(data.Object, "MaxText", "已觉醒至最高阶", 24, 125, 50, Gold, 3).Object;
        ui.DataCtrller = data;

        var mats = At(new SceneObject("Materials", tab), 0, -165);
        Sprite(mats, atlas, "Panel_Inner", WakeupMiddleWidth, 130, 2, sliced: true);
        ui.MatItems = [.. Enumerable.Range(0, 4).Select(i => WakeupMaterial(mats, atlas, i, -165 + 110 * i))];
        ui.ConsumeIcon = Sprite(At(new SceneObject("ConsumeIcon", tab), 300, -150), atlas, "Coin", 28, 28, 3).Object;
        ui.ConsumeLabel = Text(tab, "Consume", "", 22, 325, -150, Paper, 3, Pivot.Left);
        // The button's glow pulses behind it while the hero can wake up.
        var glow = Sprite(At(new SceneObject("WakeupBtnGlow", tab), 400, -220), atlas, "WakeupGlow", 250, 110, 2);
        (glow.Color, glow.Alpha) = (Gold, 0);
        var pulse = glow.Object.AddComponent<OrlinWidgetAlphaAnimator>();
        (pulse.target, pulse.InitAlpha, pulse.TargetAlpha, pulse.StaticAlpha) = (glow.Object, 0, 0.9f, 0);
        (pulse.AnimationLength, pulse.LoopMode) = (0.8f, OrlinAnimator.ELoopMode.PINGPONG);
        ui.ActiveBtnAnim = glow.Object.AddComponent<OrlinAnimatorTotalCommander>();
        ui.WakeupBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "WakeupBtn", "觉醒", 400, -220, 160, main: true);
        ui.CoinLabel = Currency(tab, atlas, "Coin", -340, 312);

        var result = At(new SceneObject("ResultPanel", tab), 0, 20);
        var panel = result.AddComponent<UICardWakeupResultPanelCtrller>();
        Sprite(result, atlas, "Veil", 4000, 4000, 20).Color = new Color(0, 0, 0, 0.7f);
        result.AddComponent<BoxCollider>().Size = new Vector2(4000, 4000);
        Sprite(result, atlas, "Panel_Board", 640, 460, 21, sliced: true);
        Text(result, "Title", "觉醒成功", 30, 0, 190, Gold, 22);
        panel.rarityBgAnims = [.. ArtPalette.RarityNames.Select((r, i) =>
        {
            var glow = Sprite(At(new SceneObject("RarityBg" + r, result), -150, 20), atlas, "WakeupGlow", 360, 360, 22);
            glow.Color = ArtPalette.Rarity[i];
            glow.Object.SetActive(false);
            return glow.Object;
        })];
        var (bigCard, _, _, big) = HeroSlot(result, atlas, -150, 20, "CardBig", depth: 23);
        panel.cardBig = big;
        var wake = new SceneObject("WakeAnim", result);
        OrlinScalingAnimator.GrowIn(wake, 0.6f, 0.4f).target = bigCard;
        panel.wakeAnim = ui.WakeupResultAnim = wake.AddComponent<OrlinAnimatorTotalCommander>();
        Text(result, "SkillTitle", "天赋", 22, 20, -110, Gold, 22, Pivot.Left);
        panel.beforeSkillHolder = At(new SceneObject("BeforeSkill", result), 115, -110);
        panel.beforeSkillHolder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // The icons are made with their own depths; their panels put them over the result's veil and board.
        panel.beforeSkillHolder.AddComponent<Panel>().Depth = PanelDepth + 2;
        Sprite(At(new SceneObject("SkillArrow", result), 175, -110), atlas, "Arrow_Right", 20, 20, 22);
        panel.afterSkillHolder = At(new SceneObject("AfterSkill", result), 235, -110);
        panel.afterSkillHolder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        panel.afterSkillHolder.AddComponent<Panel>().Depth = PanelDepth + 2;
        Text(result, "LvTitle", "等级上限", 22, 20, 100, Gold, 22, Pivot.Left);
        panel.beforeLv = Text(result, "BeforeLv", "", 22, 20, 60, Paper, 22, Pivot.Left);
        Sprite(At(new SceneObject("Arrow", result), 90, 60), atlas, "Arrow_Right", 20, 20, 22);
        panel.afterLv = Text(result, "AfterLv", "", 22, 120, 60, Green, 22, Pivot.Left);
        panel.aoyiLabel = Text(result, "Aoyi", "", 20, 20, 0, Paper, 22, Pivot.Left);
        panel.aoyiLabel.Overflow = LabelOverflow.ResizeHeight;
        panel.aoyiLabel.Width = 260;
        panel.confirmBtn = PhoneAccountTemplates.MakeButton(result, atlas, "ConfirmBtn", "确定", 0, -180, 160, main: true);
        result.SetActive(false);
        ui.ResultPanel = panel;
        return ui;
    }

    static UICardWakupAoyiItemCtrller Aoyi(SceneObject parent, Atlas atlas, string name, float x, float y)
    {
        var o = At(new SceneObject(name, parent), x, y);
        var item = o.AddComponent<UICardWakupAoyiItemCtrller>();
        item.Bg = Sprite(o, atlas, "AoyiBg_InActive", 170, 32, 3, sliced: true);
        item.NameLabel = Text(o, "Name", "", 18, 0, 0, Paper, 4);
        o.SetActive(false);
        return item;
    }

    /// <summary>A talent skill's place (the icon is made there when first shown) with its star row to the right.</summary>
    static (SceneObject Holder, UICeSkillStar Stars) SkillSlot(SceneObject parent, Atlas atlas, string name, float x)
    {
        var holder = At(new SceneObject(name, parent), x, 5);
        var stars = At(new SceneObject(name + "Stars", parent), x + 35, 5).AddComponent<UICeSkillStar>();
        stars.stars = [.. Enumerable.Range(0, 5).Select(i => Sprite(At(new SceneObject("Star" + i, stars.Object), 13 * i, 0), atlas, "UICEStar", 14, 14, 4).Object)];
        return (holder, stars);
    }

    static UICardWakeupMatItemCtrller WakeupMaterial(SceneObject parent, Atlas atlas, int index, float x)
    {
        var o = At(new SceneObject("Mat" + index, parent), x, 10);
        var item = o.AddComponent<UICardWakeupMatItemCtrller>();
        o.AddComponent<BoxCollider>().Size = new Vector2(76, 76);
        Sprite(o, atlas, "EmptySlot", 76, 76, 3, sliced: true);
        item.ItemIcon = At(new SceneObject("Icon", o), 0, 0).AddComponent<TextureWidget>();
        item.ItemIcon.Size = new Vector2(68, 68);
        item.ItemIcon.Depth = 4;
        item.MatCounter = Text(o, "Counter", "", 18, 0, -50, Paper, 5);
        item.CheckMark = Sprite(At(new SceneObject("Check", o), 28, 28), atlas, "star", 24, 24, 6).Object;
        return item;
    }

    // ---- nurture ----

    static UICardNurture Nurture(SceneObject tab, Atlas atlas)
    {
        var ui = tab.AddComponent<UICardNurture>();
        var (head, empty, _, face) = HeroSlot(tab, atlas, -400, 40);
        var headCtrl = head.AddComponent<UICardNurtureHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.CardDisplayer) = (empty, face);
        ui.HeadCtrller = headCtrl;

        var data = At(new SceneObject("Data", tab), 30, 60).AddComponent<UICardNurtureDataCtrller>();
        Sprite(data.Object, atlas, "Panel_Inner", 600, 250, 2, sliced: true);
        Text(data.Object, "LvTitle", "等级", 22, -270, 96, Gold, 3, Pivot.Left);
        data.LevelLabel = Text(data.Object, "Level", "", 22, -190, 96, Paper, 3, Pivot.Left);
        Text(data.Object, "PotentialTitle", "潜力", 22, 0, 96, Gold, 3, Pivot.Left);
        data.PotentialLabel = Text(data.Object, "Potential", "", 22, 70, 96, Paper, 3, Pivot.Left);
        data.PotentialDelta = Text(data.Object, "PotentialDelta", "", 22, 150, 96, Color.FromBytes(249, 45, 47), 3, Pivot.Left);
        for (var i = 0; i < 4; i++)
        {
            var y = 48 - 44 * i;
            Text(data.Object, "Name" + i, AttributeNames[i], 22, -270, y, Gold, 3, Pivot.Left);
            data.BeforeStatus[i] = Text(data.Object, "Before" + i, "", 22, -190, y, Paper, 3, Pivot.Left);
            Sprite(At(new SceneObject("Arrow" + i, data.Object), -40, y), atlas, "Arrow_Right", 20, 20, 3);
            data.AfterStatus[i] = Text(data.Object, "After" + i, "", 22, 0, y, Paper, 3, Pivot.Left);
            data.DeltaStatus[i] = Text(data.Object, "Delta" + i, "", 22, 110, y, Paper, 3, Pivot.Left);
        }
        ui.DataCtrller = data;

        var sel = At(new SceneObject("Selections", tab), 30, -150).AddComponent<UICardNurtureSelectionsCtrller>();
        Sprite(sel.Object, atlas, "Panel_Inner", 600, 150, 2, sliced: true);
        string[] types = ["普通培养", "普通十次", "高级培养", "高级十次"];
        for (var i = 0; i < 4; i++) sel.Selections[i] = CheckBox(sel.Object, atlas, "Type" + i, types[i], -270 + 140 * i, 35);
        sel.XiandouCost = new SceneObject("XiandouCost", sel.Object);
        Text(sel.XiandouCost, "Title", "消耗仙豆", 20, -270, -25, Gold, 3, Pivot.Left);
        sel.XiandouCostLabel = Text(sel.XiandouCost, "Value", "", 20, -170, -25, Paper, 3, Pivot.Left);
        sel.CrystalCost = new SceneObject("CrystalCost", sel.Object);
        Sprite(At(new SceneObject("Icon", sel.CrystalCost), -40, -25), atlas, "Crystal", 26, 26, 3);
        sel.CrystalCostLabel = Text(sel.CrystalCost, "Value", "", 20, -20, -25, Paper, 3, Pivot.Left);
        sel.SelectionMask = Sprite(At(new SceneObject("Mask", sel.Object), 0, 0), atlas, "Veil", 600, 150, 8).Object;
        sel.SelectionMask.GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0.4f);
        ui.SelectionsCtrller = sel;

        ui.NurtureBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "NurtureBtn", "培养", 430, -120, 150, main: true);
        ui.ConfirmBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "ConfirmBtn", "保留", 430, -120, 150, main: true);
        ui.CancelBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "CancelBtn", "放弃", 430, -180, 150, main: false);
        ui.OneClickBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "OneClickBtn", "一键培养", 430, -240, 150, main: false);
        ui.RestoreBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "RestoreBtn", "返还潜力", -400, -200, 160, main: false);
        ui.RestorePriceLabel = Text(ui.RestoreBtn.Object, "Price", "", 18, 0, -40, Paper, 7);
        ui.HelpBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "HelpBtn", "?", 380, 160, 48, main: false);
        Text(tab, "XiandouTitle", "仙豆", 22, -360, 312, Gold, 3, Pivot.Left);
        ui.XiandouLabel = Text(tab, "Xiandou", "", 22, -305, 312, Paper, 3, Pivot.Left);
        ui.CrystalLabel = Currency(tab, atlas, "Crystal", 200, 312);
        var mask = At(new SceneObject("TabMask", tab), -220, 252);
        mask.AddComponent<BoxCollider>().Size = new Vector2(420, 56);
        mask.SetActive(false);
        ui.TabMask = mask;
        ui.CreateOneClick = () => UILoader.Load<AutoMaticNature>(OneClickName, "uicardstrengthen", tab)!;
        return ui;
    }

    static SceneObject BuildOneClick(Atlas atlas)
    {
        var root = new SceneObject(OneClickName);
        var popup = root.AddComponent<AutoMaticNature>();
        Sprite(root, atlas, "Veil", 4000, 4000, 30).Color = new Color(0, 0, 0, 0.6f);
        root.AddComponent<BoxCollider>().Size = new Vector2(4000, 4000);
        Sprite(root, atlas, "Panel_Board", 760, 520, 31, sliced: true);
        Text(root, "Title", "一键培养", 28, 0, 225, Gold, 32);
        popup.SelectionsNatureType = [CheckBox(root, atlas, "Normal", "普通", -300, 170, 32), CheckBox(root, atlas, "Advanced", "高级", -160, 170, 32)];
        popup.SelectionsNatureTimes = [CheckBox(root, atlas, "X10", "10次", 20, 170, 32), CheckBox(root, atlas, "X20", "20次", 140, 170, 32), CheckBox(root, atlas, "X50", "50次", 260, 170, 32)];
        Text(root, "KeepTitle", "保留条件", 20, -340, 120, Gold, 32, Pivot.Left);
        string[] keeps = ["生命增加", "攻击增加", "防御增加", "精神增加", "生命不减", "攻击不减", "防御不减", "精神不减", "总和增加", "两项增加", "三项增加", "四项增加"];
        popup.SelectionsNatureLimit = [.. keeps.Select((k, i) => CheckBox(root, atlas, "Keep" + i, k, -320 + 165 * (i % 4), 85 - 36 * (i / 4), 32))];
        var normal = new SceneObject("Group1", root);
        popup.Group1 = normal;
        popup.SelectionsNatureLimit1 = [.. Enumerable.Range(0, 12).Select(i => CheckBox(normal, atlas, "Change" + i, AttributeNames[i % 4] + (i / 4 == 0 ? "+1" : i / 4 == 1 ? "+2" : "+3"), -320 + 165 * (i % 4), -40 - 36 * (i / 4), 32))];
        var advanced = new SceneObject("Groun2", root);
        popup.Groun2 = advanced;
        for (var g = 1; g <= 8; g++)
        {
            var group = new SceneObject("G" + g, advanced);
            for (var k = 0; k < (g <= 4 ? 5 : 4); k++)
                CheckBox(group, atlas, "T" + k, AttributeNames[(g - 1) % 4] + "+" + (k + 1 + (g > 4 ? 5 : 0)), -330 + 90 * k + (g > 4 ? 450 : 0), -40 - 30 * ((g - 1) % 4), 32);
        }
        Text(root, "PillTitle", "仙豆", 22, -200, -205, Gold, 32, Pivot.Left);
        popup.XianDou = Text(root, "XianDou", "100", 22, -140, -205, Paper, 32, Pivot.Left);
        popup.DiamondObj = new SceneObject("DiamondObj", root);
        Sprite(At(new SceneObject("Icon", popup.DiamondObj), -40, -205), atlas, "Crystal", 26, 26, 32);
        popup.Diamond = Text(popup.DiamondObj, "Diamond", "100", 22, -20, -205, Paper, 32, Pivot.Left);
        popup.NatureButton = PhoneAccountTemplates.MakeButton(root, atlas, "NatureButton", "开始培养", 230, -205, 170, main: true);
        popup.CLoseButton = PhoneAccountTemplates.MakeButton(root, atlas, "CLoseButton", "关闭", 330, 225, 90, main: false);
        root.AddComponent<Panel>().Depth = PanelDepth + 20;
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    // ---- qi ----

    static UICardBaQi BaQi(SceneObject tab, Atlas atlas)
    {
        var ui = tab.AddComponent<UICardBaQi>();
        var (head, empty, _, face) = HeroSlot(tab, atlas, -400, 40);
        var headCtrl = head.AddComponent<UICardNurtureHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.CardDisplayer) = (empty, face);
        ui.HeadCtrller = headCtrl;
        var board = At(new SceneObject("Items", tab), 100, -10);
        Sprite(board, atlas, "Panel_Inner", 740, 380, 2, sliced: true);
        Text(board, "Title", "霸气等级", 24, -330, 155, Gold, 3, Pivot.Left);
        ui.BaqiLabel = Text(board, "Level", "", 26, -220, 155, Paper, 3, Pivot.Left);
        ui.MaxMark = Text(board, "Max", "已满级", 22, 0, 155, Gold, 3, Pivot.Left).Object;
        for (var i = 0; i < 6; i++) ui.Items[i] = GasCell(board, atlas, i, -240 + 240 * (i % 3), 60 - 160 * (i / 3));
        ui.LvupBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "LvupBtn", "提升霸气", 400, -250, 170, main: true);
        ui.ReadyMark = Sprite(At(new SceneObject("Ready", ui.LvupBtn.Object), 80, 22), atlas, "Badge_New", 48, 22, 7).Object;
        ui.ItemListBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "ItemListBtn", "霸气预览", 400, -185, 170, main: false);
        ui.ProShowBtn = PhoneAccountTemplates.MakeButton(tab, atlas, "ProShowBtn", "霸气属性", 210, -250, 170, main: false);
        ui.gmE = PhoneAccountTemplates.MakeButton(tab, atlas, "gmE", "GM", 210, -185, 170, main: false);
        ui.CoinLabel = Currency(tab, atlas, "Crystal", -340, 312);
        return ui;
    }

    static UICardBaQiItemCell GasCell(SceneObject parent, Atlas atlas, int index, float x, float y)
    {
        var o = At(new SceneObject("Cell" + index, parent), x, y);
        var cell = o.AddComponent<UICardBaQiItemCell>();
        o.AddComponent<BoxCollider>().Size = new Vector2(200, 140);
        cell.Background = Sprite(o, atlas, "GasSlot_1", 200, 140, 3, sliced: true);
        cell.Image = At(new SceneObject("Image", o), -50, 10).AddComponent<TextureWidget>();
        cell.Image.Size = new Vector2(72, 72);
        cell.Image.Depth = 4;
        cell.iconMask = Sprite(At(new SceneObject("IconMask", o), -50, 10), atlas, "Veil", 72, 72, 5).Object;
        cell.iconMask.GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0.5f);
        cell.numLabel = Text(o, "Num", "", 20, -50, -45, Paper, 6);
        cell.addLabel2 = Text(o, "Bonus", "", 20, 45, 10, Paper, 6);
        cell.canEauipLabel = Text(o, "Status", "", 20, 45, -30, Gold, 6);
        cell.addFlag = Sprite(At(new SceneObject("AddFlag", o), 75, 50), atlas, "Plus", 28, 28, 6).Object;
        return cell;
    }

    // ---- shared pieces ----

    /// <summary>A hero slot: the empty frame with its plus, or the card face (picture, rarity frame, stars, profession, name).</summary>
    static (SceneObject Head, SceneObject Empty, SceneObject Selected, UI4CardDisplayer Face) HeroSlot(SceneObject parent, Atlas atlas, float x, float y, string name = "Head", int depth = 3)
    {
        var head = At(new SceneObject(name, parent), x, y);
        head.AddComponent<BoxCollider>().Size = new Vector2(200, 270);
        var empty = new SceneObject("EmptyCard", head);
        Sprite(empty, atlas, "EmptySlot", 190, 260, depth, sliced: true);
        Sprite(empty, atlas, "Plus", 56, 56, depth + 1);
        Text(empty, "Hint", "选择使徒", 22, 0, -60, Paper, depth + 1);
        var selected = new SceneObject("SelectedCard", head);
        var face = selected.AddComponent<UI4CardDisplayer>();
        face.Image = selected.AddComponent<TextureWidget>();
        face.Image.Size = new Vector2(180, 250);
        face.Image.Depth = depth;
        face.CardFrame = Sprite(new SceneObject("Frame", selected), atlas, "FrameWhite", 196, 266, depth + 1, sliced: true);
        face.ProfessionIcon = Sprite(At(new SceneObject("Job", selected), -74, 106), atlas, "job_01", 40, 40, depth + 2);
        var stars = At(new SceneObject("Stars", selected), 0, -100).AddComponent<UICmStarDisplayer>();
        for (var i = 0; i < 6; i++) Sprite(At(new SceneObject("Star" + i, stars.Object), -60 + 24 * i, 0), atlas, "star", 24, 24, depth + 2);
        stars.MaxStarCount = 6;
        face.Stars = stars;
        face.CardName = Text(selected, "Name", "", 22, 0, -150, Paper, depth + 2);
        face.WakeupLabel = Text(selected, "Wakeup", "", 22, 70, 106, Green, depth + 2);
        selected.SetActive(false);
        return (head, empty, selected, face);
    }

    static Label Currency(SceneObject parent, Atlas atlas, string icon, float x, float y)
    {
        Sprite(At(new SceneObject(icon + "Icon", parent), x, y), atlas, icon, 30, 30, 3);
        return Text(parent, icon + "Label", "", 22, x + 22, y, Paper, 3, Pivot.Left);
    }

    static SceneObject Banner(SceneObject parent, string name, string text)
    {
        var o = new SceneObject(name, parent);
        Text(o, "Text", text, 40, 0, 0, Gold, 9);
        o.SetActive(false);
        return o;
    }

    static Toggle CheckBox(SceneObject parent, Atlas atlas, string name, string text, float x, float y, int depth = 3)
    {
        var o = At(new SceneObject(name, parent), x, y);
        Sprite(o, atlas, "bg_normal", 28, 28, depth, sliced: true);
        o.AddComponent<BoxCollider>().Size = new Vector2(130, 30);
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = Sprite(new SceneObject("Checkmark", o), atlas, "star", 24, 24, depth + 1);
        Text(o, "Label", text, 18, 20, 0, Paper, depth + 1, Pivot.Left);
        return toggle;
    }

    static Sprite Fill(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int width, int depth)
    {
        var bar = Sprite(At(new SceneObject(name, parent), x, y), atlas, sprite, width, 16, depth);
        bar.Kind = SpriteKind.Filled;
        bar.FillDirection = FillDirection.Horizontal;
        return bar;
    }

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    static Sprite Sprite(SceneObject o, Atlas atlas, string sprite, int width, int height, int depth, bool sliced = false)
    {
        var s = PhoneAccountTemplates.MakeSprite(o.GetComponent<Widget>() is null ? o : new SceneObject(sprite, o), atlas, sprite, width, height, Color.White, depth);
        if (sliced) s.Kind = SpriteKind.Sliced;
        return s;
    }

    static Label Text(SceneObject parent, string name, string text, int size, float x, float y, Color color, int depth, Pivot pivot = Pivot.Center)
    {
        var label = PhoneAccountTemplates.MakeText(At(new SceneObject(name, parent), x, y), text, size, color, depth);
        label.Pivot = pivot;
        return label;
    }
}
