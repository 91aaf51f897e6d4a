using static Orlin.ProjectMirel.UI.Kit.UiKit;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>The story panel, the boss module with its warning and speech templates, and the cut-in banner.</summary>
public static partial class BattleHudTemplates
{
    static readonly Color Ink = Color.FromBytes(44, 34, 28);
    const int PictureWidth = 256, PictureHeight = 320;

    /// <summary>
    /// The story panel over the whole HUD: a tap anywhere moves the story on. Its first child holds the two pictures
    /// with their name plates, and the dialog box along the bottom with the typing line and the next-step arrow.
    /// </summary>
    static BattleStoryCtrller StoryPanel(SceneObject root)
    {
        var o = new SceneObject("StoryPanel", root);
        o.AddComponent<Panel>().Depth = 60;
        var story = new SceneObject("StoryRoot", o);
        // The veil only catches taps: on a child of its own its faint alpha stays out of the panel's pictures and box,
        // and a plain listener leaves it untinted, so the field shows behind the story.
        Face(new SceneObject("Veil", o), "Veil", 2000, 800, 0).Color = new Color(0, 0, 0, 0.01f);
        o.AddComponent<BoxCollider>().Size = new Vector2(2000, 800);
        var ctrl = o.AddComponent<BattleStoryCtrller>();
        EventListener.Get(o).OnClickEvent = _ => ctrl.OnClick();

        (ctrl.leftRoot, ctrl.leftPic, ctrl.leftNameRoot, ctrl.leftName) = StorySide(story, "Left", -290);
        (ctrl.rightRoot, ctrl.rightPic, ctrl.rightNameRoot, ctrl.rightName) = StorySide(story, "Right", 290);

        var box = new SceneObject("DialogBox", story);
        box.Transform.LocalPosition = new Vector3(0, -235, 0);
        var bg = new SceneObject("DialogBg", box);
        Face(bg, "Panel_Paper", 880, 150, 10, sliced: true);
        // The box's pointer sits towards the speaker; the background is mirrored for one on the right.
        Face(new SceneObject("Pointer", bg), "Arrow_Up", 28, 28, 11).Transform.LocalPosition = new Vector3(-290, 80, 0);
        ctrl.dialogBgTran = bg.Transform;
        var text = Caption(new SceneObject("Text", box), "", UiTheme.BodySize, 12, color: Ink);
        text.Pivot = Pivot.TopLeft;
        text.Alignment = TextAlignment.Left;
        text.Overflow = LabelOverflow.ClampContent;
        text.Width = 800;
        text.Height = 110;
        text.Transform.LocalPosition = new Vector3(-400, 52, 0);
        ctrl.textLabel = text;

        var next = TapMark(box, "Next", new Vector3(400, -45, 0), 26, 8, 13, Ink);
        ctrl.nextButton = next;
        box.SetActive(false);
        o.SetActive(false);
        return ctrl;
    }

    static (SceneObject, TextureWidget, SceneObject, Label) StorySide(SceneObject story, string side, float x)
    {
        var root = new SceneObject(side, story);
        root.Transform.LocalPosition = new Vector3(x, -10, 0);
        var picture = new SceneObject("Picture", root).AddComponent<TextureWidget>();
        picture.Size = new Vector2(PictureWidth, PictureHeight);
        picture.Depth = 5;
        var plate = TitlePlate(root, "NamePlate", 170, 36, 14, 0, -130);
        var name = PlateWords(plate, "Name", "", 20);
        name.Effect = LabelEffect.Outline;
        name.EffectColor = Color.Black;
        root.SetActive(false);
        return (root, picture, plate.Object, name);
    }

    static UIBtBossModuleCtrller BossModule(SceneObject root)
    {
        var o = new SceneObject("BossModule", root);
        o.AddComponent<Panel>().Depth = 55;
        o.Transform.LocalPosition = new Vector3(0, 60, 0);
        var module = o.AddComponent<UIBtBossModuleCtrller>();
        o.SetActive(false);
        return module;
    }

    static BattleCutinCtrller Cutin(SceneObject root)
    {
        var o = new SceneObject("Cutin", root);
        var cutin = o.AddComponent<BattleCutinCtrller>();
        var anim = TitlePlate(o, "Anim", 220, 60, 45).Object;
        cutin.AnimNode = anim;
        cutin.Image = new SceneObject("Image", anim).AddComponent<TextureWidget>();
        cutin.Image.Size = new Vector2(64, 80);
        cutin.Image.Depth = 46;
        cutin.Image.Transform.LocalPosition = new Vector3(-70, 10, 0);
        OrlinScalingAnimator.GrowIn(anim, 1.6f, 0.25f, Curves.Rise);
        o.SetActive(false);
        return cutin;
    }

    /// <summary>The warning: a red band across the screen with the caption, sliding in and beating, 960 units wide.</summary>
    static SceneObject BuildBossWarning()
    {
        var o = new SceneObject(UIBtBossModuleCtrller.WarningTemplate);
        var band = new SceneObject("Band", o);
        Face(band, "Boss_Warning_Band", 960, 90, 2, sliced: true).Alpha = 0.9f;
        var sweep = band.AddComponent<OrlinScalingAnimator>();
        sweep.AnimationLength = 0.3f;
        sweep.InitialScale = new Vector3(1, 0, 1);
        sweep.TargetScale = Vector3.One;
        sweep.StaticScale = Vector3.One;
        foreach (var slot in sweep.curves) slot.Curve = Curves.Rise;
        var caption = new SceneObject("Caption", o);
        Face(caption, "Boss_Warning_Text", 260, 56, 4);
        foreach (var xMark in new[] { -200f, 200f }) Face(new SceneObject("Mark", caption), "Boss_Warning_Mark", 48, 48, 4).Transform.LocalPosition = new Vector3(xMark, 0, 0);
        var beat = caption.AddComponent<OrlinScalingAnimator>();
        beat.AnimationLength = 0.5f;
        beat.LoopMode = OrlinAnimator.ELoopMode.LOOP;
        beat.InitialScale = Vector3.One;
        beat.TargetScale = new Vector3(1.12f, 1.12f, 1);
        beat.StaticScale = Vector3.One;
        foreach (var slot in beat.curves) slot.Curve = Curves.Polyline((0, 0), (0.5f, 1), (1, 0));
        return o;
    }

    /// <summary>The boss speech box: the boss's picture beside a paper box with the line, growing in.</summary>
    static SceneObject BuildBossSpeak()
    {
        var o = new SceneObject(UIBtBossModuleCtrller.SpeakTemplate);
        var speak = o.AddComponent<BossSpeakCtrller>();
        // The player taps the box to go on; the module that shows it takes the tap.
        o.AddComponent<BoxCollider>().Size = new Vector2(520, 120);
        var anim = new SceneObject("Animation", o);
        speak.animation = anim;
        Face(anim, "Panel_Paper", 520, 120, 10, sliced: true);
        speak.image = new SceneObject("Image", anim).AddComponent<TextureWidget>();
        speak.image.Size = new Vector2(128, 160);
        speak.image.Depth = 11;
        speak.image.Transform.LocalPosition = new Vector3(-200, 20, 0);
        speak.dialog = Caption(new SceneObject("Dialog", anim), "", UiTheme.SmallSize, 12, color: Ink);
        speak.dialog.Transform.LocalPosition = new Vector3(60, 0, 0);
        OrlinScalingAnimator.GrowIn(anim, 0.4f, 0.3f, Curves.Rise);
        return o;
    }
}
