using StateMachines;
using static Orlin.ProjectMirel.UI.Kit.UiKit;
using Orlin.ProjectMirel.Battle.Results;
using Orlin.ProjectMirel.Features.Tutorial.Actions;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The tutorial's objects under "UI/SquanderGuidance/": the judgment machine and one object per shipped stage, each
/// with its graph, its mask, its dialogue with a character on either side, its finger and its quit button.
/// </summary>
public static class TutorialTemplates
{
    /// <summary>The stages whose objects ship: the guided path up to the supporter lesson, and the trial tower's lesson.</summary>
    public static readonly int[] ShippedStages = FirstStages(30);

    const int BoxDepth = 2, NpcDepth = 3, TextDepth = 4, QuitDepth = 5, FingerDepth = 8;
    static readonly Color Plate = Color.FromBytes(70, 56, 96);

    // The dialogue board spans the height from 70 down to -110: on the home screen that is below the ticker strip (its
    // bottom at 73) and above the heroes' level plates and the main buttons' band (from -138 down). The pictures keep
    // the portraits' 4:5 shape.
    const int BoardWidth = 880, BoardHeight = 180, BoardY = -20, BoardInset = 10;
    const int PictureWidth = 136, PictureHeight = 170;
    const int StoryWidth = 580, StoryHeight = 116, StoryTop = 40;
    const int PlateWidth = 160, PlateHeight = 32, PlateY = 62;
    const int QuitWidth = 160, QuitDrop = 34;

    // Filled by hand: the library's range copies itself with a vector loop that the JIT compiles at every start, as
    // the templates are registered before the first frame.
    static int[] FirstStages(int count)
    {
        var stages = new int[count];
        for (var i = 0; i < count; i++) stages[i] = i + 1;
        return stages;
    }

    public static void Register(Templates templates)
    {
        foreach (var stage in ShippedStages)
        {
            var id = stage.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Template(templates, Squander.UIPath.TrimEnd('/'), id, () => BuildStage(id));
        }
        Template(templates, LoadDraft.Draft_Path.TrimEnd('/'), "Draft", BuildDraftFrame);
        // The battle's result panels load the board from the battle widgets' resource type, beside their own.
        Template(templates, BattleResultTemplates.Directory, GuidanceBoard.TemplateName, BuildGuidance);
        foreach (var slide in Slides)
        {
            var name = slide.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Template(templates, LoadDraft.Draft_Path.TrimEnd('/'), name, () => BuildSlide(name));
        }
    }

    /// <summary>The slides the table's rows name, each one picture of the art kit.</summary>
    public static readonly int[] Slides = [1, 2];

    public const string SlidePicturePath = "Texture/Guidance/Draft";

    /// <summary>
    /// The slide frame: a board with the slide on its right, the character and his name on its left, the sentence
    /// below. It spans the height from 170 down to -230, so that on the home screen the feature buttons with their
    /// countdown stay in sight above it and the main buttons below.
    /// </summary>
    static SceneObject BuildDraftFrame()
    {
        var root = new SceneObject("Draft");
        var displayer = root.AddComponent<DraftDisplayer>();
        var content = Child(root, "content", 0, -30);
        Sprite(content, "Board", "Panel_Board", 700, 400, BoxDepth, sliced: true);
        var npc = Child(content, "NPC", -230, 30).AddComponent<TextureWidget>();
        (npc.Width, npc.Height, npc.Depth) = (180, 240, TextDepth);
        displayer.NPC = npc;
        var plate = TitlePlate(content, "Name", 180, 40, TextDepth, -230, -110, Plate);
        displayer.NPCName = PlateWords(plate, "Label", "", 22, Color.White);
        var slideBack = Sprite(content, "SlideBack", "Panel_Inner", 420, 246, TextDepth, 100, 40, sliced: true);
        displayer.Root = Child(slideBack.Object, "Root").Transform;
        var story = Label(content, "StoryLabel", "", UiTheme.SmallSize, TextDepth + 1, -320, -140, Pivot.TopLeft, Color.White);
        (story.Overflow, story.Width, story.Height) = (LabelOverflow.ShrinkContent, 640, 56);
        displayer.StoryLabel = story;
        var animation = Child(root, "animation");
        displayer.Begin = Fade(animation, "Begin", content, 0, 1, 0.3f);
        displayer.Change = Fade(animation, "Change", slideBack.Object, 0, 1, 0.3f);
        return root;
    }

    static SceneObject BuildSlide(string name)
    {
        var picture = new SceneObject(name).AddComponent<TextureWidget>();
        picture.MainTexture = BuiltInResources.Load<Texture>(SlidePicturePath + name);
        (picture.Width, picture.Height, picture.Depth) = (400, 226, TextDepth + 1);
        return picture.Object;
    }

    /// <summary>The judgment machine "UI/SquanderGuidance/ConditionalJudgment" under the controller's object.</summary>
    public static StateMachine BuildJudgment(SceneObject parent)
    {
        var machine = new SceneObject(Squander.ConditionalJudgment, parent).AddComponent<StateMachine>();
        machine.Use(TutorialGraphs.Get(Squander.ConditionalJudgment));
        return machine;
    }

    static SceneObject BuildStage(string id)
    {
        var root = new SceneObject(id);
        var shade = BuildObstacle(root);
        var npc = BuildNpc(root);
        new SceneObject(Init.SketchName, root);
        var draft = new SceneObject(Init.DraftName, root);
        var finger = BuildFinger(root);
        var layout = root.AddComponent<GuidanceLayout>();
        (layout.Boards, layout.Shade, layout.Finger, layout.FingerArea) = ([npc, draft], shade, finger, FingerArea);
        var init = root.AddComponent<Init>();
        var driver = root.AddComponent<Stimulate>();
        driver.initBehaviour = init;
        driver.FSM = root.AddComponent<StateMachine>();
        driver.FSM.Use(TutorialGraphs.Get(id));
        return root;
    }

    static GuidanceShade BuildObstacle(SceneObject root)
    {
        var o = new SceneObject(Init.ObstacleName, root);
        o.AddComponent<BoxCollider>().Size = new Vector2(LoadRect.ValidWidth, LoadRect.ValidHeight);
        // The mask takes every click of the stage's own pictures and words, but not of its skip button.
        o.AddComponent<MeshCollider>().Depth = QuitDepth - 1;
        EventListener.Get(o);
        var shade = new SceneObject("Shade", o).AddComponent<GuidanceShade>();
        shade.Atlas = KitAtlas.Complex();
        (shade.Width, shade.Height, shade.Depth) = (LoadRect.ValidWidth, LoadRect.ValidHeight, 0);
        return shade;
    }

    /// <summary>
    /// The dialogue: one board across the middle of the screen that holds all of it, the speaker's picture at his end
    /// and his name plate over the sentence on his side, and the quit button under its right end, so that nothing of
    /// it reaches the controls around it; the stage's layout moves it off the mask's hole.
    /// </summary>
    static SceneObject BuildNpc(SceneObject root)
    {
        var npc = Child(root, Init.NpcName);
        var content = Child(npc, "content", 0, BoardY);
        var box = Child(content, "box");
        PopupBoard(box, BoardWidth, BoardHeight, BoxDepth, name: "Frame");
        var pictureX = BoardWidth / 2 - BoardInset - PictureWidth / 2;
        var left = Picture(content, "left_dialog_npc", -pictureX);
        var right = Picture(content, "right_dialog_npc", pictureX);
        var story = Label(content, "story_label", "", UiTheme.BodySize, TextDepth, -StoryWidth / 2, StoryTop, Pivot.TopLeft, Color.White);
        (story.Overflow, story.Width, story.Height) = (LabelOverflow.ShrinkContent, StoryWidth, StoryHeight);
        var plateX = (StoryWidth - PlateWidth) / 2;
        var nameLeft = NamePlate(content, "name_left", -plateX);
        var nameRight = NamePlate(content, "name_right", plateX);
        var animation = Child(npc, "animation");
        Fade(animation, "npc_left_show", left.Object, 0, 1, 0.3f);
        Fade(animation, "npc_right_show", right.Object, 0, 1, 0.3f);
        Shock(animation, "npc_left_shock", left.Object);
        Shock(animation, "npc_right_shock", right.Object);
        var names = Child(animation, "dialog_name_show");
        Pulse(names, nameLeft, 1.08f, 0.3f);
        Pulse(names, nameRight, 1.08f, 0.3f);
        names.AddComponent<OrlinAnimatorTotalCommander>();
        var quit = Button(npc, Init.QuitName, "跳过引导", BoardWidth / 2 - QuitWidth / 2, BoardY - BoardHeight / 2 - QuitDrop, QuitWidth, UiTheme.Secondary, QuitDepth);
        EventListener.Get(quit.Object);
        return npc;
    }

    static TextureWidget Picture(SceneObject parent, string name, float x)
    {
        var picture = Child(parent, name, x, 0).AddComponent<TextureWidget>();
        (picture.Width, picture.Height, picture.Depth) = (PictureWidth, PictureHeight, NpcDepth);
        return picture;
    }

    static SceneObject NamePlate(SceneObject parent, string name, float x)
    {
        var plate = TitlePlate(parent, name, PlateWidth, PlateHeight, TextDepth, x, PlateY, Plate);
        PlateWords(plate, "Label", "", 22, Color.White);
        plate.Object.SetActive(false);
        return plate.Object;
    }

    /// <summary>A character's shake: a short jolt of its picture, played by the returned commander.</summary>
    internal static OrlinAnimatorTotalCommander Shock(SceneObject parent, string name, SceneObject target)
    {
        var host = Child(parent, name);
        Pulse(host, target, 1.06f, 0.2f);
        return host.AddComponent<OrlinAnimatorTotalCommander>();
    }

    const int FingerSize = 80, FingerReach = 26;

    /// <summary>What the finger's picture covers around its tip.</summary>
    static readonly RectF FingerArea = new(FingerReach - FingerSize / 2, -FingerReach - FingerSize / 2, FingerSize, FingerSize);

    /// <summary>The finger: its picture with the tip at the object's origin, a click pulse and a drag sway.</summary>
    static SceneObject BuildFinger(SceneObject root)
    {
        var finger = new SceneObject(Init.FingerName, root);
        var picture = Sprite(finger, "finger", "finger", FingerSize, FingerSize, FingerDepth, FingerReach, -FingerReach);
        var animation = Child(picture.Object, "animation");
        var click = Child(animation, "animation_click");
        Pulse(click, picture.Object, 0.85f, 0.8f, loop: true);
        click.AddComponent<OrlinAnimatorTotalCommander>();
        var drag = Child(animation, "animation_drag");
        Pulse(drag, picture.Object, 1.1f, 1.2f, loop: true);
        drag.AddComponent<OrlinAnimatorTotalCommander>();
        return finger;
    }

    /// <summary>The add-a-friend lesson's board over a battle result panel: its mask, caption and finger.</summary>
    static SceneObject BuildGuidance()
    {
        var root = new SceneObject(GuidanceBoard.TemplateName);
        var board = root.AddComponent<GuidanceBoard>();
        var mask = new SceneObject("MC", root);
        mask.AddComponent<BoxCollider>().Size = new Vector2(GuidanceBoard.ValidWidth, GuidanceBoard.ValidHeight);
        board.MC = mask.AddComponent<MeshCollider>();
        var hint = Child(root, "Hint", 0, -40);
        Sprite(hint, "Frame", "bg_select", 360, 56, 20, sliced: true);
        board.caption = Label(hint, "caption", "", UiTheme.BodySize, 21, color: UiTheme.Gold);
        board.Finger = Sprite(root, "Finger", "finger", 80, 80, 22, 446, -286).Transform;
        OrlinScalingAnimator.GrowIn(hint, 0.6f, 0.3f, Curves.Polyline((0, 0), (0.7f, 1.08f), (1, 1)));
        board.Anim = root.AddComponent<OrlinAnimatorTotalCommander>();
        return root;
    }
}
