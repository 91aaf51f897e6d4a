using System.Numerics;
using Engine;
using Orlin.ProjectMirel.DevTools.Art;
using Orlin.ProjectMirel.UI;
using Widgets;

/// <summary>
/// Building blocks of the home screen's small panels, drawn with the art kit's shared UI atlas: a veiled board with
/// its title, buttons, labels, fields and switches. Each panel's template builder lays its own widgets out with them.
/// </summary>
public static class HomeUi
{
    public const int PanelDepth = 40;
    public const string Category = "UI";

    static readonly string[] Sprites =
    [
        PhoneAccountTemplates.VeilName, "Panel_Board", "Panel_Title", "Panel_Inner", "bg_normal", "bg_select", "ButtonLarge_Normal",
        "ButtonLarge_Pressed", "ButtonLarge_Disabled", "Button_Normal", "Button_Pressed", "Button_Close", "star", "star_empty", "Badge",
        "Coin", "Crystal", "Statima", "icon_friendship", "Bar_Back", "Bar_Exp", "HeadFrame_0", "HeadFrame_1", "mask", "Switch_On",
        "Switch_Off", "Icon_OnlineGift", "AccSign4_popupBG12", "AccSign4_popupBG13", "Tab_On", "Tab_Off", "VIP7",
        .. Orlin.ProjectMirel.UI.DataModel.RarityX.SpiteNameFrameRect, .. Enumerable.Range(0, 16).Select(i => "VIP" + i).Where(v => v != "VIP7"),
    ];

    static readonly Color VeilColor = new(0f, 0f, 0f, 0.55f);

    public static Color Text => ArtPalette.Paper;

    public static Color Hint => ArtPalette.Muted;

    /// <summary>The atlas every home panel draws from.</summary>
    public static Atlas Atlas() => PhoneAccountTemplates.KitAtlas(Sprites);

    /// <summary>A panel root over a veil that takes every touch, with a framed board and a title; null title for none.</summary>
    public static (SceneObject Root, Atlas Atlas) Dialog(string name, string? title, int width, int height, int depth = PanelDepth)
    {
        var atlas = Atlas();
        var root = new SceneObject(name);
        root.AddComponent<Panel>().Depth = depth;
        var veil = PhoneAccountTemplates.MakeSprite(new SceneObject("Veil", root), atlas, PhoneAccountTemplates.VeilName, ScreenBlocker.Size, ScreenBlocker.Size, VeilColor, 0);
        veil.ClickAreaFollowsSize = false;
        root.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        var frame = PhoneAccountTemplates.MakeSprite(new SceneObject("Frame", root), atlas, "Panel_Board", width, height, Color.White, 1);
        frame.Kind = SpriteKind.Sliced;
        if (title is null) return (root, atlas);
        var bar = PhoneAccountTemplates.MakeSprite(new SceneObject("TitleBar", root), atlas, "Panel_Title", 260, 44, Color.White, 2);
        bar.Kind = SpriteKind.Sliced;
        bar.Transform.LocalPosition = new Vector3(0, height / 2 - 34, 0);
        Label(root, "Title", title, 28, 0, height / 2 - 34, 3);
        return (root, atlas);
    }

    public static Button Close(SceneObject parent, Atlas atlas, float x, float y, string name = "CloseButton")
    {
        var o = At(new SceneObject(name, parent), x, y);
        PhoneAccountTemplates.MakeSprite(o, atlas, "Button_Close", 48, 48, Color.White, 8);
        o.AddComponent<BoxCollider>();
        return o.AddComponent<Button>();
    }

    public static Button Button(SceneObject parent, Atlas atlas, string name, string text, float x, float y, int width = 180, bool main = true) =>
        PhoneAccountTemplates.MakeButton(parent, atlas, name, text, x, y, width, main);

    public static Label Label(SceneObject parent, string name, string text, int size, float x, float y, int depth = 6, Pivot pivot = Pivot.Center)
    {
        var label = PhoneAccountTemplates.MakeText(At(new SceneObject(name, parent), x, y), text, size, Text, depth);
        label.Pivot = pivot;
        label.SupportMarkup = true;
        return label;
    }

    public static Sprite Sprite(SceneObject parent, Atlas atlas, string name, string sprite, float x, float y, int width, int height, int depth, bool sliced = false)
    {
        var s = PhoneAccountTemplates.MakeSprite(At(new SceneObject(name, parent), x, y), atlas, sprite, width, height, Color.White, depth);
        if (sliced) s.Kind = SpriteKind.Sliced;
        return s;
    }

    public static InputField Input(SceneObject parent, Atlas atlas, string name, string hint, float x, float y, int width, int limit)
    {
        var field = PhoneAccountTemplates.MakeInput(parent, atlas, name, hint, y, password: false, width, x);
        field.CharacterLimit = limit;
        return field;
    }

    /// <summary>A two-state switch with its caption on the left: the off and on pictures cross-fade as it glides.</summary>
    public static UISwitch Switch(SceneObject parent, Atlas atlas, string name, string caption, float x, float y)
    {
        var o = At(new SceneObject(name, parent), x, y);
        Label(o, "Caption", caption, 22, -40, 0, 6, Pivot.Right);
        var off = PhoneAccountTemplates.MakeSprite(new SceneObject("Background", o), atlas, "Switch_Off", 84, 40, Color.White, 6);
        var on = PhoneAccountTemplates.MakeSprite(new SceneObject("Foreground", o), atlas, "Switch_On", 84, 40, Color.White, 7);
        on.Object.AddComponent<BoxCollider>();
        var sw = o.AddComponent<UISwitch>();
        sw.Background = off;
        sw.Foreground = on;
        sw.BgSprites[0] = off;
        sw.BgSprites[1] = on;
        return sw;
    }

    /// <summary>A clipped, scrolling area centred at y, with its content root at the top-left of a grid of the given width.</summary>
    public static (ScrollView View, Panel Panel, SceneObject Content, Sprite ContentBox) ScrollArea(SceneObject parent, Atlas atlas, float y, int width, int height, int gridWidth)
    {
        var view = At(new SceneObject("ScrollView", parent), 0, y);
        var panel = view.AddComponent<Panel>();
        panel.Depth = PanelDepth + 1;
        panel.Clipping = Clipping.Clip;
        panel.BaseClipRegion = new Vector4(0, 0, width, height);
        var scroll = view.AddComponent<ScrollView>();
        var content = At(new SceneObject("ContentRoot", view), -gridWidth / 2, height / 2);
        return (scroll, panel, content, ContentBox(content, atlas, gridWidth));
    }

    /// <summary>Plays a panel's effects and reports when they end, or at once without them.</summary>
    public static void Play(Orlin.ProjectMirel.UI.OrlinAnimatorTotalCommander? animators, Action done)
    {
        if (animators is null) Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(done);
        else animators.PlayAll(done);
    }

    /// <summary>An unseen widget under a scroll view's content, top-centred, whose height is the content's height.</summary>
    public static Sprite ContentBox(SceneObject content, Atlas atlas, int width)
    {
        var box = PhoneAccountTemplates.MakeSprite(new SceneObject("ContentBox", content), atlas, PhoneAccountTemplates.VeilName, width, MinContent, Color.White.WithAlpha(0), 0);
        box.Pivot = Pivot.Top;
        box.Transform.LocalPosition = new Vector3(width / 2f, 0, 0);
        return box;
    }

    const int MinContent = 100;

    public static SceneObject At(SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }
}
