using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Features.Home.Naming;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The tutorial scene built in code: the story blocks with their caption and skip button, a dusk background, the
/// dialogue box with a name plate on each side, a tap area over the whole screen, the naming panel and the closing
/// curtain, under the prelude's controller.
/// </summary>
public static class PreludeScene
{
    static readonly Color Plate = Color.FromBytes(70, 56, 96);
    const int BlockCount = 3;
    const float BlockSeconds = 4f, CaptionDelay = 0.8f;
    // The speakers stand behind the dialogue box's upper edge, one at either end of it.
    const float SpeakerX = 360, SpeakerY = 20;
    const int SpeakerWidth = 320, SpeakerHeight = 400;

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
        prelude.BattleScene = sky.Object;
        var driver = new SceneObject("Driver", root);
        driver.AddComponent<BoxCollider>().Size = new Vector2(1600, 640);
        prelude.Driver = driver.AddComponent<Button>();
        BuildBlocks(root, prelude);

        var box = Child(root, "DialogGroup", 0, -220);
        prelude.DialogGroup = box;
        PopupBoard(box, 1000, 170, 2, name: "Frame");
        var line = Label(box, "DialogLabel", "", UiTheme.HeadingSize, 4, -460, 50, Pivot.TopLeft, Color.White);
        line.Overflow = LabelOverflow.ShrinkContent;
        line.Width = 920;
        line.Height = 110;
        prelude.DialogLabel = line;
        prelude.LeftNPCName = NamePlate(box, "LeftNPCName", -380);
        prelude.RightNPCName = NamePlate(box, "RightNPCName", 380);
        BuildSpeakers(root, prelude);

        prelude.NameYouUI = NamingPanel(root);
        var mask = Curtain(root, "MaskGroup", 40);
        prelude.MaskGroup = mask.Object;
        prelude.Read2Game = Fade(root, "Read2Game", mask.Object, 0, 1, 0.8f);
        mask.Object.SetActive(false);
        root.SetActive(true);
    }

    /// <summary>The story blocks, one landscape fading in after another with the caption below, the skip button and the cover that falls when the battle starts.</summary>
    static void BuildBlocks(SceneObject root, PreludeManager prelude)
    {
        var group = new SceneObject("Blocks", root);
        var blocks = new List<OrlinAnimatorTotalCommander>();
        var objects = new List<SceneObject>();
        for (var i = 1; i <= BlockCount; i++)
        {
            var picture = new SceneObject("Block" + i, group).AddComponent<TextureWidget>();
            picture.MainTexture = BuiltInResources.Load<Texture>("Texture/Prelude/Block" + i);
            (picture.Width, picture.Height, picture.Depth) = (1280, 720, 1);
            blocks.Add(Fade(group, "Anim" + i, picture.Object, 0, 1, 1.2f));
            picture.Object.SetActive(false);
            objects.Add(picture.Object);
        }
        (prelude.Blocks, prelude.BlockObjects) = ([.. blocks], [.. objects]);
        prelude.BlockDurations = [.. Enumerable.Repeat(BlockSeconds, BlockCount)];
        prelude.TypeWriterDurations = [.. Enumerable.Repeat(CaptionDelay, BlockCount)];
        var band = PopupBoard(group, 1000, 80, 2, name: "CaptionBand");
        At(band.Object, 0, -250);
        band.Color = Color.White.WithAlpha(0.8f);
        prelude.BlockLabel = Label(group, "BlockLabel", "", UiTheme.TitleSize, 3, 0, -250, color: Color.White);
        prelude.Skip = Button(root, "Skip", "跳过", 490, 270, 140, UiTheme.Secondary, 20);
        prelude.SkipAnim = Fade(root, "SkipAnim", prelude.Skip.Object, 0, 1, 0.5f);
        var cover = Curtain(root, "SkipCover", 30);
        prelude.SkipCoverAnim = Fade(root, "SkipCoverAnim", cover.Object, 0, 1, 0.5f);
        cover.Color = cover.Color.WithAlpha(0);
    }

    /// <summary>A speaker's picture on each side standing on the dialogue box, with its entrance and its shake.</summary>
    static void BuildSpeakers(SceneObject root, PreludeManager prelude)
    {
        var speakers = Child(root, "Speakers", 0, 0);
        var animation = Child(root, "SpeakerAnimation", 0, 0);
        prelude.LeftNPC = Speaker(speakers, "LeftNPC", -SpeakerX);
        prelude.RightNPC = Speaker(speakers, "RightNPC", SpeakerX);
        prelude.NPCLeftShow = Fade(animation, "NPCLeftShow", prelude.LeftNPC.Object, 0, 1, 0.3f);
        prelude.NPCRightShow = Fade(animation, "NPCRightShow", prelude.RightNPC.Object, 0, 1, 0.3f);
        prelude.LeftNPCShake = TutorialTemplates.Shock(animation, "LeftNPCShake", prelude.LeftNPC.Object);
        prelude.RightNPCShake = TutorialTemplates.Shock(animation, "RightNPCShake", prelude.RightNPC.Object);
    }

    static TextureWidget Speaker(SceneObject parent, string name, float x)
    {
        var picture = Child(parent, name, x, SpeakerY).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (SpeakerWidth, SpeakerHeight, 1);
        picture.MainTexture = BuiltInResources.Load<Texture>(PreludeManager.TransTxt);
        return picture;
    }

    /// <summary>A black sheet over the whole scene.</summary>
    static TextureWidget Curtain(SceneObject root, string name, int depth)
    {
        var sheet = new SceneObject(name, root).AddComponent<TextureWidget>();
        sheet.MainTexture = TextureFactory.White;
        (sheet.Width, sheet.Height, sheet.Depth, sheet.Color) = (1600, 900, depth, Color.Black);
        return sheet;
    }

    static Label NamePlate(SceneObject box, string name, float x)
    {
        var plate = TitlePlate(box, name, 200, 44, 3, x, 105, Plate);
        var label = PlateWords(plate, "Name", "", 24, Color.White);
        plate.Object.SetActive(false);
        return label;
    }

    static UINameYou NamingPanel(SceneObject root)
    {
        var o = new SceneObject("NameYou", root);
        // Above the dialogue box, which stays on screen behind it.
        o.Transform.LocalPosition = new Vector3(0, 40, 0);
        o.AddComponent<Panel>().Depth = 30;
        o.AddComponent<BoxCollider>().Size = new Vector2(1600, 640);
        PopupBoard(o, 560, 300, 1, name: "Frame");
        Label(o, "Title", "请输入你的名字", UiTheme.TitleSize, 3, 0, 100, color: Color.White);
        var panel = o.AddComponent<UINameYou>();
        panel.InputName = Input(o, "InputName", "名字", -40, 20, width: 360);
        panel.DiceBtn = Button(o, "DiceBtn", "随机", 195, 20, 100, UiTheme.Secondary);
        panel.ConfirmBtn = Button(o, "ConfirmBtn", "确定", 0, -90, 220);
        return panel;
    }
}
