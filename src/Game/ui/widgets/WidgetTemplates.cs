/*
 * Builds the object trees of the shared widgets in code and registers each builder under a
 * directory and a template name. Register is the entry point: it hands over the builders here,
 * those that some widgets bring themselves, and then lets other template classes add theirs. A
 * builder here creates a root, adds the widget's component and stores the children it makes in
 * that component's fields, so the widget finds its parts already wired. BuildCellIcon is a variant
 * that reuses BuildItemIcon.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The built-in templates of the shared widgets, drawn with the art kit's shared atlas and registered under the
/// built-in directories that Preference/BuildTarget.xml gives their resource groups ("uicommon" is "UICommon",
/// "uipopupitem" is "UIPopupItem").
/// </summary>
public static class WidgetTemplates
{
    public const string CommonDirectory = "UICommon";
    public const string PopupItemDirectory = "UIPopupItem";
    /// <summary>The frame size of a universal icon: the reference of its whole layout.</summary>
    public const int IconSize = 100;
    /// <summary>Clipping lists inside a hosted popup draw above the board (depth 4000) that hosts them.</summary>
    public const int HostedListDepth = 4010;

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, CommonDirectory, UniIcon.TemplateName, BuildUniIcon);
        UiKit.Template(templates, CommonDirectory, UICmItemIcon.TemplateName, BuildItemIcon);
        UiKit.Template(templates, CommonDirectory, TipManager.TemplateName, BuildTip);
        UiKit.Template(templates, CommonDirectory, ButtonListPopup.TemplateName, BuildButtonList);
        UiKit.Template(templates, PopupItemDirectory, PopupItem.TemplateName, BuildPopupItem);
        UiKit.Template(templates, CommonDirectory, UIDialogBuyEnergy.TemplateName, BuildBuyEnergy);
        // The rule panel supplies its directory as well as its builder, so it need not share the
        // two directories declared here.
        UiKit.Template(templates, UIRulePanel.Directory, UIRulePanel.TemplateName, UIRulePanel.Build);
        UiKit.Template(templates, CommonDirectory, FullHeroDisplayer.TemplateName, FullHeroDisplayer.Build);
        UiKit.Template(templates, PopupItemDirectory, UIPopupUpdateClient.TemplateName, UIPopupUpdateClient.Build);
        PopupTemplates.Register(templates);
        NoticeBoardTemplates.Register(templates);
        DetailPopupTemplates.Register(templates);
        PlayerDialogTemplates.Register(templates);
    }

    static SceneObject BuildUniIcon()
    {
        var root = new SceneObject(UniIcon.TemplateName);
        var icon = root.AddComponent<UniIcon>();
        // The background is 92 by 92 inside the 100 by 100 frame, which leaves a rim of 4 on each
        // side.
        icon.spBg = Face(new SceneObject("spBg", root), "item_bg", IconSize - 8, IconSize - 8, 6, sliced: true);
        icon.spFrame = Face(new SceneObject("spFrame", root), "FrameWhite", IconSize, IconSize, 10, sliced: true);
        icon.spSkillTypeOption = Face(new SceneObject("spSkillTypeOption", root), "", 40, 20, 11);
        // With the pivot at the top right, that corner of the badge lands at (46, 46), 4 inside
        // the frame's edge at 50, whatever the badge's size. The halves use integer division, so
        // an odd IconSize would lose half a unit.
        icon.spSkillTypeOption.Pivot = Pivot.TopRight;
        icon.spSkillTypeOption.Transform.LocalPosition = new Vector3(IconSize / 2 - 4, IconSize / 2 - 4, 0);
        icon.spSkillTypeOption.Object.SetActive(false);
        icon.spJobOption = Face(new SceneObject("spJobOption", root), "", 30, 30, 12);
        // Mirrors the badge above: its bottom left corner lands at (-46, -46), and it grows inward
        // from there.
        icon.spJobOption.Pivot = Pivot.BottomLeft;
        icon.spJobOption.Transform.LocalPosition = new Vector3(4 - IconSize / 2, 4 - IconSize / 2, 0);
        var hit = new SceneObject("eventIcon", root);
        hit.AddComponent<BoxCollider>().Size = new Vector2(IconSize, IconSize);
        icon.eventIcon = EventListener.Get(hit);
        // The listener is wired, but its collider starts disabled, so the icon takes no presses
        // until the collider is enabled.
        hit.GetComponent<BoxCollider>()!.Enabled = false;
        return root;
    }

    /// <summary>The item icon as a list cell's picture: the cell's press area takes a tap on it, so its own tap area is off.</summary>
    internal static SceneObject BuildCellIcon()
    {
        var icon = BuildItemIcon();
        // Only the collider is switched off; the listener that BuildItemIcon puts on the same root
        // stays in place.
        if (icon.GetComponent<BoxCollider>() is { } area) area.Enabled = false;
        return icon;
    }

    /// <summary>
    /// Collider and listener sit on the root itself, not on a child as in BuildUniIcon;
    /// BuildCellIcon relies on this when it looks for the collider there.
    /// </summary>
    internal static SceneObject BuildItemIcon()
    {
        var root = new SceneObject(UICmItemIcon.TemplateName);
        var icon = root.AddComponent<UICmItemIcon>();
        icon.ItemIcon = Face(new SceneObject("ItemIcon", root), "EmptySlot", 90, 90, 6, sliced: true);
        icon.Frame = Face(new SceneObject("Frame", root), "FrameWhite", IconSize, IconSize, 8, sliced: true);
        icon.TypeSpec = Face(new SceneObject("TypeSpec", root), "", 40, 20, 9);
        icon.TypeSpec.Pivot = Pivot.TopRight;
        icon.TypeSpec.Transform.LocalPosition = new Vector3(IconSize / 2 - 4, IconSize / 2 - 4, 0);
        icon.Profession = Face(new SceneObject("Profession", root), "", 30, 30, 9);
        icon.Profession.Pivot = Pivot.BottomLeft;
        icon.Profession.Transform.LocalPosition = new Vector3(4 - IconSize / 2, 4 - IconSize / 2, 0);
        root.AddComponent<BoxCollider>().Size = new Vector2(IconSize, IconSize);
        EventListener.Get(root);
        return root;
    }

    static SceneObject BuildTip()
    {
        var root = new SceneObject(TipManager.TemplateName);
        // The tip has its own panel at depth 6000, which puts it above the hosting board at 4000
        // and the hosted lists at 4010.
        root.AddComponent<Panel>().Depth = 6000;
        var tip = root.AddComponent<UITipsPopup>();
        // Background, text, collider and listener all hang on Pos, so moving this one object moves
        // the visible tip and its press area together.
        var pos = tip.Pos = new SceneObject("Pos", root);
        tip.spBG = Face(new SceneObject("spBG", pos), "Panel_Inner", 60, 40, 0, sliced: true);
        tip.lbTip = Caption(new SceneObject("lbTip", pos), "", UiTheme.CaptionSize, 1);
        tip.boxArea = pos.AddComponent<BoxCollider>();
        tip.eventTip = EventListener.Get(pos);
        return root;
    }

    static SceneObject BuildButtonList()
    {
        var root = new SceneObject(ButtonListPopup.TemplateName);
        var popup = root.AddComponent<ButtonListPopup>();
        PopupBoard(root, 420, 460, 0);
        popup.lbTitle = TitleBar(root, "", 196, 1).Title;
        popup.lbTitle.FontSize = UiTheme.HeadingSize;
        popup.eventClose = EventListener.Get(Icon(root, "btnClose", "Button_Close", 190, 210, UiTheme.CloseSize));
        var grid = popup.gdBtnList = new SceneObject("gdBtnList", root).AddComponent<Grid>();
        // A button face is 54 high in a cell of 64, so neighbours in the column stand 10 apart.
        // The top pivot keeps the first button in place near y 140 while the list grows downward.
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellWidth = 320;
        grid.CellHeight = 64;
        grid.Pivot = Pivot.Top;
        grid.Transform.LocalPosition = new Vector3(0, 140, 0);
        // Placed beside the grid rather than in it, so the grid does not lay it out as a cell, and
        // left inactive, so it does not show as an empty button.
        var button = popup.DefaultButton = new SceneObject("DefaultButton", root);
        Face(button, "ButtonLarge_Normal", 300, 54, 3, sliced: true);
        button.AddComponent<BoxCollider>();
        button.AddComponent<ButtonScale>();
        Caption(new SceneObject("Label", button), "", UiTheme.BodySize, 4);
        button.SetActive(false);
        return root;
    }

    static SceneObject BuildPopupItem()
    {
        var root = new SceneObject(PopupItem.TemplateName);
        var popup = root.AddComponent<PopupItem>();
        PopupBoard(root, 620, 440, 0, "获得物品", 186);

        var view = new SceneObject("ScrollView", root);
        view.Transform.LocalPosition = new Vector3(0, 20, 0);
        var panel = view.AddComponent<Panel>();
        panel.Depth = HostedListDepth;
        panel.Clipping = Clipping.Clip;
        // The window is 580 by 250 around the view's centre. Five cells of 115 take 575, so a full
        // line fits, and two lines take 230; further lines are reached by vertical scrolling. A
        // change of cell size or line length has to be checked against this width.
        panel.BaseClipRegion = new Vector4(0, 0, 580, 250);
        view.AddComponent<ScrollView>().Movement = ScrollMovement.Vertical;
        var list = popup.goItemList = new SceneObject("goItemList", view);
        list.Transform.LocalPosition = Vector3.Zero;
        var grid = popup.gridList = list.AddComponent<Grid>();
        grid.CellWidth = grid.CellHeight = 115;
        grid.MaxPerLine = 5;
        grid.Pivot = Pivot.Center;

        var redPack = popup.RedPackRoot = new SceneObject("RedPackRoot", root);
        redPack.Transform.LocalPosition = new Vector3(-200, -130, 0);
        // Only the red packs fill it: the grabs the player has left today.
        Caption(new SceneObject("Caption", redPack), "今日剩余次数", UiTheme.SmallSize, 2).Transform.LocalPosition = new Vector3(-70, 0, 0);
        popup.lbCount = Caption(new SceneObject("lbCount", redPack), "0", UiTheme.SmallSize, 2);
        // This row and the full-bag note below both start inactive, so the popup shows neither
        // until it is switched on.
        redPack.SetActive(false);
        popup.goFullPackageTips = new SceneObject("goFullPackageTips", root);
        Caption(new SceneObject("Text", popup.goFullPackageTips), "背包已满", UiTheme.SmallSize, 2).Color = new Color(1f, 0.45f, 0.4f);
        popup.goFullPackageTips.Transform.LocalPosition = new Vector3(180, -130, 0);
        popup.goFullPackageTips.SetActive(false);

        popup.eventOk = PopupButton(root, "btnOK", "确定", 0, -180);

        popup.animation_in = root.AddComponent<OrlinAnimatorTotalCommander>();
        // The curve reaches 1.06 at 0.7 of its run and then returns to 1, so the growth briefly
        // passes its end value before it settles.
        OrlinScalingAnimator.GrowIn(root, 0.8f, 0.2f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));
        return root;
    }

    static SceneObject BuildBuyEnergy()
    {
        var root = new SceneObject(UIDialogBuyEnergy.TemplateName);
        var dialog = root.AddComponent<UIDialogBuyEnergy>();
        PopupBoard(root, 560, 380, 0, "购买体力", 160, 240);
        // Makes an empty body-size label whose pivot decides what sits at (x, y): a right pivot
        // makes the text end there, a left pivot makes it start there.
        Label At(string name, float x, float y, Pivot pivot = Pivot.Center)
        {
            var label = Caption(new SceneObject(name, root), "", UiTheme.BodySize, 2);
            label.Pivot = pivot;
            label.Transform.LocalPosition = new Vector3(x, y, 0);
            return label;
        }
        // The price line is built around the crystal: the text before it ends at -30, the picture,
        // 32 wide about -10, spans -26 to 6, and the text after it starts at 10. The gap stays 4
        // on both sides however long the texts become.
        dialog.lbText1 = At("lbText1", -30, 90, Pivot.Right);
        Face(new SceneObject("Crystal", root), "Crystal", 32, 32, 2).Transform.LocalPosition = new Vector3(-10, 90, 0);
        dialog.lbText1_2 = At("lbText1_2", 10, 90, Pivot.Left);
        dialog.lbText2 = At("lbText2", 0, 50);
        // In this row and the next, the caption ends at 20 and the time starts at 30, so the gap
        // of 10 holds while the time's width changes.
        dialog.lbText3 = At("lbText3", 20, 5, Pivot.Right);
        dialog.lbNextEnergyTime = At("lbNextEnergyTime", 30, 5, Pivot.Left);
        dialog.lbText4 = At("lbText4", 20, -30, Pivot.Right);
        dialog.lbAllEnergyTime = At("lbAllEnergyTime", 30, -30, Pivot.Left);
        dialog.lbText5 = At("lbText5", 0, -70);
        // Set after At, which gives its labels the body size.
        dialog.lbText5.FontSize = UiTheme.CaptionSize;
        dialog.eventOk = PopupButton(root, "eventOk", "确定", -110, -135);
        dialog.eventCancel = PopupButton(root, "eventCancel", "取消", 110, -135);
        return root;
    }
}
