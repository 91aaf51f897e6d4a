using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>The drop-source window of a card and its level rows.</summary>
public static partial class CardEditorTemplates
{
    const int SourceWidth = 560, SourceHeight = 500, DropWidth = 500, DropHeight = 84, DropListHeight = 270;

    static SceneObject BuildSourceWindow()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(UICeCardSrcWindow.TemplateName);
        var panel = root.AddComponent<Panel>();
        panel.Depth = PanelDepth + 30;
        var window = root.AddComponent<UICeCardSrcWindow>();
        var veil = MakeSprite(new SceneObject("Veil", root), atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size, new Color(0.05f, 0.05f, 0.09f, 0.8f), 0);
        veil.ClickAreaFollowsSize = false;
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        window.BGClicker = EventListener.Get(veil.Object);
        // The board takes its own presses, so that only the veil around it closes the window.
        var board = Sliced(new SceneObject("Board", root), atlas, "Panel_Board", SourceWidth, SourceHeight, 1);
        board.AddComponent<BoxCollider>().Size = new Vector2(SourceWidth, SourceHeight);
        Sliced(At(new SceneObject("TitleBar", root), 0, SourceHeight / 2 - 30), atlas, "Panel_Title", 260, 44, 2);
        window.CardName = Text(root, "CardName", "", 26, 0, SourceHeight / 2 - 30, Paper, 3);
        Text(root, "OwnCaption", "拥有:", 22, -240, 180, Gold, 3, Pivot.Left);
        window.OwnCount = Text(root, "OwnCount", "", 22, -180, 180, Paper, 3, Pivot.Left);
        Sliced(At(new SceneObject("DescBack", root), 0, 118), atlas, "Panel_Inner", DropWidth, 90, 2);
        window.CardDesc = Text(root, "CardDesc", "", 20, -235, 155, Paper, 3, Pivot.TopLeft);
        Text(root, "SourceCaption", "掉落关卡", 24, 0, 55, Gold, 3);

        var list = At(new SceneObject("DropList", root), 0, 0);
        var clip = At(new SceneObject("Clip", list), 0, 30).AddComponent<Panel>();
        clip.Depth = panel.Depth + 1;
        clip.Clipping = Clipping.Clip;
        clip.BaseClipRegion = new Vector4(0, -DropListHeight / 2f - 10, DropWidth + 10, DropListHeight);
        clip.AddComponent<ScrollView>();
        var holder = At(new SceneObject("Holder", clip.Object), -DropWidth / 2f, -10);
        var table = holder.AddComponent<Table>();
        table.Columns = 1;
        var animator = list.AddComponent<UICardDropFromListAnimator>();
        (animator.Clipper, animator.WidgetsHolder) = (clip, holder);
        (window.ReusableList, window.table) = (animator, table);
        return root;
    }

    static SceneObject BuildDropFrom(Atlas atlas)
    {
        var root = new SceneObject(UICeCardSrcWindow.ItemTemplate);
        var item = root.AddComponent<CardDropFromItem>();
        var body = At(new SceneObject("Body", root), DropWidth / 2f, -DropHeight / 2f);
        item.BGNormal = Sliced(new SceneObject("BGNormal", body), atlas, "Panel_Inner", DropWidth, DropHeight - 6, 2).Object;
        var dark = Sliced(new SceneObject("BGDrak", body), atlas, "Panel_Inner", DropWidth, DropHeight - 6, 2);
        dark.Color = new Color(0.45f, 0.45f, 0.5f, 1f);
        item.BGDrak = dark.Object;
        item.spIcon = MakeSprite(At(new SceneObject("spIcon", body), -205, 0), atlas, "", 64, 64, Color.White, 3);
        item.lbChataNum = Text(body, "lbChataNum", "", 20, -160, 16, Gold, 3, Pivot.Left);
        item.lbChataDesc = Text(body, "lbChataDesc", "", 22, -160, -16, Paper, 3, Pivot.Left);
        item.spTypeNormal = MakeSprite(At(new SceneObject("spTypeNormal", body), -40, 16), atlas, "DropTypeNormal", 1, 1, Color.White, 3);
        item.spTypeHero = MakeSprite(At(new SceneObject("spTypeHero", body), -40, 16), atlas, "DropTypeHero", 1, 1, Color.White, 3);
        foreach (var tag in new[] { item.spTypeNormal, item.spTypeHero }) tag.MakePixelPerfect();
        Text(body, "TimesCaption", "今日次数", 20, 110, 16, Gold, 3);
        item.lbProgressLeft = Text(body, "lbProgressLeft", "", 22, 100, -16, Paper, 3, Pivot.Right);
        Text(body, "Slash", "/", 22, 110, -16, Paper, 3);
        item.lbProgressRight = Text(body, "lbProgressRight", "", 22, 120, -16, Paper, 3, Pivot.Left);
        Sprite(At(new SceneObject("Go", body), 215, 0), atlas, "Arrow_Right", 24, 24, 3);
        body.AddComponent<BoxCollider>().Size = new Vector2(DropWidth, DropHeight - 6);
        item.eventRoot = EventListener.Get(body);
        root.SetLayerRecursively(UiRoot.DefaultLayer);
        return root;
    }

    static Sprite Sprite(SceneObject o, Atlas atlas, string sprite, int width, int height, int depth) => MakeSprite(o, atlas, sprite, width, height, Color.White, depth);
}
