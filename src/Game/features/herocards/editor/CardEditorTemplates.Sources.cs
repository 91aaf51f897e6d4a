/*
 * Builds in code the scene objects for a card's drop-source window and for one row of its level
 * list. BuildSourceWindow lays out a veil, a board, the card's texts and a clipped scroll list,
 * and stores the parts in the fields of UICeCardSrcWindow. BuildDropFrom does the same for a
 * CardDropFromItem under the window's ItemTemplate name. Both leave the texts that depend on the
 * card or level empty, to be filled later through those fields.
 */
using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Features.HeroCards.Editor;

/// <summary>The drop-source window of a card and its level rows.</summary>
public static partial class CardEditorTemplates
{
    const int SourceWidth = 560, SourceHeight = 500, DropWidth = 500, DropHeight = 84, DropListHeight = 270;

    static SceneObject BuildSourceWindow()
    {
        var root = new SceneObject(UICeCardSrcWindow.TemplateName);
        var panel = root.AddComponent<Panel>();
        panel.Depth = PanelDepth + 30;
        var window = root.AddComponent<UICeCardSrcWindow>();
        var veil = Face(new SceneObject("Veil", root), "Veil", ScreenBlocker.Size, ScreenBlocker.Size, 0, color: new Color(0.05f, 0.05f, 0.09f, 0.8f));
        // The click area is detached from the sprite's size and given by the collider below, which
        // covers the full ScreenBlocker.Size square.
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        window.BGClicker = EventListener.Get(veil.Object);
        // The board takes its own presses, so that only the veil around it closes the window.
        PopupBoard(root, SourceWidth, SourceHeight).AddComponent<BoxCollider>().Size = new Vector2(SourceWidth, SourceHeight);
        window.CardName = TitleBar(root, "", SourceHeight / 2 - 30).Title;
        window.CardName.FontSize = UiTheme.HeadingSize;
        Label(root, "OwnCaption", "拥有:", UiTheme.SmallSize, 3, -240, 180, Pivot.Left, color: Gold);
        window.OwnCount = Label(root, "OwnCount", "", UiTheme.SmallSize, 3, -180, 180, Pivot.Left);
        Face(At(new SceneObject("DescBack", root), 0, 118), "Panel_Inner", DropWidth, 90, 2, sliced: true);
        window.CardDesc = Label(root, "CardDesc", "", UiTheme.CaptionSize, 3, -235, 155, Pivot.TopLeft);
        Label(root, "SourceCaption", "掉落关卡", UiTheme.BodySize, 3, 0, 55, color: Gold);

        var list = At(new SceneObject("DropList", root), 0, 0);
        var clip = At(new SceneObject("Clip", list), 0, 30).AddComponent<Panel>();
        // The clipped list is a panel of its own, one depth above the window's, so that the rows
        // draw over the board.
        clip.Depth = panel.Depth + 1;
        clip.Clipping = Clipping.Clip;
        // Centre and size of the visible area: centre y is -270 / 2 - 10 = -145, so it runs from
        // -10 down to -280. With Clip at y 30 that is 20 to -250 in the window, ending at the
        // lower edge of the 500-high board. A change to DropListHeight moves only the bottom edge.
        clip.BaseClipRegion = new Vector4(0, -DropListHeight / 2f - 10, DropWidth + 10, DropListHeight);
        clip.AddComponent<ScrollView>();
        // The holder starts at the left edge of the rows and the top of the clip area, as rows
        // extend right and down from their origin.
        var holder = At(new SceneObject("Holder", clip.Object), -DropWidth / 2f, -10);
        var table = holder.AddComponent<Table>();
        table.Columns = 1;
        var animator = list.AddComponent<UICardDropFromListAnimator>();
        (animator.Clipper, animator.WidgetsHolder) = (clip, holder);
        (window.ReusableList, window.table) = (animator, table);
        return root;
    }

    static SceneObject BuildDropFrom()
    {
        var root = new SceneObject(UICeCardSrcWindow.ItemTemplate);
        var item = root.AddComponent<CardDropFromItem>();
        // Shifts the content by half a row, to (250, -42), so that the root's origin is the row's
        // top left corner, as the holder expects. The backgrounds are 78 high in a row of 84,
        // which leaves a gap of 6 between rows.
        var body = At(new SceneObject("Body", root), DropWidth / 2f, -DropHeight / 2f);
        item.BGNormal = Face(new SceneObject("BGNormal", body), "Panel_Inner", DropWidth, DropHeight - 6, 2, sliced: true).Object;
        var dark = Face(new SceneObject("BGDrak", body), "Panel_Inner", DropWidth, DropHeight - 6, 2, sliced: true);
        dark.Color = new Color(0.45f, 0.45f, 0.5f, 1f);
        item.BGDrak = dark.Object;
        item.spIcon = Face(At(new SceneObject("spIcon", body), -205, 0), "", 64, 64, 3);
        item.lbChataNum = Label(body, "lbChataNum", "", UiTheme.CaptionSize, 3, -160, 16, Pivot.Left, color: Gold);
        item.lbChataDesc = Label(body, "lbChataDesc", "", UiTheme.SmallSize, 3, -160, -16, Pivot.Left);
        // The 1 by 1 size is only provisional: MakePixelPerfect below gives both tags their
        // sprite's own size. They share one position, so they would overlap if shown together.
        item.spTypeNormal = Face(At(new SceneObject("spTypeNormal", body), -40, 16), "DropTypeNormal", 1, 1, 3);
        item.spTypeHero = Face(At(new SceneObject("spTypeHero", body), -40, 16), "DropTypeHero", 1, 1, 3);
        foreach (var tag in new[] { item.spTypeNormal, item.spTypeHero }) tag.MakePixelPerfect();
        Label(body, "TimesCaption", "今日次数", UiTheme.CaptionSize, 3, 110, 16, color: Gold);
        // Right-aligned at 100, with its partner left-aligned at 120, so that both numbers grow
        // away from the slash at 110.
        item.lbProgressLeft = Label(body, "lbProgressLeft", "", UiTheme.SmallSize, 3, 100, -16, Pivot.Right);
        Label(body, "Slash", "/", UiTheme.SmallSize, 3, 110, -16);
        item.lbProgressRight = Label(body, "lbProgressRight", "", UiTheme.SmallSize, 3, 120, -16, Pivot.Left);
        Face(At(new SceneObject("Go", body), 215, 0), "Arrow_Right", 24, 24, 3);
        body.AddComponent<BoxCollider>().Size = new Vector2(DropWidth, DropHeight - 6);
        item.eventRoot = EventListener.Get(body);
        // Done last, because the layer reaches only children that already exist.
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

}
