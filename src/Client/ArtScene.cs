using System.Numerics;
using Engine;
using Orlin.ProjectMirel.Resources;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample art</c>: pieces of the generated art read from the shipped bundles at the paths the resource
/// manager uses. On the left a battle background with playing effects; on the right hero cards and icons in their
/// rarity frames, the shared marks, a board with buttons, tabs and bars, and a chapter picture. The root is 720 units
/// high, so a unit is a screen pixel.
/// </summary>
static class ArtScene
{
    public const string Name = "ArtSample";
    public const string Sample = "art";
    public static readonly Color Background = new(0.08f, 0.08f, 0.11f);

    /// <summary>Hero cards with their rarities (<c>ERarity</c>) as the sample tables give them.</summary>
    static readonly (string Card, int Rarity)[] Cards = [("card_140101", 2), ("card_140301", 3), ("card_140501", 4), ("card_140701", 5), ("card_141001", 1)];

    /// <summary>
    /// Type and Name together find the bundle file, and Name is also the asset's name inside it;
    /// Rarity picks the frame in Frame, so it must stay within 0 to 5.
    /// </summary>
    static readonly (string Type, string Name, int Rarity)[] Icons =
    [
        ("icon_items", "item_31000001", 2), ("icon_items", "item_40000002", 3), ("icon_items", "item_32000304", 1), ("icon_equipments", "gear_20000101", 0),
        ("icon_equipments", "gear_20000402", 3), ("icon_skills", "skill_510101", 2), ("icon_skills", "skill_510501", 4), ("icon_skills", "buff_atk_up", 2),
    ];

    /// <summary>Effects that hold (loop), placed over the battle background.</summary>
    static readonly (string Type, string Name, Vector2 At)[] Effects =
    [
        ("effect_common", "fx_buff_guard", new(-500, 60)), ("effect_fire", "fx_launch_fire", new(-330, 70)), ("effect_com", "fx_cutin_goldbg", new(-330, 250)),
        ("fxhero_140701", "fx_h140701_bone_flame", new(-160, 60)),
    ];

    public static void Register(EngineHost host)
    {
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        var world = new SceneObject("Main Camera").AddComponent<Camera>();
        world.ClearColor = Background;
        // Every layer bit except the UI's is set, which leaves the widgets to the UI root's own
        // camera.
        world.CullingMask = ~(1 << UiRoot.DefaultLayer);
        var scene = Template("battle_bg", "BattleScene1");
        if (scene is not null)
        {
            scene.Transform.LocalPosition = new Vector3(-330, 150, 0);
            scene.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1);
        }
        // At z -1 the effects do not share the background's plane at z 0; an effect that fails to
        // load is skipped after its warning.
        foreach (var (type, name, at) in Effects)
            if (Template(type, name) is { } effect) effect.Transform.LocalPosition = new Vector3(at, -1);

        var root = UiRoot.Create(manualHeight: 720);
        // With no clear colour this camera keeps what the world camera has drawn, so the battle
        // background stays visible behind the widgets.
        root.Camera.ClearColor = null;
        var atlas = BuiltInResources.Load<Atlas>(KitAtlas.ComplexPath);
        if (atlas is null)
        {
            Log.Warning("Client", "the shared UI atlas is not in the streaming assets; only the pictures are shown");
            // An empty atlas keeps the calls below working, since AddSprite may call GetSprite on
            // it; the card and icon pictures do not need it.
            atlas = new AtlasBuilder("Empty").Build();
        }
        var title = new SceneObject("Title", root.Object).AddComponent<Label>();
        title.Text = "Art kit 美术";
        title.FontSize = 40;
        title.Overflow = LabelOverflow.ResizeFreely;
        title.Effect = LabelEffect.Shadow;
        title.Transform.LocalPosition = new Vector3(320, 310, 0);
        for (var i = 0; i < Cards.Length; i++)
        {
            // Centres run from 90 to 562 in steps of 118; a 112-wide frame reaches 4 units past
            // its 104-wide picture on each side and leaves a gap of 6 to the next.
            var at = new Vector2(90 + i * 118, 190);
            Picture(root.Object, Jpg("cardimages", Cards[i].Card), at, 104);
            Frame(root.Object, atlas, Cards[i].Rarity, at, 112);
        }
        for (var i = 0; i < Icons.Length; i++)
        {
            var at = new Vector2(70 + i * 74, 60);
            Picture(root.Object, Texture(Icons[i].Type, Icons[i].Name), at, 60);
            Frame(root.Object, atlas, Icons[i].Rarity, at, 68);
        }
        // The dot sits on the upper right corner of the first icon, centred at (70, 60), and the
        // three stars along the top of the second, centred at x 144; depth 8 puts them above the
        // frames' 5.
        AddSprite(root.Object, atlas, "RedDot", new Vector2(95, 85), new Vector2(20, 20), 8);
        for (var s = 0; s < 3; s++) AddSprite(root.Object, atlas, "star", new Vector2(122 + s * 14, 85), new Vector2(14, 14), 8);
        string[] marks = ["Lock", "Plus", "EmptySlot", "star", "star_empty", "HeavySwordsman", "LightSwordsman", "Fighter", "Mage", "Badge_New"];
        for (var i = 0; i < marks.Length; i++) AddSprite(root.Object, atlas, marks[i], new Vector2(50 + i * 56, -40), new Vector2(44, 44), 2, keepShape: marks[i] == "Badge_New");
        Board(root.Object, atlas);
        Picture(root.Object, Texture("chapter_view", "ChapterBg1"), new Vector2(360, -240), 288, 162);
    }

    /// <summary>
    /// Children are placed relative to the board's centre, so its 560 by 240 area spans -280 to 280
    /// across and -120 to 120 up; moving the board moves them all.
    /// </summary>
    static void Board(SceneObject parent, Atlas atlas)
    {
        var board = AddSprite(parent, atlas, "Panel_Board", new Vector2(-330, -210), new Vector2(560, 240), 1, SpriteKind.Sliced);
        AddSprite(board.Object, atlas, "Button_Close", new Vector2(262, 102), new Vector2(44, 44), 6);
        string[] tabs = ["Tab_On", "Tab_Off", "Tab_Off"];
        for (var i = 0; i < tabs.Length; i++) AddSprite(board.Object, atlas, tabs[i], new Vector2(-200 + i * 110, 88), new Vector2(104, 40), 3, SpriteKind.Sliced);
        string[] buttons = ["Button_Normal", "Button_Pressed", "Button_Disabled"];
        for (var i = 0; i < buttons.Length; i++)
        {
            var button = AddSprite(board.Object, atlas, buttons[i], new Vector2(-170 + i * 170, 20), new Vector2(150, 52), 3, SpriteKind.Sliced);
            var label = new SceneObject("Label", button.Object).AddComponent<Label>();
            label.Text = i == 2 ? "禁用" : "确定";
            label.FontSize = 26;
            label.Depth = 4;
            label.Overflow = LabelOverflow.ResizeFreely;
        }
        (string Sprite, float Fill)[] bars = [("Bar_Hp", 0.7f), ("Bar_Energy", 0.45f), ("Bar_Exp", 0.25f)];
        for (var i = 0; i < bars.Length; i++)
        {
            // The bars fall at y -40, -68 and -96; the fill has the same place and size as its
            // back and lies one depth above it, so only FillAmount sets how much shows, 0.7 of 480
            // being 336 units.
            var at = new Vector2(0, -40 - i * 28);
            AddSprite(board.Object, atlas, "Bar_Back", at, new Vector2(480, 18), 3, SpriteKind.Sliced);
            var fill = AddSprite(board.Object, atlas, bars[i].Sprite, at, new Vector2(480, 18), 4, SpriteKind.Filled);
            fill.FillAmount = bars[i].Fill;
        }
    }

    static Sprite AddSprite(SceneObject parent, Atlas atlas, string name, Vector2 at, Vector2 size, int depth, SpriteKind kind = SpriteKind.Simple, bool keepShape = false)
    {
        var sprite = new SceneObject(name, parent).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = name;
        sprite.Kind = kind;
        // With keepShape the sprite's own proportions win over the given size, 40 by 20 becoming
        // 60 by 30; a sprite the atlas lacks falls back to that size.
        sprite.Size = keepShape && atlas.GetSprite(name) is { } s ? new Vector2(s.Width * 1.5f, s.Height * 1.5f) : size;
        sprite.Depth = depth;
        sprite.Transform.LocalPosition = new Vector3(at, 0);
        return sprite;
    }

    /// <summary>
    /// Rarity indexes the colour names, so 3 gives FramePurple and a value outside 0 to 5 throws;
    /// depth 5 lays the frame over a Picture's 4.
    /// </summary>
    static void Frame(SceneObject parent, Atlas atlas, int rarity, Vector2 at, float size) =>
        AddSprite(parent, atlas, "Frame" + new[] { "White", "Green", "Blue", "Purple", "Golden", "Red" }[rarity], at, new Vector2(size, size), 5, SpriteKind.Sliced);

    /// <summary>
    /// A null texture shows the missing-art picture, and a null height makes the picture square.
    /// </summary>
    static void Picture(SceneObject parent, Texture? texture, Vector2 at, float width, float? height = null)
    {
        var picture = new SceneObject("Picture", parent).AddComponent<TextureWidget>();
        picture.MainTexture = texture ?? MissingArt.Picture;
        picture.Size = new Vector2(width, height ?? width);
        picture.Depth = 4;
        picture.Transform.LocalPosition = new Vector3(at, 0);
    }

    /// <summary>
    /// The bundle name takes the name first and the type second, the reverse of the order used in
    /// this class.
    /// </summary>
    static string PathOf(string type, string name) => Path.Combine(DataPaths.StreamingAssets, AssetBundlePackage.GetBundleFullname(name, type));

    /// <summary>
    /// Here the file at the bundle path is itself the image, so it is loaded directly;
    /// Engine.Texture is spelled out because the Texture method below hides the type's name in an
    /// expression.
    /// </summary>
    static Texture? Jpg(string type, string name) => File.Exists(PathOf(type, name)) ? Engine.Texture.Load(PathOf(type, name)) : Missing(type, name);

    /// <summary>
    /// A missing file and a bundle without that asset both end in the same warning and null.
    /// </summary>
    static Texture? Texture(string type, string name) => Bundle(type, name)?.LoadAsset<Texture>(name) ?? Missing(type, name);

    /// <summary>A live copy of the bundle's template, playing what it plays; null (logged) when the bundle is missing.</summary>
    static SceneObject? Template(string type, string name)
    {
        if (Bundle(type, name)?.LoadAsset<SceneObject>(name) is not { } template)
        {
            Missing(type, name);
            return null;
        }
        var copy = SceneObject.Instantiate(template);
        // Activated explicitly, so the copy shows even if the template is stored inactive.
        copy.SetActive(true);
        return copy;
    }

    static AssetBundle? Bundle(string type, string name) => File.Exists(PathOf(type, name)) ? AssetBundle.LoadFromFile(PathOf(type, name)) : null;

    /// <summary>
    /// The result is null in every case; its Texture type only lets Jpg and Texture end their
    /// expressions with this call, while Template ignores it.
    /// </summary>
    static Texture? Missing(string type, string name)
    {
        Log.Warning("Client", $"art piece {name}@{type} is not in the streaming assets");
        return null;
    }
}
