/*
 * Builds the popup that presents a freshly forged gear and registers it in the same directory as
 * the strengthen templates. The builder only lays out the pieces and stores them in
 * UIGearCombinePopup; SetData fills them, and OnActiveClick gives the confirm button its handler.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

namespace Orlin.ProjectMirel.Features.Cultivation.Forge;

/// <summary>The forge result popup ("UIGearCombinePopup" of "uigearstrengthen"), frameless, for a host's board.</summary>
public static class ForgeTemplates
{
    public static void Register(Templates templates) => Template(templates, GearStrengthenTemplates.Directory, UIGearCombinePopup.TemplateName, Build);

    static SceneObject Build()
    {
        var root = new SceneObject(UIGearCombinePopup.TemplateName);
        root.AddComponent<Panel>().Depth = 30;
        var popup = root.AddComponent<UIGearCombinePopup>();
        PopupBoard(root, 560, 420, 1, "锻造成功", 176);
        var icon = WidgetTemplates.BuildItemIcon();
        icon.SetParent(root, false);
        // Set after parenting, so the offset counts from the popup's root.
        icon.Transform.LocalPosition = new Vector3(-170, 60, 0);
        popup.ItemIcon = icon.GetComponent<UICmItemIcon>();
        popup.LblItemName = Label(root, "LblItemName", "", UiTheme.TitleSize, 3, -90, 100, Pivot.Left, UiTheme.Gold);
        // This name and the next follow the pattern SetData composes, LgGear plus the attribute
        // type, with Icon at the end for the sign.
        popup.Sign = Sprite(root, "Sign", "LgGearAttackIcon", 32, 32, 3, -75, 40);
        popup.SignName = Sprite(root, "SignName", "LgGearAttack", 60, 20, 3, -20, 40);
        popup.LblSignNumber = Label(root, "LblSignNumber", "", UiTheme.BodySize, 3, 20, 40, Pivot.Left);
        popup.LblGearDesc = Label(root, "LblGearDesc", "", UiTheme.SmallSize, 3, 0, -60, color: UiTheme.Hint);
        // The width is fixed at 460, within the 560 of the board, so a long description wraps and
        // grows in height instead of running over the sides.
        popup.LblGearDesc.Overflow = LabelOverflow.ResizeHeight;
        popup.LblGearDesc.Width = 460;
        popup.EnsureButton = Button(root, "EnsureButton", "确定", 0, -160, 180);
        return root;
    }
}
