using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.Codex.Sources;

/// <summary>
/// The source popups ("uiitemdrop") on the UI kit: the item popup's information board with its sources part to the
/// right, the qi material's variant of it with its bonus line, and the card popup's board over its list of sources.
/// </summary>
public static class SourcePopupTemplates
{
    public const string Directory = "UIItemDrop";
    static readonly Color RefineGreen = new(0.45f, 0.95f, 0.4f), RedGearText = new(1f, 0.4f, 0.3f);

    public static void Register(Templates templates)
    {
        UiKit.Template(templates, Directory, UIItemFromPopup.TemplateName, BuildItemFrom<UIItemFromPopup>);
        UiKit.Template(templates, Directory, UIBaQiItemFromPopup.TemplateName, BuildItemFrom<UIBaQiItemFromPopup>);
        UiKit.Template(templates, Directory, UIBaQiItemFromPopup.PropsTemplateName, BuildBaQiItemProps);
        UiKit.Template(templates, Directory, UICardFromPopup.TemplateName, BuildCardFrom);
    }

    /// <summary>The information part (icon, name, count, fragments needed, description, buttons) and, to its right, the sources part.</summary>
    static SceneObject BuildItemFrom<T>() where T : UIItemFromPopup, new()
    {
        var popup = new SceneObject(typeof(T).Name).AddComponent<T>();
        var root = popup.Object;
        var info = popup.PartLeftInfo = new SceneObject("PartLeftInfo", root);
        PopupBoard(info, 560, 400, 0);
        popup.lbPopupTitle = TitleBar(info, "", 170, 1).Title;
        popup.lbPopupTitle.FontSize = UiTheme.HeadingSize;
        popup.eventClose = EventListener.Get(UiKit.Icon(info, "btnClose", "Button_Close", 256, 176, UiTheme.CloseSize));

        var icon = popup.IconRoot = new SceneObject("Icon", info);
        icon.Transform.LocalPosition = new Vector3(-190, 70, 0);
        Label At(SceneObject parent, string name, string text, float x, float y, int size)
        {
            var label = Caption(new SceneObject(name, parent), text, size, 3);
            label.Pivot = Pivot.Left;
            label.Transform.LocalPosition = new Vector3(x, y, 0);
            return label;
        }
        // A gear's name runs to a second line with its main attribute, so the name hangs from its top.
        popup.lbName = At(info, "lbName", "", -120, 128, 26);
        popup.lbName.Pivot = Pivot.TopLeft;
        At(info, "YouHave", "拥有:", -120, 42, 22);
        popup.lbNum = At(info, "lbNum", "", -60, 42, 22);
        popup.PartHecheng = new SceneObject("PartHecheng", info);
        At(popup.PartHecheng, "Caption", "合成需要:", 40, 42, 22);
        popup.lbHechengNum = At(popup.PartHecheng, "lbHechengNum", "", 145, 42, 22);
        popup.RefineLevel = Caption(new SceneObject("RefineLevel", info), "", UiTheme.BodySize, 6);
        popup.RefineLevel.Color = RefineGreen;
        popup.RefineLevel.Transform.LocalPosition = new Vector3(-150, 108, 0);

        // The attribute row under the icon: a gear's main and refined attributes, a formula's gear and its stones.
        popup.GearMainProperty = PopupTemplates.PropertyLine(info, "GearMainProperty", new Vector3(-235, 0, 0));
        popup.GearMinro_1Property = PopupTemplates.PropertyLine(info, "GearMinro_1Property", new Vector3(-75, 0, 0));
        popup.GearMinro_2Property = PopupTemplates.PropertyLine(info, "GearMinro_2Property", new Vector3(85, 0, 0));
        var stones = popup.PartGearStone = new SceneObject("PartGearStone", info);
        At(stones, "Caption", "装备石:", 20, 0, 22);
        popup.spGearStone = Face(new SceneObject("spGearStone", stones), "", 32, 32, 3);
        popup.spGearStone.Transform.LocalPosition = new Vector3(125, 0, 0);
        popup.lbCountGearStone = At(stones, "lbCountGearStone", "", 146, 0, 22);
        stones.SetActive(false);

        // The description box; a red gear's own text runs along its foot.
        var desc = new SceneObject("Desc", info);
        desc.Transform.LocalPosition = new Vector3(0, -75, 0);
        Face(new SceneObject("DescBack", desc), "Panel_Inner", 500, 96, 1, sliced: true);
        popup.lbDesc = Caption(new SceneObject("lbDesc", desc), "", UiTheme.CaptionSize, 3);
        popup.lbDesc.Overflow = LabelOverflow.ResizeHeight;
        popup.lbDesc.Width = 470;
        popup.lbDesc.Pivot = Pivot.TopLeft;
        popup.lbDesc.Transform.LocalPosition = new Vector3(-235, 40, 0);
        popup.lbRedEquipDesc = At(desc, "lbRedEquipDesc", "", -235, -32, 18);
        popup.lbRedEquipDesc.Color = RedGearText;
        popup.lbRedEquipDesc.Object.SetActive(false);

        var buttons = popup.gdButtons = new SceneObject("gdButtons", info).AddComponent<Grid>();
        buttons.CellWidth = 220;
        buttons.Pivot = Pivot.Center;
        buttons.Transform.LocalPosition = new Vector3(0, -155, 0);
        popup.eventAction = PopupButton(buttons.Object, "eventAction", "", 0, 0);
        popup.lbActionText = popup.eventAction.Object.GetComponentInChildren<Label>(true);
        popup.eventShowHide = PopupButton(buttons.Object, "eventShowHide", "来源", 0, 0);
        popup.lbButton2Text = popup.eventShowHide.Object.GetComponentInChildren<Label>(true);

        var list = popup.PartRightList = new SceneObject("PartRightList", root);
        // Beside the information part once it has moved left: 280 is its half width, 130 the list's.
        list.Transform.LocalPosition = new Vector3(UIItemFromPopup.ListShownOffset + 280 + 130 + 6, 0, 0);
        PopupBoard(list, 260, 400, 0);
        Caption(new SceneObject("Title", list), "获取途径", UiTheme.BodySize, 2).Transform.LocalPosition = new Vector3(0, 170, 0);
        var grid = popup.gdSourceList = new SceneObject("gdSourceList", list).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 60;
        grid.Pivot = Pivot.Top;
        grid.Transform.LocalPosition = new Vector3(0, 120, 0);
        list.SetActive(false);
        return root;
    }

    /// <summary>A qi material's bonus: its caption and the one line that shows the attribute and amount.</summary>
    static SceneObject BuildBaQiItemProps()
    {
        var props = new SceneObject(UIBaQiItemFromPopup.PropsTemplateName).AddComponent<BaQiItemPropsAnimator>();
        var caption = Caption(new SceneObject("Caption", props.Object), "霸气加成", UiTheme.SmallSize, 3);
        caption.Pivot = Pivot.Left;
        caption.Color = UiTheme.Gold;
        caption.Transform.LocalPosition = new Vector3(-225, 0, 0);
        props.GearAttackProperty = PopupTemplates.PropertyLine(props.Object, "GearAttackProperty", new Vector3(-90, 0, 0), 100, 24);
        props.GearLifeProperty = PopupTemplates.PropertyLine(props.Object, "GearLifeProperty", new Vector3(-90, 0, 0), 100, 24);
        props.GearMindProperty = PopupTemplates.PropertyLine(props.Object, "GearMindProperty", new Vector3(-90, 0, 0), 100, 24);
        return props.Object;
    }

    /// <summary>A card's or item's name, held count and description over the list of its drop sources, with the sell button.</summary>
    static SceneObject BuildCardFrom()
    {
        var (root, title) = PopupTemplates.Board(UICardFromPopup.TemplateName, "", 560, 460);
        var popup = root.AddComponent<UICardFromPopup>();
        popup.lbCardName = title;
        popup.BtnClose = EventListener.Get(UiKit.Icon(root, "btnClose", "Button_Close", 256, 206, UiTheme.CloseSize));
        Caption(new SceneObject("YouHave", root), "拥有:", UiTheme.SmallSize, 3).Transform.LocalPosition = new Vector3(-30, 150, 0);
        popup.lbCount = Caption(new SceneObject("lbCount", root), "", UiTheme.SmallSize, 3);
        popup.lbCount.Pivot = Pivot.Left;
        popup.lbCount.Transform.LocalPosition = new Vector3(2, 150, 0);
        Face(new SceneObject("DescBack", root), "Panel_Inner", 500, 90, 1, sliced: true).Transform.LocalPosition = new Vector3(0, 85, 0);
        popup.lbCardDesc = Caption(new SceneObject("lbCardDesc", root), "", UiTheme.CaptionSize, 3);
        popup.lbCardDesc.Pivot = Pivot.TopLeft;
        popup.lbCardDesc.Transform.LocalPosition = new Vector3(-235, 120, 0);
        Caption(new SceneObject("SourceCaption", root), "获取途径", UiTheme.BodySize, 3).Transform.LocalPosition = new Vector3(0, 15, 0);
        var grid = popup.table = new SceneObject("table", root).AddComponent<Grid>();
        grid.Arrangement = GridArrangement.Vertical;
        grid.CellHeight = 58;
        grid.Pivot = Pivot.Top;
        grid.Transform.LocalPosition = new Vector3(0, -25, 0);
        popup.eventSell = PopupButton(root, "eventSell", "出售", 0, -185);
        popup.eventSell.Object.SetActive(false);
        return root;
    }
}
