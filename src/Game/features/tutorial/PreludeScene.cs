using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.PhoneAccountTemplates;

/// <summary>
/// The tutorial scene built in code: a dusk background, the dialogue box with a name plate on each side, a tap area
/// over the whole screen and the naming panel, under the prelude's controller.
/// </summary>
public static class PreludeScene
{
    static readonly Color Plate = Color.FromBytes(70, 56, 96);

    /// <summary>Registers the tutorial scene's builder in place of the empty one.</summary>
    public static void Register(EngineHost host) => host.Scenes.Register(MirelConst.SCENENAME_GUIDANCE, Build);

    public static void Build()
    {
        var ui = UiRoot.Create(UIPaths.Root, 640);
        ui.Camera.ClearColor = Color.FromBytes(20, 16, 34);
        var anchor = new SceneObject("Anchor", ui.Camera.Object);
        var kit = KitAtlas();
        var root = new SceneObject("Prelude", anchor);
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = 10;
        var sky = new SceneObject("BattleScene", root).AddComponent<TextureWidget>();
        sky.MainTexture = TextureFactory.Gradient(8, 128, Color.FromBytes(64, 44, 92), Color.FromBytes(14, 12, 24), "prelude_sky");
        sky.Size = new Vector2(1600, 640);

        var prelude = root.AddComponent<PreludeManager>();
        var driver = new SceneObject("Driver", root);
        driver.AddComponent<BoxCollider>().Size = new Vector2(1600, 640);
        prelude.Driver = driver.AddComponent<Button>();

        var box = new SceneObject("DialogGroup", root);
        box.Transform.LocalPosition = new Vector3(0, -220, 0);
        MakeSprite(new SceneObject("Frame", box), kit, "Panel_Board", 1000, 170, Color.White, 2).Kind = SpriteKind.Sliced;
        var line = MakeText(new SceneObject("DialogLabel", box), "", 26, Color.White, 4);
        line.Overflow = LabelOverflow.ShrinkContent;
        line.Pivot = Pivot.TopLeft;
        line.Width = 920;
        line.Height = 110;
        line.Transform.LocalPosition = new Vector3(-460, 50, 0);
        prelude.DialogLabel = line;
        prelude.LeftNPCName = NamePlate(box, kit, "LeftNPC", -380);
        prelude.RightNPCName = NamePlate(box, kit, "RightNPC", 380);

        prelude.NameYouUI = NamingPanel(root, kit);
        root.SetActive(true);
    }

    static Label NamePlate(SceneObject box, Atlas kit, string name, float x)
    {
        var plate = new SceneObject(name, box);
        plate.Transform.LocalPosition = new Vector3(x, 105, 0);
        MakeSprite(plate, kit, "Panel_Title", 200, 44, Plate, 3).Kind = SpriteKind.Sliced;
        var label = MakeText(new SceneObject("Name", plate), "", 24, Color.White, 4);
        plate.SetActive(false);
        return label;
    }

    static UINameYou NamingPanel(SceneObject root, Atlas kit)
    {
        var o = new SceneObject("NameYou", root);
        // Above the dialogue box, which stays on screen behind it.
        o.Transform.LocalPosition = new Vector3(0, 40, 0);
        o.AddComponent<Panel>().Depth = 30;
        o.AddComponent<BoxCollider>().Size = new Vector2(1600, 640);
        MakeSprite(new SceneObject("Frame", o), kit, "Panel_Board", 560, 300, Color.White, 1).Kind = SpriteKind.Sliced;
        var title = MakeText(new SceneObject("Title", o), "请输入你的名字", 28, Color.White, 3);
        title.Transform.LocalPosition = new Vector3(0, 100, 0);
        var panel = o.AddComponent<UINameYou>();
        panel.InputName = MakeInput(o, kit, "InputName", "名字", 20, password: false, width: 360, x: -40);
        panel.DiceBtn = MakeButton(o, kit, "DiceBtn", "随机", 195, 20, 100, main: false);
        panel.ConfirmBtn = MakeButton(o, kit, "ConfirmBtn", "确定", 0, -90, 220, main: true);
        return panel;
    }
}
