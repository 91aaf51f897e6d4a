/*
 * Builds the object trees of the popups and their rows in code and registers each builder under a
 * directory and a template name. Register is the entry point; each builder makes a root, adds the
 * popup's or row's component and stores the labels, sprites and buttons it creates in that
 * component's fields. What depends on data starts with an empty text or sprite name. Icon, Text,
 * StarDisplayer and StarsRow make the parts that several builders share, at positions local to
 * their parent.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using static Orlin.ProjectMirel.UI.Widgets.WidgetTemplates;

namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// The built-in templates of the gained-thing popup and the item and skill detail popups ("uicommon"), in the shared
/// widgets' look: a dark board with a gold title bar, the icon on the left, name and text beside it, buttons below.
/// </summary>
public static class DetailPopupTemplates
{
    /// <summary>
    /// The board size of the strengthening, gain, item and skill popups. The close buttons are
    /// placed from it, while the other positions are fixed numbers chosen to fit 600 by 380, so a
    /// new size means checking them too.
    /// </summary>
    const int Width = 600, Height = 380;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, CommonDirectory, UIGainItemPop.TemplateName, BuildGainItem);
        UiKit.Template(templates, CommonDirectory, UIItemPopup.TemplateName, BuildItemPopup);
        UiKit.Template(templates, CommonDirectory, UISkillPopup.TemplateName, BuildSkillPopup);
        UiKit.Template(templates, PopupItemDirectory, PopupFirstCharge.TemplateName, BuildFirstCharge);
        // Both prize rows come from one builder; the lambdas supply the name and caption that a
        // plain method reference could not pass.
        UiKit.Template(templates, PopupItemDirectory, PopupFirstCharge.ChargePrizeRow, () => BuildPrizeRow(PopupFirstCharge.ChargePrizeRow, "首充奖励"));
        UiKit.Template(templates, PopupItemDirectory, PopupFirstCharge.ExtraPrizeRow, () => BuildPrizeRow(PopupFirstCharge.ExtraPrizeRow, "额外奖励"));
        UiKit.Template(templates, PopupItemDirectory, PopupFirstCharge.MonthRow, BuildMonthRow);
        UiKit.Template(templates, CommonDirectory, LuggageStrengthenEnsure.TemplateName, BuildStrengthenEnsure);
        UiKit.Template(templates, CommonDirectory, SkillGearDisplayer.StarsTemplate, BuildStars);
        RestrainShipTemplate.Register(templates);
    }

    /// <summary>A star row built from its prototype, laid out by a table.</summary>
    static SceneObject BuildStars()
    {
        var root = new SceneObject(SkillGearDisplayer.StarsTemplate);
        var stars = root.AddComponent<UIStars>();
        stars.StarPrototype = Face(new SceneObject("StarPrototype", root), "star", 20, 20, 8);
        // The prototype is only a pattern for the stars to be made; left active, it would show as
        // a star of its own.
        stars.StarPrototype.Object.SetActive(false);
        stars.Layout = root.AddComponent<Table>();
        stars.Layout.Columns = 6;
        return root;
    }

    static SceneObject BuildStrengthenEnsure()
    {
        var (root, _) = PopupTemplates.Board(LuggageStrengthenEnsure.TemplateName, "强化成功", Width, Height);
        var ensure = root.AddComponent<LuggageStrengthenEnsure>();
        // The collider spans the whole board and CloseButton listens on the same object, so a
        // press anywhere on the board counts as the close button. The owner hooks the handler.
        root.AddComponent<BoxCollider>().Size = new Vector2(Width, Height);
        ensure.CloseButton = EventListener.Get(root);
        ensure.Icon = Icon(root, -190, 50);
        ensure.ItemName = Text(root, "ItemName", "", -120, 110, 28);
        ensure.ItemResult = Text(root, "ItemResult", "", -120, 70, 22);
        Text(root, "LevelCaption", "等级", -120, 40, 22);
        ensure.PerLevel = Text(root, "PerLevel", "", -40, 40, 22);
        // A Text label's y is its top edge, here 40, so the arrow sits 12 units lower to line up
        // with the middle of the 22-unit text. The value row keeps the same step: labels at 2,
        // sprites at -10.
        Face(new SceneObject("LevelArrow", root), "Arrow_Right", 24, 24, 3).Transform.LocalPosition = new Vector3(20, 28, 0);
        ensure.NewLevel = Text(root, "NewLevel", "", 50, 40, 22);
        ensure.ValueType = Face(new SceneObject("ValueType", root), "", 32, 32, 3);
        ensure.ValueType.Transform.LocalPosition = new Vector3(-104, -10, 0);
        ensure.ValueName = Face(new SceneObject("ValueName", root), "", 48, 24, 3);
        ensure.ValueName.Transform.LocalPosition = new Vector3(-60, -10, 0);
        ensure.PerValue = Text(root, "PerValue", "", -20, 2, 22);
        Face(new SceneObject("ValueArrow", root), "Arrow_Right", 24, 24, 3).Transform.LocalPosition = new Vector3(60, -10, 0);
        ensure.NewValue = Text(root, "NewValue", "", 90, 2, 22);
        ensure.Tips = Caption(new SceneObject("Tips", root), "", UiTheme.CaptionSize, 3);
        ensure.Tips.Transform.LocalPosition = new Vector3(0, -140, 0);
        return root;
    }

    /// <summary>The recharge board: "充值成功" on the title bar, the message below it and up to two rows of prizes, 520 units high.</summary>
    static SceneObject BuildFirstCharge()
    {
        // This board has its own size, so Width and Height do not apply to anything placed below.
        var (root, _) = PopupTemplates.Board(PopupFirstCharge.TemplateName, "充值成功", 620, 520);
        var popup = root.AddComponent<PopupFirstCharge>();
        popup.lbTitle = Caption(new SceneObject("lbTitle", root), "", UiTheme.HeadingSize, 3);
        popup.lbTitle.Transform.LocalPosition = new Vector3(0, 180, 0);
        var table = popup.table = new SceneObject("table", root).AddComponent<Table>();
        table.Columns = 1;
        table.Padding = new Vector2(0, 8);
        // The rows hang from their top left corner and are 560 wide, so starting at -280 they run
        // to 280 and leave 30 units on each side of the 620-unit board.
        table.Transform.LocalPosition = new Vector3(-280, 150, 0);
        popup.btnConfirm = PopupButton(root, "btnConfirm", "确定", 0, -215);
        popup.anim_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        // The curve goes past its end value, to 1.06 at 0.7, and settles at 1, so the board swells
        // slightly before it comes to rest.
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));
        return root;
    }

    /// <summary>A captioned row of 100-unit icons, five to a line, 560 by 140 units.</summary>
    static SceneObject BuildPrizeRow(string name, string caption)
    {
        var root = new SceneObject(name);
        var back = Face(new SceneObject("Back", root), "Panel_Inner", 560, 140, 1, sliced: true);
        // With this pivot the row's origin is its top left corner, which the table's position in
        // BuildFirstCharge and the negative y values below rely on.
        back.Pivot = Pivot.TopLeft;
        Text(root, "Caption", caption, 12, -6, 20);
        var grid = root.AddComponent<PopupFirstChargeItem>().grid = new SceneObject("grid", root).AddComponent<Grid>();
        grid.CellWidth = 110;
        grid.MaxPerLine = 5;
        // The first icon is centred at 64 and the fifth at 64 + 4 * 110 = 504, so 100-unit icons
        // cover 14 to 554 of the 560-unit back; downwards they cover -34 to -134 of its 140 units.
        grid.Transform.LocalPosition = new Vector3(64, -84, 0);
        return root;
    }

    static SceneObject BuildMonthRow()
    {
        var root = new SceneObject(PopupFirstCharge.MonthRow);
        var back = Face(new SceneObject("Back", root), "Panel_Inner", 560, 120, 1, sliced: true);
        // The origin is the top left corner as in the prize rows, so both lines count down from
        // the top edge of the back.
        back.Pivot = Pivot.TopLeft;
        var row = root.AddComponent<PopupMonthChargeItem>();
        row.line1 = Text(root, "line1", "", 24, -24, 24);
        row.line2 = Text(root, "line2", "", 24, -70, 22);
        return root;
    }

    /// <summary>
    /// This method hides the imported UiKit.Icon inside the class, which is why the close buttons
    /// call that one by its full name.
    /// </summary>
    static UICmItemIcon Icon(SceneObject parent, float x, float y)
    {
        var icon = BuildItemIcon();
        icon.SetParent(parent, false);
        icon.Transform.LocalPosition = new Vector3(x, y, 0);
        // Relies on BuildItemIcon putting the UICmItemIcon on the root object it returns; the
        // result is not checked here.
        return icon.GetComponent<UICmItemIcon>()!;
    }

    /// <summary>
    /// The position is the label's top left corner, so texts of different lengths start at the same
    /// x.
    /// </summary>
    static Label Text(SceneObject parent, string name, string text, float x, float y, int size, int width = 0)
    {
        var label = Caption(new SceneObject(name, parent), text, size, 3);
        label.Pivot = Pivot.TopLeft;
        // A positive width fixes the line length and lets the label grow in height, as the
        // descriptions need. With 0 the label keeps the overflow mode that Caption gave it.
        if (width > 0)
        {
            label.Overflow = LabelOverflow.ResizeHeight;
            label.Width = width;
        }
        label.Transform.LocalPosition = new Vector3(x, y, 0);
        return label;
    }

    /// <summary>Six star sprites as children of a row object, laid out by a grid; the row shows as many as asked.</summary>
    static UICmStarDisplayer StarDisplayer(SceneObject parent, float x, float y)
    {
        var row = new SceneObject("Stars", parent);
        row.Transform.LocalPosition = new Vector3(x, y, 0);
        var grid = row.AddComponent<Grid>();
        grid.CellWidth = 24;
        // The number of sprites made here and MaxStarCount below must be changed together.
        for (var i = 0; i < 6; i++) Face(new SceneObject("Star" + i, row), "star", 22, 22, 5);
        var stars = row.AddComponent<UICmStarDisplayer>();
        stars.MaxStarCount = 6;
        return stars;
    }

    /// <summary>A star row built from its inactive prototype by <see cref="UIStars.SetStars"/>.</summary>
    static UIStarsRow StarsRow(SceneObject parent, float x, float y)
    {
        var row = new SceneObject("Stars", parent);
        row.Transform.LocalPosition = new Vector3(x, y, 0);
        var stars = row.AddComponent<UIStarsRow>();
        stars.gdContainer = row.AddComponent<Grid>();
        stars.gdContainer.CellWidth = 24;
        stars.StarPrototype = Face(new SceneObject("StarPrototype", row), "star", 22, 22, 5);
        // Kept inactive so that the prototype does not appear as an extra star in the row.
        stars.StarPrototype.Object.SetActive(false);
        return stars;
    }

    static SceneObject BuildGainItem()
    {
        var (root, _) = PopupTemplates.Board(UIGainItemPop.TemplateName, "获得", Width, Height);
        var popup = root.AddComponent<UIGainItemPop>();
        popup.ItemIcon = Icon(root, -180, 50);
        var thing = new SceneObject("ThingIcon", root);
        // The same spot as ItemIcon, so the two pictures would overlap if both were shown.
        thing.Transform.LocalPosition = new Vector3(-180, 50, 0);
        popup.ThingIcon = thing.AddComponent<ThingIconNumFrame>();
        popup.ThingIcon.spFrame = Face(new SceneObject("spFrame", thing), "1_frame_white", 96, 96, 4, sliced: true);
        popup.ThingIcon.spIcon = Face(new SceneObject("spIcon", thing), "", 60, 60, 5);
        popup.ThingIcon.lbNum = Caption(new SceneObject("lbNum", thing), "", UiTheme.SmallSize, 6);
        popup.ThingIcon.lbNum.Transform.LocalPosition = new Vector3(0, -60, 0);
        popup.LblItemName = Text(root, "LblItemName", "", -110, 110, 28);
        // The list is read below by (int)type, which works because GetValues returns the values in
        // ascending order. The values must therefore run from 0 without gaps or duplicates, with
        // _NUM last, since it gets no panel.
        foreach (var type in Enum.GetValues<SimpleItem.UIType>().Where(t => t != SimpleItem.UIType._NUM))
        {
            var panel = new SceneObject("Panel" + type, root);
            // Each type's parts are children of its panel, so they stay hidden until that panel is
            // activated.
            panel.SetActive(false);
            popup.PanelList.Add(panel);
        }
        var item = popup.PanelList[(int)SimpleItem.UIType.Item];
        // At 350 units wide the description runs from -110 to 240, clear of the icon on the left
        // and inside the board's edge at 300.
        popup.LblItemDesc = Text(item, "LblItemDesc", "", -110, 60, 20, 350);
        var skill = popup.PanelList[(int)SimpleItem.UIType.Skill];
        popup.Stars = StarDisplayer(skill, -100, 62);
        popup.LblSkillDesc = Text(skill, "LblSkillDesc", "", -110, 30, 20, 350);
        var gear = popup.PanelList[(int)SimpleItem.UIType.Gear];
        popup.Sign = Face(new SceneObject("Sign", gear), "", 32, 32, 4);
        popup.Sign.Transform.LocalPosition = new Vector3(-92, 50, 0);
        popup.SignName = Face(new SceneObject("SignName", gear), "", 48, 24, 4);
        popup.SignName.Transform.LocalPosition = new Vector3(-40, 50, 0);
        popup.LblSignNumber = Text(gear, "LblSignNumber", "", 0, 62, 22);
        popup.LblGearDesc = Text(gear, "LblGearDesc", "", -110, 20, 20, 350);
        // The same place as the skill's stars, but under another panel, so each row shows only
        // with its own type.
        popup.HeroStars = StarDisplayer(popup.PanelList[(int)SimpleItem.UIType.Hero], -100, 62);
        popup.EnsureButton = PopupButton(root, "EnsureButton", "确定", 0, -135);
        return root;
    }

    static SceneObject BuildItemPopup()
    {
        var (root, _) = PopupTemplates.Board(UIItemPopup.TemplateName, "物品信息", Width, Height);
        var popup = root.AddComponent<UIItemPopup>();
        popup.Icon = Icon(root, -190, 60);
        popup.Stars = StarsRow(root, -210, -6);
        popup.NameText = Text(root, "NameText", "", -120, 115, 28);
        popup.lbLevel = Text(root, "lbLevel", "", -120, 75, 22);
        popup.spMainPropertyIcon = Face(new SceneObject("spMainPropertyIcon", root), "", 32, 32, 4);
        popup.spMainPropertyIcon.Transform.LocalPosition = new Vector3(-102, 25, 0);
        popup.spMainPropertyType = Face(new SceneObject("spMainPropertyType", root), "", 48, 24, 4);
        popup.spMainPropertyType.Transform.LocalPosition = new Vector3(-50, 25, 0);
        // The value's top edge is 12 units above the centre line of the two property sprites at
        // 25, which puts the text level with them.
        popup.lbMainPropertyValue = Text(root, "lbMainPropertyValue", "", -10, 37, 22);
        popup.DescText = Text(root, "DescText", "", -240, -30, 20, 480);
        // Positions count from the board's centre, so this is 276, 166: 24 units in from the top
        // right corner.
        popup.bnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", Width / 2f - 24, Height / 2f - 24, UiTheme.CloseSize));
        popup.bnStrength = PopupButton(root, "bnStrength", "强化", -190, -135);
        popup.bnJIngLian = PopupButton(root, "bnJIngLian", "精炼", 0, -135);
        popup.bnReplace = PopupButton(root, "bnReplace", "更换", 190, -135);
        // The three other buttons fill the row at -135, so this one goes in a row of its own above
        // the middle one.
        popup.bnCancel = PopupButton(root, "bnCancel", "卸下", 0, -75);
        return root;
    }

    static SceneObject BuildSkillPopup()
    {
        var (root, _) = PopupTemplates.Board(UISkillPopup.TemplateName, "技能信息", Width, Height);
        var popup = root.AddComponent<UISkillPopup>();
        popup.Icon = Icon(root, -190, 60);
        // This popup has no level or main value lines, so the stars take the place under the name
        // instead of the one under the icon.
        popup.Stars = StarsRow(root, -110, 62);
        popup.NameText = Text(root, "NameText", "", -120, 115, 28);
        popup.DescText = Text(root, "DescText", "", -240, -20, 20, 480);
        popup.bnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", Width / 2f - 24, Height / 2f - 24, UiTheme.CloseSize));
        popup.bnUpgrade = PopupButton(root, "bnUpgrade", "升级", -190, -135);
        // With only three buttons, this one fits in the middle of the single row.
        popup.bnCancel = PopupButton(root, "bnCancel", "卸下", 0, -135);
        popup.bnReplace = PopupButton(root, "bnReplace", "更换", 190, -135);
        return root;
    }
}
