/*
 * Builds the qi preview's scene objects in code and assigns the component fields that
 * UICardBaQiItemShow and its rows work through. BuildPanel makes the screen with an empty list;
 * BuildRow makes one level row, where Slot makes a material slot and calls Bonus for the lines
 * below it. Texts start empty and are filled by the show classes. The root names are the constants
 * that the intent and the row loader ask for.
 */
using Orlin.ProjectMirel.DevTools.Art;
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Strengthen;

/// <summary>
/// The built-in templates of the qi level preview, drawn with the kit's shared atlas: the screen (title, home and
/// return, a clipped list of levels) and a level row with its six material slots. Laid out on the 640-unit-high root.
/// </summary>
public static class QiPreviewTemplates
{
    public const int PanelDepth = 30;
    const int ListWidth = 1040, RowHeight = 150, ListTop = 238, ListHeight = 472;

    public static SceneObject BuildPanel()
    {
        var root = new SceneObject(CardBaQiItemsIntents.TemplateName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var show = root.AddComponent<UICardBaQiItemShow>();
        var frame = Screen(root, "霸气预览");
        show.ReturnButton = EventListener.Get(frame.Return!.Object);
        show.HomePageButton = EventListener.Get(frame.Home!.Object);
        var o = new SceneObject("ItemList", root);
        var (clip, holder) = ColumnList(o, ListTop, ListWidth, ListHeight, PanelDepth + 1);
        var list = o.AddComponent<UICardBaQiItemShowAnimator>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        show.ItemList = list;
        return root;
    }

    public static SceneObject BuildRow()
    {
        var root = new SceneObject(UICardBaQiItemShow.RowTemplate);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, RowHeight);
        var row = root.AddComponent<UICardBaQiItemShowCellCtrller>();
        Face(new SceneObject("BG", root), "Panel_Inner", ListWidth - 8, RowHeight - 10, 2).Kind = SpriteKind.Sliced;
        var plate = TitlePlate(root, "LevelPlate", 130, 44, 3, -430, 0);
        row.level = PlateWords(plate, "Level", "", 26);
        // Slot centres run from -290 in steps of 112: -178, -66, 46, 158 and 270. The row's
        // DoPrepare spaces them again from the first slot with the same constant.
        for (var k = 0; k < row.items.Length; k++) row.items[k] = Slot(root, k == 0 ? -290 : -290 + UICardBaQiItemShowCellCtrller.SlotSpacing * k);
        return root;
    }

    static UICardBaQiShowItemWrapCtrller Slot(SceneObject row, float x)
    {
        var o = At(new SceneObject("Slot", row), x, 12);
        var slot = o.AddComponent<UICardBaQiShowItemWrapCtrller>();
        Face(o, "GasSlot_2", 100, 120, 3).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>().Size = new Vector2(100, 120);
        slot.lister = EventListener.Get(o);
        slot.icon = At(new SceneObject("Icon", o), 0, 14);
        slot.icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        slot.iconMask = Face(At(new SceneObject("IconMask", o), 0, 14), "Veil", 64, 64, 20, color: new Color(0, 0, 0, 0.5f)).Object;
        var count = Caption(At(new SceneObject("Count", o), 0, -34), "", UiTheme.NoteSize, 21, color: Color.White);
        slot.count = count;
        // The three lines share one position: the slot's SetData writes whatever bonus there is
        // into propAtk and hides the other two.
        slot.propAtk = Bonus(row, "PropAtk", x);
        slot.propLife = Bonus(row, "PropLife", x);
        slot.propMind = Bonus(row, "PropMind", x);
        return slot;
    }

    /// <summary>
    /// The line hangs on the row, not on the slot, so it does not move with the slot and needs the
    /// same x.
    /// </summary>
    static UICardBaQiLabelProperty Bonus(SceneObject row, string name, float x)
    {
        var o = At(new SceneObject(name, row), x, -60);
        var line = o.AddComponent<UICardBaQiLabelProperty>();
        // Just the value label is made; the two icon sprites stay null, and SetProperty skips null
        // widgets.
        line.lbPropertyValue = Caption(new SceneObject("Value", o), "", UiTheme.TinySize, 4, color: UiTheme.Text);
        return line;
    }
}
