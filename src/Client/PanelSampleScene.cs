/*
 * Plays a scripted click test on an animated panel, with no one at the mouse. Register loads the
 * scene, and Build assembles the panel, its button and the enter effect, then hands the panel to a
 * Driver. From OnUpdate the Driver starts the entry, sends clicks through the engine's input and
 * logs the count that the button's listener keeps in SamplePanel.Clicks. The second half of the
 * run waits for the entry's callback.
 */
using System.Numerics;
using Engine;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample panel</c>: a panel enters with a two-animator effect (it grows and fades in) while the screen
/// blocker is up. A click on its button during the effect is swallowed; one after the entry lands and turns the
/// button green. The outcome of both clicks is written to the log. The root is 720 units high, so a unit is a pixel.
/// </summary>
static class PanelSampleScene
{
    public const string Name = "PanelSample";
    public const string Sample = "panel";
    /// <summary>
    /// Must outlast the frame 4 report, which says the effect was still playing.
    /// </summary>
    public const float EffectSeconds = 1f;
    public static readonly Color Background = new(0.10f, 0.12f, 0.20f);
    public static readonly Color BoardColor = new(0.85f, 0.55f, 0.20f);
    public static readonly Color ButtonColor = new(0.20f, 0.45f, 0.90f);
    public static readonly Color ClickedColor = new(0.30f, 0.80f, 0.35f);
    /// <summary>
    /// In root units from the centre. It both places the button and aims the clicks, which agree
    /// only while the panel and its parents stay at the origin.
    /// </summary>
    public static readonly Vector2 ButtonAt = new(0, -100);

    public static void Register(EngineHost host)
    {
        UIOverlayTemplates.Register(host.Templates);
        host.Scenes.Register(Name, Build);
        host.Scenes.LoadNow(Name);
    }

    static void Build()
    {
        LoadingUI.Build(new SceneObject("LoadingUI", new SceneObject("__Globals__")));
        var root = UiRoot.Create(manualHeight: 720);
        root.Camera.ClearColor = Background;
        var subUI = new SceneObject("SubUI", new SceneObject("Anchor", root.Camera.Object));
        // The 16 pixel border covers the 14 pixel corner radius, so slicing keeps the corners
        // round: at 600 by 400 only the middle stretches, to 568 by 368. The texture is white so
        // that each sprite's colour tints it.
        var atlas = new AtlasBuilder("PanelSample")
            .Add("board", TextureFactory.RoundedRect(48, 48, 14, Color.White, "board"), SpriteBorder.All(16))
            .Build();

        var panelObject = new SceneObject("SamplePanel", subUI);
        panelObject.AddComponent<Panel>().Depth = 10;
        var panel = panelObject.AddComponent<SamplePanel>();
        Board(panelObject, atlas, "Board", new Vector2(600, 400), Vector2.Zero, BoardColor, 0);
        var title = new SceneObject("Title", panelObject).AddComponent<Label>();
        title.Text = "面板示例 Panel";
        title.FontSize = 40;
        title.Overflow = LabelOverflow.ResizeFreely;
        title.Depth = 1;
        title.Transform.LocalPosition = new Vector3(0, 120, 0);
        var button = Board(panelObject, atlas, "Button", new Vector2(200, 80), ButtonAt, ButtonColor, 2);
        button.AddComponent<BoxCollider>();
        var caption = new SceneObject("Caption", button.Object).AddComponent<Label>();
        caption.Text = "按钮";
        caption.FontSize = 30;
        caption.Overflow = LabelOverflow.ResizeFreely;
        caption.Depth = 3;
        EventListener.Get(button.Object).OnClickEvent = _ => panel.Clicks++;

        panel.Effect = panelObject.AddComponent<OrlinAnimatorTotalCommander>();
        var grow = panelObject.AddComponent<OrlinScalingAnimator>();
        grow.InitialScale = new Vector3(0.6f, 0.6f, 1);
        var fade = panelObject.AddComponent<OrlinWidgetAlphaAnimator>();
        fade.InitAlpha = 0;
        // Both animators get the same length and curve, so growing and fading end together.
        foreach (var a in new OrlinAnimator[] { grow, fade })
        {
            a.AnimationLength = EffectSeconds;
            foreach (var slot in a.curves) slot.Curve = Curves.Rise;
        }
        panel.Button = button;
        new SceneObject("Driver").AddComponent<Driver>().Panel = panel;
    }

    static Sprite Board(SceneObject parent, Atlas atlas, string name, Vector2 size, Vector2 at, Color color, int depth)
    {
        var sprite = new SceneObject(name, parent).AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = "board";
        sprite.Kind = SpriteKind.Sliced;
        sprite.Size = size;
        sprite.Color = color;
        sprite.Depth = depth;
        sprite.Transform.LocalPosition = new Vector3(at, 0);
        return sprite;
    }

    sealed class SamplePanel : OrlinUIBase
    {
        public OrlinAnimatorTotalCommander? Effect;
        public Sprite? Button;
        public int Clicks;

        /// <summary>
        /// Effect must be set before EnterScreen is called. The commander receives the callback, so
        /// the entry completes only when it reports its effects done.
        /// </summary>
        protected override void PlayEnterEffects(Action onEnterScreen) => Effect!.PlayAll(onEnterScreen);
    }

    // Enters the panel, clicks during the effect and again after the entry, and reports where each click went.
    sealed class Driver : Component
    {
        public SamplePanel? Panel;
        int _frame;
        /// <summary>
        /// Stays -1 until the entry ends; the &gt; 0 tests matter because -1 + 3 would otherwise
        /// match frame 2.
        /// </summary>
        int _enteredAt = -1;

        protected override void OnUpdate()
        {
            _frame++;
            var panel = Panel!;
            if (_frame == 1) panel.EnterScreen(() => _enteredAt = _frame, playEffects: true, blockScreen: true, waitOneFrame: false);
            if (_frame == 2) Click();
            if (_frame == 4) Report("while the enter effect played");
            // The click waits one frame after the entry and its report two more: an entry ending
            // on frame 61 gives a click on 62 and a report on 64.
            if (_enteredAt > 0 && _frame == _enteredAt + 1) Click();
            if (_enteredAt > 0 && _frame == _enteredAt + 3)
            {
                Report("after the entry");
                if (panel.Clicks > 0) panel.Button!.Color = ClickedColor;
            }
        }

        void Click()
        {
            var root = UiRoot.Find(Panel!.Object)!;
            EngineHost.RequireCurrent().Input.Click(root.UnitsToScreen(ButtonAt));
        }

        /// <summary>
        /// Clicks is never reset, so the second report includes the first click if that one landed.
        /// </summary>
        void Report(string when) =>
            Log.Info("PanelSample", $"{when} ({Panel!.State}, {ScreenBlocker.Counter} blocks) the button had {Panel.Clicks} clicks");
    }
}
