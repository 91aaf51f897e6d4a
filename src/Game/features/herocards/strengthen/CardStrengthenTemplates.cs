/*
 * Builds the strengthening screen and its one-click nurture popup in code, as trees of scene
 * objects whose components get their widget references assigned on the spot. Register hands the
 * builders to the template store, and a load by directory and name leads to Build or
 * BuildOneClick. Build makes the root and tab bar, then passes an inactive tab object to Levelup,
 * Wakeup, Nurture and BaQi, which return the controllers it puts on the host. Only structure and
 * starting looks are set here; array order, object names and draw depths are what the controllers
 * rely on.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The built-in template of the strengthening screen ("UICardStrengthen" of "uicardstrengthen"), drawn with the art
/// kit's shared atlas: a board with its title, the return and home buttons, the tab bar of four tabs and the four tab
/// panels, each with its hero's card face on the left. Laid out on the 1136 by 640 design screen.
/// </summary>
public static class CardStrengthenTemplates
{
    /// <summary>
    /// First half of each template key; Register joins it to a template name with a slash.
    /// </summary>
    public const string Directory = "UICardStrengthen";
    /// <summary>
    /// Second half of the screen's key and also its root object's name. CardStrengthenIntent loads
    /// the screen by the same text written out as a literal, so a rename has to be made in both
    /// places.
    /// </summary>
    public const string PanelName = "UICardStrengthen";
    /// <summary>
    /// Ties three places together: the key in Register, the popup's root name in BuildOneClick, and
    /// the load inside the nurture tab's CreateOneClick delegate.
    /// </summary>
    public const string OneClickName = "AutoMaticNatureUI";
    /// <summary>
    /// Panel depth of the whole screen. Nested panels are set relative to it: the wake-up result's
    /// skill icons at +2 and the one-click popup at +20, so raising it moves them all together.
    /// </summary>
    public const int PanelDepth = 20;
    /// <summary>
    /// Same order as CardStrengthenIntent.ETab and as TabTitles: index 2 is Nurture, Tab_Nurture
    /// and 培养. Reordering one without the others makes a button open a different tab than its title
    /// says.
    /// </summary>
    public static readonly string[] TabNames = ["Tab_Levelup", "Tab_Wakeup", "Tab_Nurture", "Tab_BaQi"];
    static readonly string[] TabTitles = ["升级", "觉醒", "培养", "霸气"];
    /// <summary>
    /// The order fixes what an index means in the level-up, nurture and one-click builders.
    /// BuildOneClick also picks names with "% 4", so a fifth attribute needs changes there too.
    /// </summary>
    static readonly string[] AttributeNames = ["生命", "攻击", "防御", "精神"];


    /// <summary>
    /// Gold marks titles and Green the values after a change or gained, so the tabs read alike.
    /// </summary>
    static readonly Color Gold = UiTheme.Gold, Green = UiTheme.Bright;

    /// <summary>
    /// Passes builders rather than built objects, so it has to run before the screen, the popup or
    /// a qi panel is loaded by name.
    /// </summary>
    public static void Register(Templates templates)
    {
        // The resulting keys are "UICardStrengthen/UICardStrengthen" for the screen and, on the
        // next line, "UICardStrengthen/AutoMaticNatureUI" for the popup.
        templates.Register(Directory + "/" + PanelName, Build);
        templates.Register(Directory + "/" + OneClickName, () => BuildOneClick());
        UiKit.Template(templates, Directory, CardBaQiItemsIntents.TemplateName, QiPreviewTemplates.BuildPanel);
        UiKit.Template(templates, Directory, UICardBaQiItemShow.RowTemplate, QiPreviewTemplates.BuildRow);
        UiKit.Template(templates, Directory, UICardBaQiPropsShow.TemplateName, UICardBaQiPropsShow.Build);
    }

    /// <summary>
    /// Assembles the screen from the outside in: root panel and host first, then frame and tab bar,
    /// then the four tabs under the same root, with each returned controller stored on the host.
    /// </summary>
    static SceneObject Build()
    {
        var root = new SceneObject(PanelName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var host = root.AddComponent<UICardStrengthen>();
        var frame = Screen(root, "使徒强化");
        (host.ReturnButton, host.HomePageButton) = (frame.Return, frame.Home);

        var bar = At(new SceneObject("StrengthenTab", root), 0, 222);
        // The button group receives titles and object names as two parallel arrays, so both need
        // the same length and order.
        host.strengthenTab = TabRow(bar.AddComponent<OrlinUIBtnGroup>(), TabTitles, 220, 200, 52, 26, names: TabNames, align: Pivot.Center);

        host.levelupUI = Levelup(Tab(root, "LevelupUI"));
        host.wakeupUI = Wakeup(Tab(root, "WakeupUI"));
        host.nutrureUI = Nurture(Tab(root, "NurtureUI"));
        host.baQiUI = BaQi(Tab(root, "BaQiUI"));
        // Comes last because the recursion reaches only children that already exist; an object
        // added after this line would keep its own layer.
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    /// <summary>
    /// Makes a tab's root 30 below the screen's middle, so a y inside a tab is the screen's y plus
    /// 30: a currency line at 312 stands at 282 on screen. It starts inactive, so no tab is visible
    /// until one is switched on.
    /// </summary>
    static SceneObject Tab(SceneObject root, string name)
    {
        var tab = At(new SceneObject(name, root), 0, -30);
        tab.SetActive(false);
        return tab;
    }

    // ---- level-up ----

    static UICardLevelup Levelup(SceneObject tab)
    {
        var ui = tab.AddComponent<UICardLevelup>();
        // The head object carries the collider, while the empty and selected looks are its
        // children; the slot therefore stays clickable whichever of the two is shown.
        var (head, empty, selected, face) = HeroSlot(tab, -400, 50);
        var headCtrl = head.AddComponent<UICardLevelupHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.SelectedCard, headCtrl.CardDisplayer) = (empty, selected, face);
        ui.HeadCtrller = headCtrl;

        var data = At(new SceneObject("Data", tab), -150, 60).AddComponent<UICardLevelupDataCtrller>();
        Picture(data.Object, "Panel_Inner", 300, 250, 2, sliced: true);
        // The rows hang under an object of their own, apart from the board's background, so
        // ChoiceBoard can be given them as one group and the background stays when they are
        // hidden.
        var dataRows = new SceneObject("Rows", data.Object);
        data.Choice = data.Object.AddComponent<ChoiceBoard>();
        data.Choice.Rows = dataRows;
        // Level comes first, so index 0 is the level and index i is AttributeNames[i - 1]; index 2
        // is 攻击. OrgStatus, Arrows and NewStatus are filled by this index and need room for five
        // entries.
        string[] rows = ["等级", .. AttributeNames];
        // Five rows 48 apart, starting at 96 and ending at -96, which keeps them inside the
        // board's 250 height.
        foreach (var (i, _, y) in Column(rows.Length, 48, 0, 96, Pivot.Top))
        {
            Label(dataRows, "Name" + i, rows[i], UiTheme.SmallSize, 3, -110, y, Pivot.Left, color: Gold);
            data.OrgStatus[i] = Label(dataRows, "Org" + i, "", UiTheme.SmallSize, 3, -20, y, Pivot.Left);
            // The arrow's object is kept rather than its sprite, so a row's arrow can be switched
            // off as a whole.
            data.Arrows[i] = Picture(At(new SceneObject("Arrow" + i, dataRows), 50, y), "Arrow_Right", 20, 20, 3).Object;
            data.NewStatus[i] = Label(dataRows, "New" + i, "", UiTheme.SmallSize, 3, 70, y, Pivot.Left, color: Green);
        }
        ui.DataCtrller = data;

        var exp = At(new SceneObject("Exp", tab), 260, 60).AddComponent<UICardLevelupExpCtrller>();
        Picture(exp.Object, "Panel_Inner", 440, 250, 2, sliced: true);
        var expRows = new SceneObject("Rows", exp.Object);
        exp.Choice = exp.Object.AddComponent<ChoiceBoard>();
        exp.Choice.Rows = expRows;
        // Parented to the board and not to the rows, so the word can still be seen while the rows
        // are hidden.
        exp.Choice.Word = Label(exp.Object, "ChooseWord", "", UiTheme.BodySize, 3, 0, 10, color: UiTheme.Hint);
        Label(expRows, "LvTitle", "Lv.", UiTheme.BodySize, 3, -190, 95, Pivot.Left, color: Gold);
        exp.LvLabel = Label(expRows, "LvLabel", "", UiTheme.BodySize, 3, -150, 95, Pivot.Left);
        // Starts XOffset1 to the right of LvLabel, which stands at -150. The offset comes from the
        // controller so that both sides use one number; moving LvLabel means changing the 150 here
        // as well.
        exp.LvMaxLabel = Label(expRows, "LvMaxLabel", "", UiTheme.BodySize, 3, UICardLevelupExpCtrller.XOffset1 - 150, 95, Pivot.Left);
        exp.Max = Label(expRows, "Max", "MAX", UiTheme.CaptionSize, 3, 0, 95, Pivot.Left, color: Gold).Object;
        Picture(At(new SceneObject("BarBack", expRows), 0, 50), "Bar_Back", 380, 20, 3, sliced: true);
        // Both bars lie on the same spot. Blue has depth 5 and green 4, so green shows only where
        // it is filled further than blue; the percentage at depth 6 stays readable over both.
        exp.BlueBar = Fill(expRows, "BlueBar", "Bar_Exp", 0, 50, 380, 5);
        exp.GreenBar = Fill(expRows, "GreenBar", "Bar_Progress", 0, 50, 380, 4);
        exp.BarPercentLabel = Label(expRows, "BarPercent", "", UiTheme.NoteSize, 6, 0, 50);
        // Groups the gained and the overflowing experience, so hiding ExpRoot removes both. The
        // overflow title and number are also kept separately and can be hidden on their own.
        var gain = new SceneObject("ExpRoot", expRows);
        Label(gain, "GainTitle", "获得经验", UiTheme.CaptionSize, 3, -190, 10, Pivot.Left, color: Gold);
        exp.GainExpLabel = Label(gain, "GainExp", "", UiTheme.CaptionSize, 3, -90, 10, Pivot.Left, color: Green);
        exp.OverTitle = Label(gain, "OverTitle", "溢出", UiTheme.CaptionSize, 3, 80, 10, Pivot.Right, color: Gold);
        exp.OverExpLabel = Label(gain, "OverExp", "", UiTheme.CaptionSize, 3, 190, 10, Pivot.Right, color: Color.FromBytes(249, 45, 47));
        exp.ExpRoot = gain;
        Label(expRows, "NextTitle", "距下一级", UiTheme.CaptionSize, 3, -190, -30, Pivot.Left, color: Gold);
        exp.NextLvGapLabel = Label(expRows, "NextGap", "", UiTheme.CaptionSize, 3, -90, -30, Pivot.Left);
        Label(expRows, "FullTitle", "距等级上限", UiTheme.CaptionSize, 3, 10, -30, Pivot.Left, color: Gold);
        exp.FullGapLabel = Label(expRows, "FullGap", "", UiTheme.CaptionSize, 3, 130, -30, Pivot.Left);
        Label(expRows, "CostTitle", "消耗", UiTheme.SmallSize, 3, -190, -80, Pivot.Left, color: Gold);
        Picture(At(new SceneObject("CostCoin", expRows), -120, -80), "Coin", 28, 28, 3);
        exp.ConsumeLabel = Label(expRows, "Consume", "", UiTheme.SmallSize, 3, -100, -80, Pivot.Left);
        ui.ExpCtrller = exp;

        var mats = At(new SceneObject("Materials", tab), 100, -175).AddComponent<UICardLevelupMatGroupCtrller>();
        Picture(mats.Object, "Panel_Inner", 780, 200, 2, sliced: true);
        // Fills the slots left to right, five to a row: i = 7 gives x = -300 + 150 * 2 = 0 and y =
        // 45 - 95 = -50. A third row would start at -145, below the 200 high board whose lower
        // edge is at -100, so raising MAT_MAX past ten needs a new layout.
        for (var i = 0; i < UICardLevelupMatGroupCtrller.MAT_MAX; i++)
            mats.MatButtons[i] = MaterialSlot(mats.Object, i, -300 + 150 * (i % 5), 45 - 95 * (i / 5));
        ui.MatGroupCtrller = mats;
        // The counter and the auto-add button belong to the materials controller but hang on the
        // tab, so their positions count from the tab's middle and not from the materials board.
        mats.MatCounter = Label(tab, "MatCounter", "0/10", UiTheme.SmallSize, 3, -400, -145);
        mats.AutoAddBtn = Button(tab, "AutoAddBtn", "自动添加", -400, -192, 160, UiTheme.Secondary);
        ui.LvupBtn = Button(tab, "LvupBtn", "升级", -400, -250, 160);
        ui.CoinLabel = Currency(tab, "Coin", -340, 312);

        // The result stands at the right of the experience board's level row, clear of the rows under it.
        var result = At(new SceneObject("Success", tab), 380, 155).AddComponent<UICardLevelupSuccessCtrller>();
        (result.NormalSuccess, result.BigSuccess, result.ChaoSuccess, result.JiujiSuccess) =
            (Banner(result.Object, "NormalSuccess", "升级成功"), Banner(result.Object, "BigSuccess", "大成功"), Banner(result.Object, "ChaoSuccess", "超成功"), Banner(result.Object, "JiujiSuccess", "究极成功"));
        // The four banners share one position and start inactive, so at most one should be on at a
        // time. The height 155 is the experience board's 60 plus its level row's 95.
        ui.SuccessCtrller = result;
        return ui;
    }

    /// <summary>
    /// One material slot, seen either as an empty frame with a plus or as an item icon. The
    /// collider sits on the slot's root, so hiding the background does not stop clicks.
    /// </summary>
    static UIStrengthenMatBtnCtrller MaterialSlot(SceneObject parent, int index, float x, float y)
    {
        var o = At(new SceneObject("Mat" + index, parent), x, y);
        var slot = o.AddComponent<UIStrengthenMatBtnCtrller>();
        o.AddComponent<BoxCollider>().Size = new Vector2(80, 80);
        // Frame and plus share this object, so hiding Background removes both. The frame is drawn
        // on the object itself and the plus on a child, because Picture makes a child once a
        // widget is present.
        var empty = new SceneObject("Background", o);
        Picture(empty, "EmptySlot", 80, 80, 3, sliced: true);
        Picture(empty, "Plus", 36, 36, 4);
        slot.Background = empty;
        slot.ItemIcon = At(new SceneObject("Icon", o), 0, 0).AddComponent<TextureWidget>();
        slot.ItemIcon.Size = new Vector2(72, 72);
        slot.ItemIcon.Depth = 4;
        // Drawn at depth 5 on a child of the icon, so the frame lies over the icon's edge and
        // disappears together with it.
        slot.ItemFrame = Picture(slot.ItemIcon.Object, "FrameWhite", 80, 80, 5, sliced: true);
        // Stands just under the 80 high slot. The controller gets only this group and no reference
        // to the label in it, so the child's name "Exp" should be kept.
        var expGroup = At(new SceneObject("ExpGroup", o), 0, -50);
        Label(expGroup, "Exp", "", UiTheme.TinySize, 6, 0, 0, color: Green);
        slot.ExpGroup = expGroup;
        return slot;
    }

    // ---- wake-up ----

    /// <summary>The wake-up sides: card faces at this distance from the middle, figures at the other, the data between.</summary>
    const float WakeupCardX = 465, WakeupFigureX = 325, WakeupCardScale = 0.75f;
    /// <summary>
    /// Shared by the data board and the material board. It reaches from -220 to 220, which leaves
    /// the figures at 325 and the cards at 465 outside it; a card scaled to 150 wide covers 390 to
    /// 540.
    /// </summary>
    const int WakeupMiddleWidth = 440;

    static UICardWakeup Wakeup(SceneObject tab)
    {
        var ui = tab.AddComponent<UICardWakeup>();
        // Each side: the card face near the board's edge and, between it and the data, the figure standing at the
        // card's lower edge and facing the middle, so neither covers the other.
        UICardWakeupHeadCtrller Head(float side, string name)
        {
            // The side is -1 for left and 1 for right and mirrors the layout, so one function
            // serves both cards.
            var (head, empty, selected, face) = HeroSlot(tab, side * WakeupCardX, 40, name);
            // Scales the two looks and not the head, because the figure's root also hangs on the
            // head and would shrink with it.
            foreach (var look in new[] { empty, selected }) look.Transform.LocalScale = new Vector3(WakeupCardScale, WakeupCardScale, 1);
            // The collider is on the unscaled head, so it is reduced by hand: 200 by 270 becomes
            // 150 by 202.5, matching the card that is seen.
            head.GetComponent<BoxCollider>()!.Size *= WakeupCardScale;
            var ctrl = head.AddComponent<UICardWakeupHeadCtrller>();
            (ctrl.EmptyCard, ctrl.SelectedCard, ctrl.CardDisplayer) = (empty, selected, face);
            // Counts from the head and points to the middle. On the left, side -1 gives an offset
            // of +140, so the figure stands at -465 + 140 = -325; on the right it is 465 - 140 =
            // 325.
            ctrl.FigureRoot = At(new SceneObject("FigureRoot", head), -side * (WakeupCardX - WakeupFigureX), -120);
            return ctrl;
        }
        ui.LeftHeadCtrller = Head(-1, "LeftHead");
        ui.RightHeadCtrller = Head(1, "RightHead");
        // A newly picked hero's two cards pop in from a little larger.
        var pick = new SceneObject("PickCardAnim", tab);
        foreach (var head in new[] { ui.LeftHeadCtrller, ui.RightHeadCtrller })
        {
            // Starts at 1.25 * 0.75 = 0.9375. The end and rest scales are then set to 0.75, since
            // that is the card's normal size here; an end scale of 1 would leave the card a third
            // too large.
            var pop = OrlinScalingAnimator.GrowIn(new SceneObject("Pop" + head.Object.Name, pick), 1.25f * WakeupCardScale, 0.3f);
            (pop.target, pop.TargetScale, pop.StaticScale) = (head.SelectedCard, new Vector3(WakeupCardScale, WakeupCardScale, 1), new Vector3(WakeupCardScale, WakeupCardScale, 1));
        }
        // Sits on the parent of both pop objects and is the one handle the tab gets for the pair.
        ui.PickCardAnim = pick.AddComponent<OrlinAnimatorTotalCommander>();

        var data = At(new SceneObject("Data", tab), 0, 60).AddComponent<UICardWakeupDataCtrller>();
        Picture(At(new SceneObject("Back", data.Object), 0, -20), "Panel_Inner", WakeupMiddleWidth, 290, 2, sliced: true);
        Label(data.Object, "GradeTitle", "觉醒", UiTheme.SmallSize, 3, -205, 95, Pivot.Left, color: Gold);
        data.BeforeBreakCounter = Label(data.Object, "BeforeBreak", "", UiTheme.SmallSize, 3, -95, 95);
        data.AfterBreakCounter = Label(data.Object, "AfterBreak", "", UiTheme.SmallSize, 3, 125, 95, color: Green);
        Label(data.Object, "LvTitle", "等级", UiTheme.SmallSize, 3, -205, 50, Pivot.Left, color: Gold);
        data.BeforeLv = Label(data.Object, "BeforeLv", "", UiTheme.SmallSize, 3, -95, 50);
        data.AfterLv = Label(data.Object, "AfterLv", "", UiTheme.SmallSize, 3, 125, 50, color: Green);
        // One arrow for each row, in the order awakening, level, talent; the heights 95, 50 and 5
        // repeat those of the rows, so moving a row means changing this list too.
        data.Arrows = [.. new[] { 95, 50, 5 }.Select((y, i) => Picture(At(new SceneObject("Arrow" + i, data.Object), 15, y), "Arrow_Right", 20, 20, 3).Object)];
        Label(data.Object, "SkillTitle", "天赋", UiTheme.SmallSize, 3, -205, 5, Pivot.Left, color: Gold);
        (data.BeforeSkillHolder, data.BeforeSkillStars) = SkillSlot(data.Object, "BeforeSkill", -125);
        (data.AfterSkillHolder, data.AfterSkillStars) = SkillSlot(data.Object, "AfterSkill", 95);
        // Three items down from -45, at -45, -80 and -115. The before and after arrays use the
        // same heights, so equal indexes stand side by side.
        data.BeforeAoyiArray = [.. Column(3, 35, -100, -45, Pivot.Top).Select(at => Aoyi(data.Object, "BeforeAoyi" + at.Index, at.X, at.Y))];
        data.AfterAoyiArray = [.. Column(3, 35, 125, -45, Pivot.Top).Select(at => Aoyi(data.Object, "AfterAoyi" + at.Index, at.X, at.Y))];
        // Takes the same spot as AfterLv, so it can stand in that label's place; with both visible
        // the texts would overlap.
        data.MaxText = Label(data.Object, "MaxText", "已觉醒至最高阶", UiTheme.BodySize, 3, 125, 50, color: Gold).Object;
        ui.DataCtrller = data;

        var mats = At(new SceneObject("Materials", tab), 0, -165);
        Picture(mats, "Panel_Inner", WakeupMiddleWidth, 130, 2, sliced: true);
        // Four slots at a spacing of 110 take up exactly the board's width of 440, so a fifth
        // needs a smaller step.
        ui.MatItems = [.. Row(4, 110).Select(at => WakeupMaterial(mats, at.Index, at.X))];
        ui.ConsumeIcon = Picture(At(new SceneObject("ConsumeIcon", tab), 300, -150), "Coin", 28, 28, 3).Object;
        ui.ConsumeLabel = Label(tab, "Consume", "", UiTheme.SmallSize, 3, 325, -150, Pivot.Left);
        // The button's glow pulses behind it while the hero can wake up.
        var glow = Picture(At(new SceneObject("WakeupBtnGlow", tab), 400, -220), "WakeupGlow", 250, 110, 2);
        (glow.Color, glow.Alpha) = (Gold, 0);
        // Fades the glow from 0 to 0.9 and back, each way lasting 0.8. The sprite's own alpha is 0
        // from the start, so nothing shows behind the button before the pulse runs.
        var pulse = glow.Object.AddComponent<OrlinWidgetAlphaAnimator>();
        (pulse.target, pulse.InitAlpha, pulse.TargetAlpha, pulse.StaticAlpha) = (glow.Object, 0, 0.9f, 0);
        (pulse.AnimationLength, pulse.LoopMode) = (0.8f, OrlinAnimator.ELoopMode.PINGPONG);
        ui.ActiveBtnAnim = glow.Object.AddComponent<OrlinAnimatorTotalCommander>();
        ui.WakeupBtn = Button(tab, "WakeupBtn", "觉醒", 400, -220, 160);
        ui.CoinLabel = Currency(tab, "Coin", -340, 312);

        var result = At(new SceneObject("ResultPanel", tab), 0, 20);
        var panel = result.AddComponent<UICardWakeupResultPanelCtrller>();
        // Far larger than the 1136 by 640 design screen, so it still reaches past the edges on
        // screens of another shape. Depth 20 puts it over the tab's widgets; the board follows at
        // 21 and the content from 22.
        Picture(result, "Veil", 4000, 4000, 20).Color = new Color(0, 0, 0, 0.7f);
        // Covers the same area as the veil, so clicks beside the board land here and not on the
        // tab behind it.
        result.AddComponent<BoxCollider>().Size = new Vector2(4000, 4000);
        PopupBoard(result, 640, 460, 21);
        Label(result, "Title", "觉醒成功", 30, 22, 0, 190, color: Gold);
        // Makes one tinted glow per rarity, all in the same place behind the card and all off. The
        // index links RarityNames, UiTheme.Rarity and rarityBgAnims, so those lists need the same
        // order and Rarity at least as many entries.
        panel.rarityBgAnims = [.. UiTheme.RarityNames.Select((r, i) =>
        {
            var glow = Picture(At(new SceneObject("RarityBg" + r, result), -150, 20), "WakeupGlow", 360, 360, 22);
            glow.Color = UiTheme.Rarity[i];
            glow.Object.SetActive(false);
            return glow.Object;
        })];
        // Depth 23 lifts the card's own layers to 23, 24 and 25, over the rarity glow at 22.
        var (bigCard, _, _, big) = HeroSlot(result, -150, 20, "CardBig", depth: 23);
        panel.cardBig = big;
        var wake = new SceneObject("WakeAnim", result);
        // The animator lives on an object of its own and scales the whole slot, growing it from
        // 0.6 of its size.
        OrlinScalingAnimator.GrowIn(wake, 0.6f, 0.4f).target = bigCard;
        // The result panel and the tab hold the same commander, so either one starting or stopping
        // it affects the other.
        panel.wakeAnim = ui.WakeupResultAnim = wake.AddComponent<OrlinAnimatorTotalCommander>();
        Label(result, "SkillTitle", "天赋", UiTheme.SmallSize, 22, 20, -110, Pivot.Left, color: Gold);
        panel.beforeSkillHolder = At(new SceneObject("BeforeSkill", result), 115, -110);
        panel.beforeSkillHolder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // The icons are made with their own depths; their panels put them over the result's veil and board.
        panel.beforeSkillHolder.AddComponent<Panel>().Depth = PanelDepth + 2;
        Picture(At(new SceneObject("SkillArrow", result), 175, -110), "Arrow_Right", 20, 20, 22);
        panel.afterSkillHolder = At(new SceneObject("AfterSkill", result), 235, -110);
        panel.afterSkillHolder.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
        // A panel depth, not a widget depth: it is 22 against the screen's 20. The 22 in the
        // neighbouring picture and label calls orders widgets inside the screen's own panel.
        panel.afterSkillHolder.AddComponent<Panel>().Depth = PanelDepth + 2;
        Label(result, "LvTitle", "等级上限", UiTheme.SmallSize, 22, 20, 100, Pivot.Left, color: Gold);
        panel.beforeLv = Label(result, "BeforeLv", "", UiTheme.SmallSize, 22, 20, 60, Pivot.Left);
        Picture(At(new SceneObject("Arrow", result), 90, 60), "Arrow_Right", 20, 20, 22);
        panel.afterLv = Label(result, "AfterLv", "", UiTheme.SmallSize, 22, 120, 60, Pivot.Left, color: Green);
        panel.aoyiLabel = Label(result, "Aoyi", "", UiTheme.CaptionSize, 22, 20, 0, Pivot.Left);
        // The width is held at 260 and the label grows downwards and upwards with its text, so a
        // long text wraps instead of running off the board.
        panel.aoyiLabel.Overflow = LabelOverflow.ResizeHeight;
        panel.aoyiLabel.Width = 260;
        panel.confirmBtn = Button(result, "ConfirmBtn", "确定", 0, -180, 160);
        // Starts hidden together with its veil and collider; left active, it would cover the tab
        // and catch its clicks.
        result.SetActive(false);
        ui.ResultPanel = panel;
        return ui;
    }

    /// <summary>
    /// Makes one line of the before or after column. It starts hidden and with the inactive
    /// background, so a line that has nothing to show leaves no empty plate.
    /// </summary>
    static UICardWakupAoyiItemCtrller Aoyi(SceneObject parent, string name, float x, float y)
    {
        var o = At(new SceneObject(name, parent), x, y);
        var item = o.AddComponent<UICardWakupAoyiItemCtrller>();
        item.Bg = Picture(o, "AoyiBg_InActive", 170, 32, 3, sliced: true);
        item.NameLabel = Label(o, "Name", "", UiTheme.NoteSize, 4, 0, 0);
        o.SetActive(false);
        return item;
    }

    /// <summary>A talent skill's place (the icon is made there when first shown) with its star row to the right.</summary>
    static (SceneObject Holder, UICeSkillStar Stars) SkillSlot(SceneObject parent, string name, float x)
    {
        var holder = At(new SceneObject(name, parent), x, 5);
        // Placed beside the holder and not inside it, so whatever happens to the icon's holder
        // leaves the stars alone.
        var stars = At(new SceneObject(name + "Stars", parent), x + 35, 5).AddComponent<UICeSkillStar>();
        stars.stars = [.. PictureRow(stars.Object, "Star", "UICEStar", 5, 14, 13, 4).Select(s => s.Object)];
        return (holder, stars);
    }

    /// <summary>
    /// Makes one required material: the frame lies on the clickable root itself, the icon on a
    /// child above it, the count below the frame and the check mark over its upper right corner.
    /// </summary>
    static UICardWakeupMatItemCtrller WakeupMaterial(SceneObject parent, int index, float x)
    {
        var o = At(new SceneObject("Mat" + index, parent), x, 10);
        var item = o.AddComponent<UICardWakeupMatItemCtrller>();
        o.AddComponent<BoxCollider>().Size = new Vector2(76, 76);
        Picture(o, "EmptySlot", 76, 76, 3, sliced: true);
        item.ItemIcon = At(new SceneObject("Icon", o), 0, 0).AddComponent<TextureWidget>();
        item.ItemIcon.Size = new Vector2(68, 68);
        item.ItemIcon.Depth = 4;
        item.MatCounter = Label(o, "Counter", "", UiTheme.NoteSize, 5, 0, -50);
        item.CheckMark = Picture(At(new SceneObject("Check", o), 28, 28), "star", 24, 24, 6).Object;
        return item;
    }

    // ---- nurture ----

    static UICardNurture Nurture(SceneObject tab)
    {
        var ui = tab.AddComponent<UICardNurture>();
        // The selected look is dropped here because this head controller has no field for it; it
        // is the very object the card displayer sits on, so it can be reached through
        // CardDisplayer.
        var (head, empty, _, face) = HeroSlot(tab, -400, 40);
        var headCtrl = head.AddComponent<UICardNurtureHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.CardDisplayer) = (empty, face);
        ui.HeadCtrller = headCtrl;

        var data = At(new SceneObject("Data", tab), 30, 60).AddComponent<UICardNurtureDataCtrller>();
        Picture(data.Object, "Panel_Inner", 600, 250, 2, sliced: true);
        Label(data.Object, "LvTitle", "等级", UiTheme.SmallSize, 3, -270, 96, Pivot.Left, color: Gold);
        data.LevelLabel = Label(data.Object, "Level", "", UiTheme.SmallSize, 3, -190, 96, Pivot.Left);
        Label(data.Object, "PotentialTitle", "潜力", UiTheme.SmallSize, 3, 0, 96, Pivot.Left, color: Gold);
        data.PotentialLabel = Label(data.Object, "Potential", "", UiTheme.SmallSize, 3, 70, 96, Pivot.Left);
        data.PotentialDelta = Label(data.Object, "PotentialDelta", "", UiTheme.SmallSize, 3, 150, 96, Pivot.Left, color: Color.FromBytes(249, 45, 47));
        // Four rows 44 apart, from 48 down to -84, under the level row at 96. The index is that of
        // AttributeNames in all three status arrays.
        foreach (var (i, _, y) in Column(AttributeNames.Length, 44, 0, 48, Pivot.Top))
        {
            Label(data.Object, "Name" + i, AttributeNames[i], UiTheme.SmallSize, 3, -270, y, Pivot.Left, color: Gold);
            data.BeforeStatus[i] = Label(data.Object, "Before" + i, "", UiTheme.SmallSize, 3, -190, y, Pivot.Left);
            Picture(At(new SceneObject("Arrow" + i, data.Object), -40, y), "Arrow_Right", 20, 20, 3);
            data.AfterStatus[i] = Label(data.Object, "After" + i, "", UiTheme.SmallSize, 3, 0, y, Pivot.Left);
            data.DeltaStatus[i] = Label(data.Object, "Delta" + i, "", UiTheme.SmallSize, 3, 110, y, Pivot.Left);
        }
        ui.DataCtrller = data;

        var sel = At(new SceneObject("Selections", tab), 30, -150).AddComponent<UICardNurtureSelectionsCtrller>();
        Picture(sel.Object, "Panel_Inner", 600, 150, 2, sliced: true);
        string[] types = ["普通培养", "普通十次", "高级培养", "高级十次"];
        // The index carries the choice: 0 normal, 1 normal ten times, 2 advanced, 3 advanced ten
        // times. The boxes stand at -270, -130, 10 and 150; with a click area of 130 each, a gap
        // of 10 remains between neighbours.
        for (var i = 0; i < 4; i++) sel.Selections[i] = CheckBox(sel.Object, "Type" + i, types[i], -270 + 140 * i, 35);
        // Each currency's cost has its own parent, so one can be hidden without touching the
        // other; the crystal group follows below.
        sel.XiandouCost = new SceneObject("XiandouCost", sel.Object);
        Label(sel.XiandouCost, "Title", "消耗仙豆", UiTheme.CaptionSize, 3, -270, -25, Pivot.Left, color: Gold);
        sel.XiandouCostLabel = Label(sel.XiandouCost, "Value", "", UiTheme.CaptionSize, 3, -170, -25, Pivot.Left);
        sel.CrystalCost = new SceneObject("CrystalCost", sel.Object);
        Picture(At(new SceneObject("Icon", sel.CrystalCost), -40, -25), "Crystal", 26, 26, 3);
        sel.CrystalCostLabel = Label(sel.CrystalCost, "Value", "", UiTheme.CaptionSize, 3, -20, -25, Pivot.Left);
        // As large as the board and at depth 8, over the check boxes at 3 and 4, so it dims the
        // whole choice while active. The object has no widget yet, so Picture draws on it directly
        // and the GetComponent on the next line finds the sprite.
        sel.SelectionMask = Picture(At(new SceneObject("Mask", sel.Object), 0, 0), "Veil", 600, 150, 8).Object;
        sel.SelectionMask.GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0.4f);
        ui.SelectionsCtrller = sel;

        // Shares its place with ConfirmBtn, so the two are meant for different moments and must
        // not be visible together. CancelBtn has a place of its own below.
        ui.NurtureBtn = Button(tab, "NurtureBtn", "培养", 430, -120, 150);
        ui.ConfirmBtn = Button(tab, "ConfirmBtn", "保留", 430, -120, 150);
        ui.CancelBtn = Button(tab, "CancelBtn", "放弃", 430, -180, 150, UiTheme.Secondary);
        ui.OneClickBtn = Button(tab, "OneClickBtn", "一键培养", 430, -240, 150, UiTheme.Secondary);
        ui.RestoreBtn = Button(tab, "RestoreBtn", "返还潜力", -400, -200, 160, UiTheme.Secondary);
        // A child of the restore button, so the price moves and hides with it.
        ui.RestorePriceLabel = Label(ui.RestoreBtn.Object, "Price", "", UiTheme.NoteSize, 7, 0, -40);
        ui.HelpBtn = Button(tab, "HelpBtn", "?", 380, 160, 48, UiTheme.Secondary);
        Label(tab, "XiandouTitle", "仙豆", UiTheme.SmallSize, 3, -360, 312, Pivot.Left, color: Gold);
        ui.XiandouLabel = Label(tab, "Xiandou", "", UiTheme.SmallSize, 3, -305, 312, Pivot.Left);
        ui.CrystalLabel = Currency(tab, "Crystal", 200, 312);
        // Lies over the left half of the tab bar: its height is 252 - 30 = 222 on screen, the
        // bar's own, and it spans -430 to -10. While active its collider takes the clicks meant
        // for the level-up and wake-up buttons.
        var mask = At(new SceneObject("TabMask", tab), -220, 252);
        mask.AddComponent<BoxCollider>().Size = new Vector2(420, 56);
        mask.SetActive(false);
        ui.TabMask = mask;
        // Only a delegate is stored, so the popup is loaded when the nurture tab calls it, under
        // the panel given then, and not while the screen is being built.
        ui.CreateOneClick = panel => UILoader.Load<AutoMaticNature>(OneClickName, "uicardstrengthen", panel);
        return ui;
    }

    /// <summary>
    /// Builds the popup as a separate template with its own panel. Inside it, the veil is at depth
    /// 30, the board at 31 and the controls from 32.
    /// </summary>
    static SceneObject BuildOneClick()
    {
        var root = new SceneObject(OneClickName);
        var popup = root.AddComponent<AutoMaticNature>();
        Picture(root, "Veil", 4000, 4000, 30).Color = new Color(0, 0, 0, 0.6f);
        root.AddComponent<BoxCollider>().Size = new Vector2(4000, 4000);
        PopupBoard(root, 760, 520, 31);
        Label(root, "Title", "一键培养", UiTheme.TitleSize, 32, 0, 225, color: Gold);
        // Position decides meaning here and in the next array: normal before advanced, then 10, 20
        // and 50 times.
        popup.SelectionsNatureType = [CheckBox(root, "Normal", "普通", -300, 170, 32), CheckBox(root, "Advanced", "高级", -160, 170, 32)];
        popup.SelectionsNatureTimes = [CheckBox(root, "X10", "10次", 20, 170, 32), CheckBox(root, "X20", "20次", 140, 170, 32), CheckBox(root, "X50", "50次", 260, 170, 32)];
        Label(root, "KeepTitle", "保留条件", UiTheme.CaptionSize, 32, -340, 120, Pivot.Left, color: Gold);
        string[] keeps = ["生命增加", "攻击增加", "防御增加", "精神增加", "生命不减", "攻击不减", "防御不减", "精神不减", "总和增加", "两项增加", "三项增加", "四项增加"];
        // Twelve conditions in three rows of four, in the order of the texts above: 0 to 3 ask for
        // an increase, 4 to 7 for no decrease, 8 for a higher sum and 9 to 11 for two, three or
        // four increases. Index 5 lands at x = -155, y = 49.
        popup.SelectionsNatureLimit = [.. keeps.Select((k, i) => CheckBox(root, "Keep" + i, k, -320 + 165 * (i % 4), 85 - 36 * (i / 4), 32))];
        var normal = new SceneObject("Group1", root);
        popup.Group1 = normal;
        // The remainder by 4 chooses the attribute and the quotient the amount. Index 6 gives 防御
        // (2) and "+2" (1), at x = 10, y = -76.
        popup.SelectionsNatureLimit1 = [.. Enumerable.Range(0, 12).Select(i => CheckBox(normal, "Change" + i, AttributeNames[i % 4] + (i / 4 == 0 ? "+1" : i / 4 == 1 ? "+2" : "+3"), -320 + 165 * (i % 4), -40 - 36 * (i / 4), 32))];
        // Takes the same area below the conditions as Group1, so the two sets of boxes overlap
        // when both are active.
        var advanced = new SceneObject("Groun2", root);
        popup.Groun2 = advanced;
        // Groups 1 to 4 offer +1 to +5 for the four attributes; groups 5 to 8 continue the same
        // lines to the right, shifted by 450, with +6 to +9. For g = 6 and k = 2 the box reads
        // 攻击+8 at x = 300, y = -70. The toggles are put in no field here, so the names G1 to G8
        // and T0 to T4 are what identifies them.
        for (var g = 1; g <= 8; g++)
        {
            var group = new SceneObject("G" + g, advanced);
            for (var k = 0; k < (g <= 4 ? 5 : 4); k++)
                CheckBox(group, "T" + k, AttributeNames[(g - 1) % 4] + "+" + (k + 1 + (g > 4 ? 5 : 0)), -330 + 90 * k + (g > 4 ? 450 : 0), -40 - 30 * ((g - 1) % 4), 32);
        }
        Label(root, "PillTitle", "仙豆", UiTheme.SmallSize, 32, -200, -205, Pivot.Left, color: Gold);
        popup.XianDou = Label(root, "XianDou", "100", UiTheme.SmallSize, 32, -140, -205, Pivot.Left);
        popup.DiamondObj = new SceneObject("DiamondObj", root);
        Picture(At(new SceneObject("Icon", popup.DiamondObj), -40, -205), "Crystal", 26, 26, 32);
        popup.Diamond = Label(popup.DiamondObj, "Diamond", "100", UiTheme.SmallSize, 32, -20, -205, Pivot.Left);
        // Above the veil and the board, which lie on the popup's own object.
        popup.NatureButton = Button(root, "NatureButton", "开始培养", 230, -205, 170, depth: 32);
        popup.CLoseButton = Button(root, "CLoseButton", "关闭", 330, 225, 90, UiTheme.Secondary, depth: 32);
        // Gives the popup panel depth 40, above the screen at 20 and the wake-up result's icons at
        // 22.
        root.AddComponent<Panel>().Depth = PanelDepth + 20;
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    // ---- qi ----

    static UICardBaQi BaQi(SceneObject tab)
    {
        var ui = tab.AddComponent<UICardBaQi>();
        var (head, empty, _, face) = HeroSlot(tab, -400, 40);
        // The same head controller type as on the nurture tab, wired the same way, so a change to
        // it affects both tabs.
        var headCtrl = head.AddComponent<UICardNurtureHeadCtrller>();
        (headCtrl.EmptyCard, headCtrl.CardDisplayer) = (empty, face);
        ui.HeadCtrller = headCtrl;
        var board = At(new SceneObject("Items", tab), 100, -10);
        Picture(board, "Panel_Inner", 740, 380, 2, sliced: true);
        Label(board, "Title", "霸气等级", UiTheme.BodySize, 3, -330, 155, Pivot.Left, color: Gold);
        ui.BaqiLabel = Label(board, "Level", "", UiTheme.HeadingSize, 3, -220, 155, Pivot.Left);
        ui.MaxMark = Label(board, "Max", "已满级", UiTheme.SmallSize, 3, 0, 155, Pivot.Left, color: Gold).Object;
        // Two rows of three cells: i = 4 gives x = -240 + 240 = 0 and y = 60 - 160 = -100. Items
        // needs room for all six.
        for (var i = 0; i < 6; i++) ui.Items[i] = GasCell(board, i, -240 + 240 * (i % 3), 60 - 160 * (i / 3));
        ui.LvupBtn = Button(tab, "LvupBtn", "提升霸气", 400, -250, 170);
        // Hangs on the level-up button's corner, so it moves and hides with that button.
        ui.ReadyMark = Picture(At(new SceneObject("Ready", ui.LvupBtn.Object), 80, 22), "Badge_New", 48, 22, 7).Object;
        ui.ItemListBtn = Button(tab, "ItemListBtn", "霸气预览", 400, -185, 170, UiTheme.Secondary);
        ui.ProShowBtn = Button(tab, "ProShowBtn", "霸气属性", 210, -250, 170, UiTheme.Secondary);
        ui.gmE = Button(tab, "gmE", "GM", 210, -185, 170, UiTheme.Secondary);
        // Despite the field's name, the icon drawn beside this label is the crystal.
        ui.CoinLabel = Currency(tab, "Crystal", -340, 312);
        return ui;
    }

    /// <summary>
    /// Makes one qi cell with the picture and its count on the left and the bonus and status texts
    /// on the right, all over one clickable background.
    /// </summary>
    static UICardBaQiItemCell GasCell(SceneObject parent, int index, float x, float y)
    {
        var o = At(new SceneObject("Cell" + index, parent), x, y);
        var cell = o.AddComponent<UICardBaQiItemCell>();
        o.AddComponent<BoxCollider>().Size = new Vector2(200, 140);
        cell.Background = Picture(o, "GasSlot_1", 200, 140, 3, sliced: true);
        cell.Image = At(new SceneObject("Image", o), -50, 10).AddComponent<TextureWidget>();
        cell.Image.Size = new Vector2(72, 72);
        cell.Image.Depth = 4;
        // Same size and place as the picture but one depth higher, so it darkens only the picture;
        // the texts at depth 6 stay bright. It has its own object so that it can be switched
        // separately.
        cell.iconMask = Picture(At(new SceneObject("IconMask", o), -50, 10), "Veil", 72, 72, 5).Object;
        cell.iconMask.GetComponent<Sprite>()!.Color = new Color(0, 0, 0, 0.5f);
        cell.numLabel = Label(o, "Num", "", UiTheme.CaptionSize, 6, -50, -45);
        cell.addLabel2 = Label(o, "Bonus", "", UiTheme.CaptionSize, 6, 45, 10);
        cell.canEauipLabel = Label(o, "Status", "", UiTheme.CaptionSize, 6, 45, -30, color: Gold);
        cell.addFlag = Picture(At(new SceneObject("AddFlag", o), 75, 50), "Plus", 28, 28, 6).Object;
        return cell;
    }

    // ---- shared pieces ----

    /// <summary>A hero slot: the empty frame with its plus, or the card face (picture, rarity frame, stars, profession, name).</summary>
    static (SceneObject Head, SceneObject Empty, SceneObject Selected, UI4CardDisplayer Face) HeroSlot(SceneObject parent, float x, float y, string name = "Head", int depth = 3)
    {
        // Uses three depths from the given one upwards: picture, then frame, then icons and texts.
        // A caller placing the card over something has to leave that range free.
        var head = At(new SceneObject(name, parent), x, y);
        head.AddComponent<BoxCollider>().Size = new Vector2(200, 270);
        var empty = new SceneObject("EmptyCard", head);
        Picture(empty, "EmptySlot", 190, 260, depth, sliced: true);
        Picture(empty, "Plus", 56, 56, depth + 1);
        Label(empty, "Hint", "选择使徒", UiTheme.SmallSize, depth + 1, 0, -60);
        var selected = new SceneObject("SelectedCard", head);
        var face = selected.AddComponent<UI4CardDisplayer>();
        face.Image = selected.AddComponent<TextureWidget>();
        face.Image.Size = new Vector2(180, 250);
        face.Image.Depth = depth;
        face.CardFrame = Picture(new SceneObject("Frame", selected), "FrameWhite", 196, 266, depth + 1, sliced: true);
        face.ProfessionIcon = Picture(At(new SceneObject("Job", selected), -74, 106), "job_01", 40, 40, depth + 2);
        var stars = At(new SceneObject("Stars", selected), 0, -100).AddComponent<UICmStarDisplayer>();
        PictureRow(stars.Object, "Star", "star", 6, 24, 24, depth + 2, align: Pivot.Center);
        // Has to agree with the six star pictures made on the line before.
        stars.MaxStarCount = 6;
        face.Stars = stars;
        face.CardName = Label(selected, "Name", "", UiTheme.SmallSize, depth + 2, 0, -150);
        face.WakeupLabel = Label(selected, "Wakeup", "", UiTheme.SmallSize, depth + 2, 70, 106, color: Green);
        // A new slot therefore shows its empty look first; a controller has to turn this object on
        // and the empty one off once a hero is set.
        selected.SetActive(false);
        return (head, empty, selected, face);
    }

    /// <summary>
    /// The icon name serves as sprite name and as prefix of both objects: "Coin" gives CoinIcon and
    /// CoinLabel. The text starts 22 right of the icon's middle, 7 past its edge, and only the
    /// label is returned for the caller to fill.
    /// </summary>
    static Label Currency(SceneObject parent, string icon, float x, float y)
    {
        Picture(At(new SceneObject(icon + "Icon", parent), x, y), icon, 30, 30, 3);
        return Label(parent, icon + "Label", "", UiTheme.SmallSize, 3, x + 22, y, Pivot.Left);
    }

    /// <summary>
    /// Makes a result text that starts hidden; depth 9 keeps it over the boards and bars of the
    /// level-up tab.
    /// </summary>
    static SceneObject Banner(SceneObject parent, string name, string text)
    {
        var o = new SceneObject(name, parent);
        Label(o, "Text", text, 32, 9, 0, 0, color: Gold);
        o.SetActive(false);
        return o;
    }

    /// <summary>
    /// Makes a toggle whose box is on the root and whose check mark is on a child one depth higher.
    /// The click area is much wider than the 28 wide box, so the label's start responds as well.
    /// </summary>
    static Toggle CheckBox(SceneObject parent, string name, string text, float x, float y, int depth = 3)
    {
        var o = At(new SceneObject(name, parent), x, y);
        Picture(o, "bg_normal", 28, 28, depth, sliced: true);
        o.AddComponent<BoxCollider>().Size = new Vector2(130, 30);
        var toggle = o.AddComponent<Toggle>();
        toggle.Checkmark = Picture(new SceneObject("Checkmark", o), "star", 24, 24, depth + 1);
        Label(o, "Label", text, UiTheme.NoteSize, depth + 1, 20, 0, Pivot.Left);
        return toggle;
    }

    /// <summary>
    /// Makes a bar that is shortened by its fill and not by its width, so its position stays put as
    /// the value changes. The height of 16 leaves a rim of 2 above and below on the 20 high back.
    /// </summary>
    static Sprite Fill(SceneObject parent, string name, string sprite, float x, float y, int width, int depth)
    {
        var bar = Picture(At(new SceneObject(name, parent), x, y), sprite, width, 16, depth);
        bar.Kind = SpriteKind.Filled;
        bar.FillDirection = FillDirection.Horizontal;
        return bar;
    }

    /// <summary>A sprite on the object, or on a child named after it when the object already shows one.</summary>
    static Sprite Picture(SceneObject o, string sprite, int width, int height, int depth, bool sliced = false) =>
        Face(o.GetComponent<Widget>() is null ? o : new SceneObject(sprite, o), sprite, width, height, depth, sliced);
}
