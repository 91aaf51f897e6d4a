using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;
using static Orlin.ProjectMirel.UI.UiKit;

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
        var (_, anchor) = GameUiRoot.Create(Color.FromBytes(20, 16, 34));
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

        var box = Child(root, "DialogGroup", 0, -220);
        Sprite(box, "Frame", "Panel_Board", 1000, 170, 2, sliced: true);
        var line = Label(box, "DialogLabel", "", 26, 4, -460, 50, Pivot.TopLeft, Color.White);
        line.Overflow = LabelOverflow.ShrinkContent;
        line.Width = 920;
        line.Height = 110;
        prelude.DialogLabel = line;
        prelude.LeftNPCName = NamePlate(box, "LeftNPC", -380);
        prelude.RightNPCName = NamePlate(box, "RightNPC", 380);

        prelude.NameYouUI = NamingPanel(root);
        root.SetActive(true);
    }

    static Label NamePlate(SceneObject box, string name, float x)
    {
        var plate = Child(box, name, x, 105);
        Face(plate, "Panel_Title", 200, 44, 3, sliced: true).Color = Plate;
        var label = Label(plate, "Name", "", 24, 4, color: Color.White);
        plate.SetActive(false);
        return label;
    }

    static UINameYou NamingPanel(SceneObject root)
    {
        var o = new SceneObject("NameYou", root);
        // Above the dialogue box, which stays on screen behind it.
        o.Transform.LocalPosition = new Vector3(0, 40, 0);
        o.AddComponent<Panel>().Depth = 30;
        o.AddComponent<BoxCollider>().Size = new Vector2(1600, 640);
        Sprite(o, "Frame", "Panel_Board", 560, 300, 1, sliced: true);
        Label(o, "Title", "请输入你的名字", UiTheme.TitleSize, 3, 0, 100, color: Color.White);
        var panel = o.AddComponent<UINameYou>();
        panel.InputName = Input(o, "InputName", "名字", -40, 20, width: 360);
        panel.DiceBtn = Button(o, "DiceBtn", "随机", 195, 20, 100, UiTheme.Secondary);
        panel.ConfirmBtn = Button(o, "ConfirmBtn", "确定", 0, -90, 220);
        return panel;
    }
}
