/*
 * Registers and loads a scene that lays out sample widgets from textures generated in code, so it
 * needs no picture assets. Register hands Build to the host's scene list, and Build makes the root
 * and one atlas, then passes both to a helper for each kind of widget. The helpers create their
 * objects through AddSprite and AddLabel, parented so that positions are relative to the parent.
 * Within a helper, parts are made and assigned before the state that depends on them, such as a
 * toggle's checkmark or a slider's value.
 */
using System.Numerics;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// A screen with one of each kind of widget, shown by <c>--sample widgets</c> so the window smoke test can
/// look at real drawing: a title, a label with colour mark-up, a button, a toggle group, a slider and a
/// clipped scroll view with a grid of tiles. The root is 720 units high, so a unit is a screen pixel.
/// </summary>
static class WidgetSampleScene
{
    public const string Name = "WidgetSample";
    public const string Title = "Widgets 控件示例";
    public const string MarkupLine = "[ff3030]红色[-] and [30ff30]green[-] 文字";
    public static readonly Color Background = new(0.10f, 0.12f, 0.20f);
    public static readonly Color ButtonColor = new(0.20f, 0.45f, 0.90f);
    public static readonly Color SliderColor = new(0.25f, 0.80f, 0.35f);

    /// <summary>The scroll view's clip region: centre and size in units.</summary>
    public static readonly Vector4 ScrollClip = new(300, 0, 360, 400);

    public static readonly Color[] TileColors =
    [
        new(0.95f, 0.55f, 0.20f), new(0.85f, 0.25f, 0.55f), new(0.30f, 0.75f, 0.85f), new(0.90f, 0.85f, 0.30f),
    ];

    /// <summary>
    /// The name must be registered before LoadNow can find the builder under it.
    /// </summary>
    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    /// <summary>
    /// The button, toggles and slider share a column centred on x = -300, while the scroll view
    /// covers x from 120 to 480, so the two halves do not overlap.
    /// </summary>
    static void Build()
    {
        var root = UiRoot.Create(manualHeight: 720);
        root.Camera.ClearColor = Background;
        // The shapes are white so that each sprite's Color gives the final tint. The panel's
        // border of 12 exceeds its corner radius of 10, so slicing stretches only the middle 8 of
        // 32 pixels and keeps the corners round.
        var atlas = new AtlasBuilder("Sample")
            .Add("panel", TextureFactory.RoundedRect(32, 32, 10, Color.White, "panel"), SpriteBorder.All(12))
            .Add("tile", TextureFactory.RoundedRect(40, 40, 6, Color.White, "tile"))
            .Add("knob", TextureFactory.Circle(28, Color.White, "knob"))
            .Add("white", TextureFactory.Solid(Color.White, 8, "white"))
            .Build();

        var title = AddLabel(root.Object, "Title", Title, 44, new Vector2(0, 300));
        title.Effect = LabelEffect.Shadow;
        AddLabel(root.Object, "Markup", MarkupLine, 32, new Vector2(-300, 200));
        AddButton(root.Object, atlas);
        AddToggles(root.Object, atlas);
        AddSlider(root.Object, atlas);
        AddScrollView(root.Object, atlas);
    }

    static Label AddLabel(SceneObject parent, string name, string text, int size, Vector2 at)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = text;
        // Above the sprites, whose depths set in this scene run from -1 to 2.
        label.Depth = 10;
        label.Transform.LocalPosition = new Vector3(at, 0);
        return label;
    }

    static Sprite AddSprite(SceneObject parent, string name, Atlas atlas, string sprite, Vector2 at, Vector2 size, Color color, SpriteKind kind = SpriteKind.Simple)
    {
        var s = new SceneObject(name, parent).AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Kind = kind;
        s.Size = size;
        s.Color = color;
        s.Transform.LocalPosition = new Vector3(at, 0);
        return s;
    }

    static void AddButton(SceneObject parent, Atlas atlas)
    {
        var sprite = AddSprite(parent, "Button", atlas, "panel", new Vector2(-300, 100), new Vector2(220, 64), ButtonColor, SpriteKind.Sliced);
        sprite.AddComponent<BoxCollider>();
        sprite.AddComponent<Button>();
        AddLabel(sprite.Object, "Label", "确定 OK", 30, Vector2.Zero);
    }

    static void AddToggles(SceneObject parent, Atlas atlas)
    {
        for (var i = 0; i < 3; i++)
        {
            // Centres fall at -410, -300 and -190; a step of 110 with a width of 100 leaves gaps
            // of 10.
            var tab = AddSprite(parent, $"Tab{i}", atlas, "panel", new Vector2(-410 + 110 * i, 0), new Vector2(100, 48), Color.Gray, SpriteKind.Sliced);
            tab.AddComponent<BoxCollider>();
            var check = AddSprite(tab.Object, "Checkmark", atlas, "panel", Vector2.Zero, new Vector2(84, 32), new Color(1f, 0.85f, 0.3f), SpriteKind.Sliced);
            check.Depth = 1;
            var toggle = tab.AddComponent<Toggle>();
            // The shared group number makes the three tabs exclusive.
            toggle.Group = 1;
            toggle.Checkmark = check;
            // Set after the group and checkmark are in place: the first tab starts on, without
            // notifying listeners.
            toggle.Set(i == 0, notify: false);
        }
    }

    static void AddSlider(SceneObject parent, Atlas atlas)
    {
        var back = AddSprite(parent, "Slider", atlas, "white", new Vector2(-300, -100), new Vector2(300, 20), new Color(0.35f, 0.35f, 0.40f));
        back.AddComponent<BoxCollider>();
        var fill = AddSprite(back.Object, "Foreground", atlas, "white", Vector2.Zero, new Vector2(300, 20), SliderColor, SpriteKind.Filled);
        fill.Depth = 1;
        var thumb = AddSprite(back.Object, "Thumb", atlas, "knob", Vector2.Zero, new Vector2(28, 28), Color.White);
        thumb.Depth = 2;
        var slider = back.AddComponent<Slider>();
        slider.Background = back;
        slider.Foreground = fill;
        slider.Thumb = thumb.Object;
        // Set last, once the parts it moves are assigned; 0.6 of the 300-unit track is 180 units.
        slider.Value = 0.6f;
    }

    static void AddScrollView(SceneObject parent, Atlas atlas)
    {
        // A sibling of the scroll view, so it neither scrolls nor is clipped; the extra 16 shows
        // as an 8-unit rim on each side.
        var frame = AddSprite(parent, "ScrollFrame", atlas, "panel", new Vector2(ScrollClip.X, ScrollClip.Y), new Vector2(ScrollClip.Z + 16, ScrollClip.W + 16), new Color(0.2f, 0.22f, 0.3f), SpriteKind.Sliced);
        frame.Depth = -1;
        var list = new SceneObject("ScrollView", parent);
        list.Transform.LocalPosition = new Vector3(ScrollClip.X, ScrollClip.Y, 0);
        var panel = list.AddComponent<Panel>();
        panel.Depth = 1;
        panel.Clipping = Clipping.Clip;
        // Centred on zero because the list object already stands at the clip's centre; using X and
        // Y again would shift the region twice.
        panel.BaseClipRegion = new Vector4(0, 0, ScrollClip.Z, ScrollClip.W);
        var view = list.AddComponent<ScrollView>();
        var grid = new SceneObject("Grid", list).AddComponent<Grid>();
        grid.CellWidth = 90;
        grid.CellHeight = 90;
        grid.MaxPerLine = 4;
        // Centres four 90-unit columns at -135, -45, 45 and 135. The first row's top edge is 155 +
        // 40 = 195, just under the clip's top at 200.
        grid.Transform.LocalPosition = new Vector3(-135, 155, 0);
        for (var i = 0; i < 120; i++)
        {
            // Adding i / 4 shifts the colours by one each row: row 0 takes 0, 1, 2, 3 and row 1
            // takes 1, 2, 3, 0, so columns are not one colour.
            var tile = AddSprite(grid.Object, $"Tile{i:D3}", atlas, "tile", Vector2.Zero, new Vector2(80, 80), TileColors[(i + i / 4) % TileColors.Length]);
            tile.AddComponent<BoxCollider>();
            tile.AddComponent<DragScrollView>();
        }
        // Until this runs the tiles all lie at the grid's origin, so it must follow the loop.
        // After the scroll of 70, the first row spans 185 to 265 and the sixth -265 to -185,
        // crossing the clip edges at 200 and -200.
        grid.Reposition();
        // Scrolled a little way in, so that rows are cut at both edges of the clip region.
        view.MoveRelative(new Vector2(0, 70));
    }
}
