using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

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
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(CardBaQiItemsIntents.TemplateName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var show = root.AddComponent<UICardBaQiItemShow>();
        var veil = MakeSprite(new SceneObject("Veil", root), atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, new Color(0.05f, 0.05f, 0.09f, 1f), 0);
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        MakeSprite(new SceneObject("Board", root), atlas, "Panel_Board", 1100, 610, Color.White, 1).Kind = SpriteKind.Sliced;
        MakeSprite(At(new SceneObject("TitleBar", root), 0, 282), atlas, "Panel_Title", 260, 44, Color.White, 2).Kind = SpriteKind.Sliced;
        MakeText(At(new SceneObject("Title", root), 0, 282), "霸气预览", 28, ArtPalette.Paper, 3);
        show.ReturnButton = EventListener.Get(MakeButton(root, atlas, "ReturnButton", "返回", 470, 282, 120, main: false).Object);
        show.HomePageButton = EventListener.Get(MakeButton(root, atlas, "HomePageButton", "主页", -470, 282, 120, main: false).Object);
        var o = new SceneObject("ItemList", root);
        var clip = At(new SceneObject("Clip", o), 0, ListTop).AddComponent<Panel>();
        clip.Depth = PanelDepth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, -ListHeight / 2f, ListWidth + 20, ListHeight);
        clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), -ListWidth / 2f, -4);
        holder.AddComponent<Table>().Columns = 1;
        var list = o.AddComponent<UICardBaQiItemShowAnimator>();
        (list.Clipper, list.WidgetsHolder) = (clip, holder);
        show.ItemList = list;
        return root;
    }

    public static SceneObject BuildRow()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(UICardBaQiItemShow.RowTemplate);
        var size = root.AddComponent<Sprite>();
        (size.Width, size.Height) = (ListWidth, RowHeight);
        var row = root.AddComponent<UICardBaQiItemShowCellCtrller>();
        MakeSprite(new SceneObject("BG", root), atlas, "Panel_Inner", ListWidth - 8, RowHeight - 10, Color.White, 2).Kind = SpriteKind.Sliced;
        var plate = At(new SceneObject("LevelPlate", root), -430, 0);
        MakeSprite(plate, atlas, "Panel_Title", 130, 44, Color.White, 3).Kind = SpriteKind.Sliced;
        row.level = MakeText(new SceneObject("Level", plate), "", 26, ArtPalette.Paper, 4);
        for (var k = 0; k < row.items.Length; k++) row.items[k] = Slot(root, atlas, k == 0 ? -290 : -290 + UICardBaQiItemShowCellCtrller.SlotSpacing * k);
        return root;
    }

    static UICardBaQiShowItemWrapCtrller Slot(SceneObject row, Atlas atlas, float x)
    {
        var o = At(new SceneObject("Slot", row), x, 12);
        var slot = o.AddComponent<UICardBaQiShowItemWrapCtrller>();
        MakeSprite(o, atlas, "GasSlot_2", 100, 120, Color.White, 3).Kind = SpriteKind.Sliced;
        o.AddComponent<BoxCollider>().Size = new Vector2(100, 120);
        slot.lister = EventListener.Get(o);
        slot.icon = At(new SceneObject("Icon", o), 0, 14);
        slot.icon.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        slot.iconMask = MakeSprite(At(new SceneObject("IconMask", o), 0, 14), atlas, "Veil", 64, 64, new Color(0, 0, 0, 0.5f), 20).Object;
        var count = MakeText(At(new SceneObject("Count", o), 0, -34), "", 18, Color.White, 21);
        slot.count = count;
        slot.propAtk = Bonus(row, atlas, "PropAtk", x);
        slot.propLife = Bonus(row, atlas, "PropLife", x);
        slot.propMind = Bonus(row, atlas, "PropMind", x);
        return slot;
    }

    static UICardBaQiLabelProperty Bonus(SceneObject row, Atlas atlas, string name, float x)
    {
        var o = At(new SceneObject(name, row), x, -60);
        var line = o.AddComponent<UICardBaQiLabelProperty>();
        line.lbPropertyValue = MakeText(new SceneObject("Value", o), "", 16, ArtPalette.Paper, 4);
        return line;
    }

    static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }
}
