using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Widgets;

/// <summary>
/// The built-in board panel "UI/FloatingBoard/FloatingBoard", drawn from generated shapes and text: a rounded frame
/// with a title bar, the text layout (title, body, confirm or OK/cancel buttons, the recharge caption) and the custom
/// layout (frame and close button around a hosted popup); the board pops in with a short scale animation.
/// </summary>
public static class FloatingBoardTemplate
{
    public static readonly Color FrameColor = new(0.96f, 0.93f, 0.86f);
    public static readonly Color TopBarColor = new(0.55f, 0.36f, 0.20f);
    public static readonly Color ButtonColor = new(0.83f, 0.55f, 0.18f);
    public static readonly Color CancelColor = new(0.50f, 0.52f, 0.56f);
    public static readonly Color TextColor = new(0.16f, 0.12f, 0.08f);
    const int ButtonWidth = 170, ButtonHeight = 60, ButtonY = -140;

    /// <summary>The older stand-alone board, in the same look.</summary>
    public const string OldBoardPath = "UI/FloatingBoard/FloatingBoardOld";

    public static void Register(Templates templates)
    {
        templates.Register(FloatingBoardManager.TemplatePath, Build);
        templates.Register(OldBoardPath, BuildOld);
    }

    static Atlas BuildAtlas() => new AtlasBuilder("FloatingBoard")
        .Add("frame", TextureFactory.RoundedRect(64, 64, 18, Color.White, "frame"), SpriteBorder.All(20))
        .Add("bar", TextureFactory.RoundedRect(32, 12, 6, Color.White, "bar"), SpriteBorder.All(6))
        .Add("button", TextureFactory.RoundedRect(48, 48, 14, Color.White, "button"), SpriteBorder.All(16))
        .Build();

    static SceneObject Build()
    {
        var atlas = BuildAtlas();
        var root = new SceneObject("FloatingBoard");
        var board = root.AddComponent<FloatingBoardNew>();
        board.panel = root.AddComponent<Panel>();
        board.panel.Depth = FloatingBoardNew.DefaultDepth;
        board.anim = root.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(root, 0.85f, 0.18f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));

        var text = new SceneObject("Default", root);
        var layout = board.uiDefault = text.AddComponent<FloatingBoardDefault>();
        layout.frame = Frame(text, atlas);
        layout.lbTag = Text(text, "Tag", 28, new Vector3(0, 165, 0), Color.White);
        layout.lbContent = Text(text, "Content", 26, new Vector3(0, 20, 0), TextColor);
        layout.lbContent.Width = FloatingBoardDefault.DefaultWidth - 80;
        var rich = new SceneObject("CustomLabel", text);
        layout.customLabel = rich.AddComponent<UICustomLabel>();
        layout.customLabel.sampleLabel = Text(rich, "Text", 26, new Vector3(0, 20, 0), TextColor);
        layout.btnConfirm = Button(text, atlas, "btnConfirm", "确定", 0, ButtonColor, out _);
        layout.btnOK = Button(text, atlas, "btnOK", "确定", -120, ButtonColor, out var okCaption);
        layout.txtConfirm = okCaption;
        layout.txtCharge = Text(layout.btnOK.Object, "txtCharge", 26, Vector3.Zero, Color.White);
        ((Label)layout.txtCharge).Text = "充值";
        layout.btnCancel = Button(text, atlas, "btnCancel", "取消", 120, CancelColor, out _);

        var custom = new SceneObject("Custom", root);
        var host = board.uiCustom = custom.AddComponent<FloatingBoardCustom>();
        host.frame = Frame(custom, atlas);
        host.btnClose = Button(host.frame.Object, atlas, "btnClose", "×", 0, CancelColor, out _);
        host.btnClose.Transform.LocalPosition = new Vector3(FloatingBoardCustom.DEFAULT_WIDTH - 24, -24, 0);
        host.btnClose.GetComponent<Sprite>()!.Width = host.btnClose.GetComponent<Sprite>()!.Height = 40;
        return root;
    }

    /// <summary>The frame with title, text, the confirm or OK/cancel buttons and the close button; the block part a plain message.</summary>
    static SceneObject BuildOld()
    {
        var atlas = BuildAtlas();
        var root = new SceneObject("FloatingBoardOld");
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = FloatingBoardNew.DefaultDepth;
        var panel = new SceneObject("RootPanel", root);
        Frame(panel, atlas);
        var board = root.AddComponent<FloatingBoard>();
        board.RootPanel = panel;
        board.Title = Text(panel, "Title", 28, new Vector3(0, 165, 0), Color.White);
        board.Content = Text(panel, "Content", 26, new Vector3(0, 20, 0), TextColor);
        board.ConfirmButton = Button(panel, atlas, "ConfirmButton", "确定", 0, ButtonColor, out _).Object;
        board.OkButton = Button(panel, atlas, "OkButton", "确定", -120, ButtonColor, out _).Object;
        board.CancelButton = Button(panel, atlas, "CancelButton", "取消", 120, CancelColor, out _).Object;
        var close = Button(panel, atlas, "CloseButton", "×", 0, CancelColor, out _);
        close.Transform.LocalPosition = new Vector3(FloatingBoardDefault.DefaultWidth / 2f - 24, FloatingBoardDefault.DefaultHeight / 2f - 24, 0);
        close.GetComponent<Sprite>()!.Width = close.GetComponent<Sprite>()!.Height = 40;
        board.CloseButton = close.Object;

        var block = board.blockRoot = new SceneObject("blockRoot", root);
        Frame(block, atlas);
        board.blockLbTitle = Text(block, "Title", 28, new Vector3(0, 165, 0), Color.White);
        board.blockLbMessage = Text(block, "Message", 26, new Vector3(0, 20, 0), TextColor);

        // The board pops in: a little small, a little past its size, then settled.
        board._anim = root.AddComponent<ClipAnimation>();
        board._anim.PlayAutomatically = false;
        var pop = Curves.Polyline((0, 0.85f), (0.12f, 1.06f), (0.2f, 1));
        board._anim.AddClip(new AnimationClip(FloatingBoard.ClipName).Animate("RootPanel", ClipProperties.ScaleX, pop).Animate("RootPanel", ClipProperties.ScaleY, pop));
        root.SetActive(true);
        return root;
    }

    static UIFloatingBoardFrame Frame(SceneObject parent, Atlas atlas)
    {
        var o = new SceneObject("Frame", parent);
        var frame = o.AddComponent<UIFloatingBoardFrame>();
        frame.collider = o.AddComponent<BoxCollider>();
        frame.spFrame = Shape(o, atlas, "SpFrame", "frame", FrameColor, 0);
        frame.spFrame.Pivot = Pivot.TopLeft;
        frame.spFrame.Transform.LocalPosition = new Vector3(0, -12, 0);
        frame.spTopBar = Shape(o, atlas, "SpTopBar", "bar", TopBarColor, 1);
        frame.spTopBar.Pivot = Pivot.TopLeft;
        frame.spTopBar.Height = 48;
        frame.SetFrame(FloatingBoardDefault.DefaultWidth, FloatingBoardDefault.DefaultHeight);
        return frame;
    }

    static Sprite Shape(SceneObject parent, Atlas atlas, string name, string sprite, Color color, int depth)
    {
        var s = new SceneObject(name, parent).AddComponent<Sprite>();
        s.Atlas = atlas;
        s.SpriteName = sprite;
        s.Kind = SpriteKind.Sliced;
        s.Color = color;
        s.Depth = depth;
        return s;
    }

    static Label Text(SceneObject parent, string name, int size, Vector3 at, Color color)
    {
        var label = new SceneObject(name, parent).AddComponent<Label>();
        label.FontSize = size;
        label.Color = color;
        label.Depth = 5;
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = 560;
        label.Transform.LocalPosition = at;
        return label;
    }

    static EventListener Button(SceneObject parent, Atlas atlas, string name, string caption, float x, Color color, out Label label)
    {
        var sprite = Shape(parent, atlas, name, "button", color, 3);
        sprite.Width = ButtonWidth;
        sprite.Height = ButtonHeight;
        sprite.Transform.LocalPosition = new Vector3(x, ButtonY, 0);
        sprite.AddComponent<BoxCollider>();
        sprite.AddComponent<ButtonScale>();
        label = Text(sprite.Object, "Caption", 26, Vector3.Zero, Color.White);
        label.Overflow = LabelOverflow.ResizeFreely;
        label.Text = caption;
        return EventListener.Get(sprite.Object);
    }
}
