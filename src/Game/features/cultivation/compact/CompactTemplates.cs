/*
 * Builds the object trees of two widgets in code and registers their builders under the gear
 * strengthen directory. Register passes the build methods themselves; each one makes a root, adds
 * the widget component and stores the children in its fields. Most texts start empty because the
 * widgets write them once they have data, the strengthener in Show and the badge in Set. No click
 * handler is attached here; the strengthener does that in DoPrepare.
 */
namespace Orlin.ProjectMirel.Features.Cultivation.Compact;

using static Orlin.ProjectMirel.Features.Cultivation.Strengthen.GearStrengthenTemplates;
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;

/// <summary>The compact strengthen widget and its result badge, frameless, for a host panel to place ("uigearstrengthen").</summary>
public static class CompactTemplates
{
    public static void Register(Templates templates)
    {
        // The builder names its root with the same TemplateName constant, so the registered name
        // and the object's name change together.
        Template(templates, GearStrengthenTemplates.Directory, UILgGearStrengthener.TemplateName, BuildStrengthener);
        Template(templates, GearStrengthenTemplates.Directory, UILgGearStrengthenSuccess.TemplateName, BuildSuccess);
    }

    static SceneObject BuildStrengthener()
    {
        var root = new SceneObject(UILgGearStrengthener.TemplateName);
        var ui = root.AddComponent<UILgGearStrengthener>();
        // The board has depth 1 and the content 3 and 4, which keeps the content drawn over it.
        Sprite(root, "Back", "Panel_Inner", 420, 300, 1, sliced: true);
        var empty = Child(root, "EmptySlot");
        Label(empty, "Hint", "选择装备", UiTheme.BodySize, 3, 0, 30, color: UiTheme.Hint);
        ui.EmptySlot = empty;
        var body = Child(root, "FullBody");
        var face = Child(body, "GearDisplayer", -140, 60);
        ui.GearDisplayer = face.AddComponent<UI4GearDisplayer>();
        ui.GearDisplayer.GearImage = face.AddComponent<TextureWidget>();
        ui.GearDisplayer.GearImage.Size = new Vector2(90, 90);
        // One below the frame's depth of 4, so the frame's border lies over the edge of the
        // picture.
        ui.GearDisplayer.GearImage.Depth = 3;
        ui.GearDisplayer.GearFrame = Sprite(face, "GearFrame", "FrameWhite", 100, 100, 4, sliced: true);
        ui.DescText = Label(body, "DescText", "", UiTheme.CaptionSize, 3, 40, 90, color: UiTheme.Hint);
        ui.FromLevelText = Label(body, "FromLevelText", "", UiTheme.SmallSize, 3, -20, 40, Pivot.Right);
        Sprite(body, "LvArrow", "Arrow_Right", 22, 22, 3, 10, 40);
        ui.ToLevelText = Label(body, "ToLevelText", "", UiTheme.SmallSize, 3, 40, 40, Pivot.Left, UiTheme.Bright);
        // The Attack art here and on the next sprite only fills the place: Clear blanks both names
        // and Show sets them from the gear's major attribute.
        ui.MajorBufIcon = Sprite(body, "MajorBufIcon", "Icon_Attack", 30, 30, 3, -150, -20);
        ui.MajorBufSpec = Sprite(body, "MajorBufSpec", "BigText_Attack", 44, 22, 3, -110, -20);
        ui.MajorBufFromValue = Label(body, "MajorBufFromValue", "", UiTheme.SmallSize, 3, -20, -20, Pivot.Right);
        Sprite(body, "MajorArrow", "Arrow_Right", 22, 22, 3, 10, -20);
        ui.MajorBufToValue = Label(body, "MajorBufToValue", "", UiTheme.SmallSize, 3, 40, -20, Pivot.Left, UiTheme.Bright);
        Sprite(body, "CostCoin", "Coin", 26, 26, 3, -150, -70);
        ui.CostText = Label(body, "CostText", "", UiTheme.SmallSize, 3, -130, -70, Pivot.Left);
        // Hidden from the start, so the widget opens on the empty slot until Show gets a gear and
        // swaps the two objects.
        body.SetActive(false);
        ui.FullBody = body;
        // A child of the root and not of FullBody, so the coins stay visible while no gear is
        // shown; Show writes them before it tests for null.
        ui.CoinsText = Currency(root, "Coin", 60, -70);
        ui.StrengthenButton = Button(root, "StrengthenButton", "强化", -130, -120, 120, UiTheme.Small);
        ui.AutoStrengthenButton = Button(root, "AutoStrengthenButton", "自动强化", 10, -120, 140, UiTheme.SmallSecondary);
        ui.SelectGearButton = Button(root, "SelectGearButton", "选择", 150, -120, 100, UiTheme.SmallSecondary);
        (ui.clickAnimator, ui.emptyAnimator, ui.enableAnimator) = (Animator(root, "clickAnimator", ui.StrengthenButton.Object, 0.9f), Animator(root, "emptyAnimator", empty), Animator(root, "enableAnimator", body, 0.95f));
        return root;
    }

    static SceneObject BuildSuccess()
    {
        var root = new SceneObject(UILgGearStrengthenSuccess.TemplateName);
        var badge = root.AddComponent<UILgGearStrengthenSuccess>();
        // The sprite name is the one Set composes for EStrengthenType.Normal, so the badge has
        // valid art before its first Set.
        badge.TypeSpec = Sprite(root, "TypeSpec", "LgGearStrengthenSuccessNormal", 48, 48, 6, -70, 0);
        // The plus sign is a label of its own, which is why Set writes the bare number of levels
        // beside it.
        Label(root, "Plus", "+", UiTheme.TitleSize, 6, -30, 0, color: UiTheme.Gold);
        badge.LevelCountText = Label(root, "LevelCountText", "", UiTheme.TitleSize, 6, -10, 0, Pivot.Left, UiTheme.Gold);
        badge.LevelChangeText = Label(root, "LevelChangeText", "", UiTheme.SmallSize, 6, 0, -36);
        return root;
    }
}
