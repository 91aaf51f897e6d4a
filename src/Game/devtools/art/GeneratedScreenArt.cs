/*
 * Builds small scene-object trees in code and registers a factory for each under a directory and
 * name. Register only stores the factories; a tree and its textures are made when a factory runs,
 * and each run makes a new one. The names come partly from LoadingUI and TouchManager, so the
 * paths registered here follow those constants. LoadingPicture, TouchRing and EmoteBubble each
 * return the root object, with their widgets on child objects.
 */
namespace Orlin.ProjectMirel.DevTools.Art;

/// <summary>
/// Generated built-in templates of the app services, registered with the engine under the built-in resource
/// directories that Preference/BuildTarget.xml names: the loading pictures "UILoading/load_image_2" to "_4" (a
/// gradient scene with a silhouette and the percentage label), the touch ring "Common/touchScreen" and the story
/// characters' emotion bubbles "NpcEm/npc01" to "npc05".
/// </summary>
public static class GeneratedScreenArt
{
    public const string LoadingDirectory = "UILoading";
    public const string CommonDirectory = "Common";
    public const string EmoteDirectory = "NpcEm";
    public const float TouchSeconds = 0.4f;

    // Sky, ground and silhouette colours of the three loading pictures.
    static readonly (Color Top, Color Bottom, Color Figure)[] LoadingPalettes =
    [
        (new(0.16f, 0.22f, 0.45f), new(0.55f, 0.35f, 0.30f), new(0.08f, 0.08f, 0.14f)),
        (new(0.10f, 0.30f, 0.28f), new(0.60f, 0.62f, 0.35f), new(0.05f, 0.12f, 0.10f)),
        (new(0.30f, 0.12f, 0.30f), new(0.85f, 0.45f, 0.25f), new(0.14f, 0.05f, 0.12f)),
    ];

    /// <summary>
    /// The position sets the resource number, the first mark being "npc01", so reordering the marks
    /// changes which bubble a name gives. The length sets how many are registered.
    /// </summary>
    static readonly string[] EmoteMarks = ["！", "？", "…", "♪", "怒"];

    public static void Register(Templates templates)
    {
        for (var i = 0; i < LoadingPalettes.Length; i++)
        {
            // The pictures are numbered from 2, so palettes 0, 1 and 2 become pictures 2, 3 and 4.
            // The copies n and palette are made inside the loop because the factory runs later;
            // capturing i itself would give every factory its final value, 3.
            var n = i + 2;
            var palette = LoadingPalettes[i];
            templates.Register(LoadingDirectory + "/" + LoadingUI.PicturePrefix + n, () => LoadingPicture(LoadingUI.PicturePrefix + n, palette));
        }
        templates.Register(CommonDirectory + "/" + TouchManager.EffectName, TouchRing);
        for (var id = 1; id <= EmoteMarks.Length; id++)
        {
            var mark = EmoteMarks[id - 1];
            // The fixed "npc0" prefix gives two-digit numbers only for ids 1 to 9.
            var name = "npc0" + id;
            templates.Register(EmoteDirectory + "/" + name, () => EmoteBubble(name, mark));
        }
    }

    static SceneObject LoadingPicture(string name, (Color Top, Color Bottom, Color Figure) palette)
    {
        var picture = new SceneObject(name);
        var sky = new SceneObject("Scene", picture).AddComponent<TextureWidget>();
        // A small texture of 8 by 128 is stretched over the 1136 by 640 scene.
        sky.MainTexture = TextureFactory.Gradient(8, 128, palette.Top, palette.Bottom, name + "_sky");
        sky.Size = new Vector2(1136, 640);
        var hill = new SceneObject("Hill", picture).AddComponent<TextureWidget>();
        // The round texture is stretched to 900 by 360, which flattens it into a wide hill. Hill,
        // figure and head share one colour, so where they overlap they read as a single
        // silhouette.
        hill.MainTexture = TextureFactory.Circle(128, palette.Figure, name + "_hill");
        hill.Size = new Vector2(900, 360);
        hill.Depth = 1;
        hill.Transform.LocalPosition = new Vector3(-260, -330, 0);
        var figure = new SceneObject("Figure", picture).AddComponent<TextureWidget>();
        figure.MainTexture = TextureFactory.RoundedRect(64, 128, 24, palette.Figure, name + "_figure");
        figure.Size = new Vector2(90, 180);
        figure.Depth = 2;
        figure.Transform.LocalPosition = new Vector3(-300, -110, 0);
        var head = new SceneObject("Head", picture).AddComponent<TextureWidget>();
        head.MainTexture = TextureFactory.Circle(64, palette.Figure, name + "_head");
        head.Size = new Vector2(64, 64);
        head.Depth = 2;
        head.Transform.LocalPosition = new Vector3(-300, 20, 0);
        var stage = new SceneObject("Stage", picture).AddComponent<UILoadingStage>();
        var percent = new SceneObject("lbPercent", stage.Object).AddComponent<Label>();
        percent.FontSize = 28;
        percent.Width = 160;
        percent.Height = 40;
        // Well above the depths 1 and 2 of the silhouette, so the percentage is not hidden behind
        // it.
        percent.Depth = 10;
        percent.Effect = LabelEffect.Outline;
        percent.Alignment = TextAlignment.Right;
        percent.Transform.LocalPosition = new Vector3(440, -236, 0);
        // The stage component gets its label by this assignment; the label's text is not set here.
        stage.lbPercent = percent;
        return picture;
    }

    static SceneObject TouchRing()
    {
        // Both animators sit on the root, not on the ring, and share TouchSeconds, so growth and
        // fade end together. The scale runs from 0.5 to 1.5, taking the 48-pixel ring from 24 to
        // 72 pixels across.
        var effect = new SceneObject(TouchManager.EffectName);
        var ring = new SceneObject("Ring", effect).AddComponent<TextureWidget>();
        ring.MainTexture = TextureFactory.Circle(64, new Color(1f, 0.95f, 0.7f, 0.7f), "touch_ring");
        ring.Size = new Vector2(48, 48);
        ring.Depth = 50;
        // The ring grows and fades out; the touch manager hides it when the group ends.
        var grow = effect.AddComponent<OrlinScalingAnimator>();
        grow.AnimationLength = TouchSeconds;
        grow.InitialScale = new Vector3(0.5f, 0.5f, 1);
        grow.TargetScale = new Vector3(1.5f, 1.5f, 1);
        // Every slot gets the same curve, so no part of the scaling runs ahead of another and the
        // ring stays round.
        foreach (var slot in grow.curves) slot.Curve = Curves.Rise;
        var fade = effect.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.AnimationLength = TouchSeconds;
        fade.InitAlpha = 1;
        fade.TargetAlpha = 0;
        fade.curves[0].Curve = Curves.Rise;
        effect.AddComponent<OrlinAnimatorTotalCommander>();
        return effect;
    }

    static SceneObject EmoteBubble(string name, string mark)
    {
        var bubble = new SceneObject(name);
        var back = new SceneObject("Bubble", bubble).AddComponent<TextureWidget>();
        back.MainTexture = TextureFactory.RoundedRect(96, 72, 20, new Color(1f, 1f, 1f, 0.92f), name + "_bubble");
        // The texture of 96 by 72 is shown at 72 by 54, three quarters in both directions, so the
        // rounded corners keep their shape. A size with another ratio would stretch them.
        back.Size = new Vector2(72, 54);
        var label = new SceneObject("Mark", bubble).AddComponent<Label>();
        label.Text = mark;
        label.FontSize = 30;
        label.Color = new Color(0.2f, 0.15f, 0.1f);
        label.Depth = 1;
        return bubble;
    }
}
