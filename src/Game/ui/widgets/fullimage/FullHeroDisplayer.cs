/*
 * Animates a copy of source and leaves source itself alone. PlayEnterEffects makes the copy, whose
 * starting size, position and angles go into the init fields, then hides the figures beneath, asks
 * for the big picture and starts Enter. Enter and Exit both move the copy by giving Place a
 * progress between 0 and 1. A tap ends a running entry, disposes the panel with its exit effects
 * and shows the figures again. Set source and BundleName before the entry begins, because both are
 * read there.
 */
using System.Collections;

namespace Orlin.ProjectMirel.UI.Widgets.FullImage;

/// <summary>
/// A hero's card art at full size: a copy of a small picture grows, in half a second, into a 640 by 960 portrait
/// turned a quarter round, showing the big picture; a tap anywhere shrinks it back and closes it. The card detail
/// screen's figure is hidden meanwhile. Template "FullHeroLoader" of "uicommon".
/// </summary>
public sealed class FullHeroDisplayer : OrlinUIBase
{
    static BundleManager? Bundles => BundleManager.Current;

    public const string TemplateName = "FullHeroLoader", TemplateCategory = "uicommon", ResTypeBig = "cardimagesbig";
    public const float animationTime = 0.5f;
    const string Category = "UI";
    const int CopyDepth = 10, PanelDepth = 3200;
    const float VeilAlpha = 0.85f;

    public TextureWidget? source;
    public string? BundleName;
    public EventListener? button;
    public OrlinAnimatorTotalCommander? anim_in, anim_out;
    public Action? E_OnClose;

    public TextureWidget? SourceTexture;
    public Vector3 initCenterPos, initEularAngle;
    public int initWidth, initHeight;
    public Vector3 tarCenterPos = Vector3.Zero, tarEularAngle = new(0, 0, 90);
    public int tarWidth = 640, tarHeight = 960;
    Routine? _entering;
    Action? _onEntered;

    /// <summary>The copy's object, none before the copy is made.</summary>
    public SceneObject? SourceGo => SourceTexture?.Object;

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        CreateFullHeroTexture();
        if (button is not null)
            button.OnClickEvent = _ =>
            {
                // Unhooked first, so a second tap during the exit cannot dispose again. The entry
                // is finished next, so Enter and Exit never move the copy at the same time.
                button.OnClickEvent = null;
                FinishEntering();
                Dispose(onDisposed: null, playEffects: true, blockScreen: true);
                ShowFiguresBelow(true);
            };
        ShowFiguresBelow(false);
        // Needs the copy made above, as the big picture goes into it; without a BundleName the
        // copy keeps the small one.
        if (SourceTexture is not null && !string.IsNullOrEmpty(BundleName)) Bundles?.SetUITexture(SourceTexture, ResTypeBig, BundleName, null);
        _onEntered = onEnterScreen;
        _entering = StartRoutine(Enter());
    }

    static void ShowFiguresBelow(bool active)
    {
        foreach (var screen in FeatureModules.Doors<IFiguresUnderFullImage>()) screen.ShowFigures(active);
    }

    /// <summary>A tap while the art still grows ends the entry where it is, so that the exit can run.</summary>
    void FinishEntering()
    {
        // A null _entering means the entry has already ended and its callback has run.
        if (_entering is null) return;
        StopRoutine(_entering);
        Entered();
    }

    void Entered()
    {
        // Both fields are cleared before the callback runs, so it fires once whether the entry ran
        // out or a tap cut it short.
        _entering = null;
        var onEntered = _onEntered;
        _onEntered = null;
        DelegateX.InvokeSafely(onEntered);
    }

    protected override void PlayExitEffects(Action onExitScreen) => StartRoutine(Exit(onExitScreen));

    protected override void DoDispose()
    {
        if (button is not null) button.OnClickEvent = null;
        // Taken out and cleared before the call, so a repeated dispose does not raise it again.
        var onClose = E_OnClose;
        E_OnClose = null;
        DelegateX.InvokeSafely(onClose);
    }

    /// <summary>Copies the small picture under this panel at the size and place it has on screen.</summary>
    void CreateFullHeroTexture()
    {
        if (source is null) return;
        var subUI = SceneObject.Find(UIPaths.SubUI);
        Assert.AssertNotNull(subUI);
        var copy = SceneObject.Instantiate(source.Object, Object, false);
        copy.Transform.Position = source.Transform.Position;
        copy.Transform.Rotation = source.Transform.Rotation;
        // Multiplies the local scales from the source up to, but not including, SubUI. A 200 wide
        // picture scaled 0.5 under a parent scaled 0.8 gives 200 * 0.4 = 80.
        var scale = Vector3.One;
        var walk = source.Object;
        while (walk is not null && walk != subUI)
        {
            scale *= walk.Transform.LocalScale;
            walk = walk.Parent;
        }
        if (walk is null) DebugLog.LogError("Cannot find " + UIPaths.SubUI, Category);
        var texture = SourceTexture = copy.GetComponent<TextureWidget>();
        if (texture is not null)
        {
            texture.Width = (int)(texture.Width * scale.X);
            texture.Height = (int)(texture.Height * scale.Y);
            texture.Depth = CopyDepth;
        }
        // The scale now sits in the width and height, so leaving it on the transform would apply
        // it twice.
        copy.Transform.LocalScale = Vector3.One;
        initWidth = texture?.Width ?? 0;
        initHeight = texture?.Height ?? 0;
        // Read after the world position and rotation were copied, so these are the same place
        // expressed under this panel, which Place works in.
        initCenterPos = copy.Transform.LocalPosition;
        initEularAngle = Wrap(copy.Transform.LocalEulerAngles);
    }

    IEnumerator Enter()
    {
        anim_in?.PlayAll(null);
        var t = 0f;
        while (true)
        {
            // Doubling t maps the half second onto 0 to 1: at 0.25 s the progress is 0.5. Changing
            // animationTime means changing this factor here and in Exit.
            t += Time.DeltaTime;
            if (t >= animationTime) break;
            Place(t * 2);
            yield return null;
        }
        Place(1);
        Entered();
    }

    IEnumerator Exit(Action onExit)
    {
        anim_out?.PlayAll(null);
        // Runs the same path backwards, from full size down to the recorded start.
        var t = animationTime;
        while (true)
        {
            t -= Time.DeltaTime;
            if (t <= 0) break;
            Place(t * 2);
            yield return null;
        }
        Place(0);
        DelegateX.InvokeSafely(onExit);
    }

    /// <summary>The copy between its start (0) and its full size (1); the two ends are set exactly.</summary>
    void Place(float k)
    {
        // Without a copy nothing moves, but Enter and Exit still run their time and call back.
        if (SourceTexture is not { } texture) return;
        // From a start width of 100, k = 0.5 gives 100 + 0.5 * 540 = 370.
        var (width, height, position, angles) = k switch
        {
            <= 0 => (initWidth, initHeight, initCenterPos, initEularAngle),
            >= 1 => (tarWidth, tarHeight, tarCenterPos, tarEularAngle),
            _ => ((int)(initWidth + k * (tarWidth - initWidth)), (int)(initHeight + k * (tarHeight - initHeight)),
                Vector3.Lerp(initCenterPos, tarCenterPos, k), Vector3.Lerp(initEularAngle, tarEularAngle, k)),
        };
        texture.Width = width;
        texture.Height = height;
        texture.Transform.LocalPosition = position;
        texture.Transform.LocalRotation = Transform.FromEuler(angles);
    }

    static Vector3 Wrap(Vector3 degrees) => new(Wrap(degrees.X), Wrap(degrees.Y), Wrap(degrees.Z));

    /// <summary>
    /// The remainder keeps the sign of its input, hence the added turn: -90 becomes 270, and 360
    /// becomes 0. Start angles thus lie from 0 up to 360 before they are interpolated towards the
    /// target's 90.
    /// </summary>
    static float Wrap(float degrees) => ((degrees % 360) + 360) % 360;

    /// <summary>A veil that fades in behind the picture and out with it, and a press area over the whole screen.</summary>
    public static SceneObject Build()
    {
        var atlas = KitAtlas.Complex();
        var root = new SceneObject(TemplateName);
        root.AddComponent<Panel>().Depth = PanelDepth;
        var viewer = root.AddComponent<FullHeroDisplayer>();
        var veil = new SceneObject("Veil", root).AddComponent<Sprite>();
        (veil.Atlas, veil.SpriteName, veil.Width, veil.Height) = (atlas, "Veil", ScreenBlocker.Size, ScreenBlocker.Size);
        (veil.Color, veil.Depth, veil.ClickAreaFollowsSize) = (new Color(0.02f, 0.02f, 0.05f, VeilAlpha), 1, false);
        // The collider spans the whole veil, so a tap on any part of it reaches the button hooked
        // below.
        veil.AddComponent<BoxCollider>().Size = new Vector2(ScreenBlocker.Size, ScreenBlocker.Size);
        veil.AddComponent<BackKeyTarget>();
        viewer.button = EventListener.Get(veil.Object);
        viewer.anim_in = Fade(root, "AnimIn", veil.Object, 0, VeilAlpha);
        viewer.anim_out = Fade(root, "AnimOut", veil.Object, VeilAlpha, 0);
        return root;
    }

    /// <summary>
    /// Lasts animationTime, so the veil's fade keeps pace with the picture's growing or shrinking.
    /// </summary>
    static OrlinAnimatorTotalCommander Fade(SceneObject root, string name, SceneObject target, float from, float to)
    {
        var o = new SceneObject(name, root);
        var fade = o.AddComponent<OrlinWidgetAlphaAnimator>();
        (fade.target, fade.AnimationLength, fade.InitAlpha, fade.TargetAlpha) = (target, animationTime, from, to);
        return o.AddComponent<OrlinAnimatorTotalCommander>();
    }
}
