namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The built-in board panel "UI/FloatingBoard/FloatingBoard" in the kit's look: a board with its title plate, the
/// text layout (title, body, confirm or OK/cancel buttons, the recharge caption) and the custom layout (frame and
/// close button around a hosted popup); the board pops in with a short scale animation.
/// </summary>
public static class FloatingBoardTemplate
{
    const int ButtonWidth = 170, ButtonY = -140, CloseInset = 30, TitleInset = 40;
    /// <summary>The title's line, in the middle of the title plate.</summary>
    const float TitleY = FloatingBoardDefault.DefaultHeight / 2f - UIFloatingBoardFrame.TopBarInset - UiTheme.TitleBarHeight / 2f;

    /// <summary>The older stand-alone board, in the same look.</summary>
    public const string OldBoardPath = "UI/FloatingBoard/FloatingBoardOld";

    public static void Register(Templates templates)
    {
        templates.Register(FloatingBoardManager.TemplatePath, Build);
        templates.Register(OldBoardPath, BuildOld);
    }

    static SceneObject Build()
    {
        var root = new SceneObject("FloatingBoard");
        var board = root.AddComponent<FloatingBoardNew>();
        board.panel = root.AddComponent<Panel>();
        board.panel.Depth = FloatingBoardNew.DefaultDepth;
        board.anim = root.AddComponent<OrlinAnimatorTotalCommander>();
        OrlinScalingAnimator.GrowIn(root, 0.85f, 0.18f, Curves.Polyline((0, 0), (0.7f, 1.06f), (1, 1)));

        var text = new SceneObject("Default", root);
        var layout = board.uiDefault = text.AddComponent<FloatingBoardDefault>();
        layout.frame = Frame(text);
        layout.lbTag = Text(text, "Tag", 28, new Vector3(0, TitleY, 0), UiTheme.Text);
        // A title stays on its plate: a long one is drawn smaller rather than past the plate's ends.
        layout.lbTag.Overflow = LabelOverflow.ShrinkContent;
        (layout.lbTag.Width, layout.lbTag.Height) = (UiTheme.TitleBarWidth - TitleInset, UiTheme.TitleBarHeight);
        layout.lbContent = Text(text, "Content", 26, new Vector3(0, 20, 0), UiTheme.Text);
        layout.lbContent.Width = FloatingBoardDefault.DefaultWidth - 80;
        var rich = new SceneObject("CustomLabel", text);
        layout.customLabel = rich.AddComponent<UICustomLabel>();
        layout.customLabel.sampleLabel = Text(rich, "Text", 26, new Vector3(0, 20, 0), UiTheme.Text);
        layout.btnConfirm = Button(text, "btnConfirm", "确定", 0, UiTheme.Popup, out _);
        layout.btnOK = Button(text, "btnOK", "确定", -120, UiTheme.Popup, out var okCaption);
        layout.txtConfirm = okCaption;
        layout.txtCharge = Text(layout.btnOK.Object, "txtCharge", 26, Vector3.Zero, UiTheme.Text);
        ((Label)layout.txtCharge).Text = "充值";
        layout.btnCancel = Button(text, "btnCancel", "取消", 120, UiTheme.Secondary, out _);

        var custom = new SceneObject("Custom", root);
        var host = board.uiCustom = custom.AddComponent<FloatingBoardCustom>();
        host.frame = Frame(custom);
        host.btnClose = Close(host.frame.Object, "btnClose", FloatingBoardCustom.DEFAULT_WIDTH - CloseInset, -CloseInset);
        return root;
    }

    /// <summary>The frame with title, text, the confirm or OK/cancel buttons and the close button; the block part a plain message.</summary>
    static SceneObject BuildOld()
    {
        var root = new SceneObject("FloatingBoardOld");
        root.SetActive(false);
        root.AddComponent<Panel>().Depth = FloatingBoardNew.DefaultDepth;
        var panel = new SceneObject("RootPanel", root);
        Frame(panel);
        var board = root.AddComponent<FloatingBoard>();
        board.RootPanel = panel;
        board.Title = Text(panel, "Title", 28, new Vector3(0, TitleY, 0), UiTheme.Text);
        board.Content = Text(panel, "Content", 26, new Vector3(0, 20, 0), UiTheme.Text);
        board.ConfirmButton = Button(panel, "ConfirmButton", "确定", 0, UiTheme.Popup, out _).Object;
        board.OkButton = Button(panel, "OkButton", "确定", -120, UiTheme.Popup, out _).Object;
        board.CancelButton = Button(panel, "CancelButton", "取消", 120, UiTheme.Secondary, out _).Object;
        board.CloseButton = Close(panel, "CloseButton", FloatingBoardDefault.DefaultWidth / 2f - CloseInset, FloatingBoardDefault.DefaultHeight / 2f - CloseInset).Object;

        var block = board.blockRoot = new SceneObject("blockRoot", root);
        Frame(block);
        board.blockLbTitle = Text(block, "Title", 28, new Vector3(0, TitleY, 0), UiTheme.Text);
        board.blockLbMessage = Text(block, "Message", 26, new Vector3(0, 20, 0), UiTheme.Text);

        // The board pops in: a little small, a little past its size, then settled.
        board._anim = root.AddComponent<ClipAnimation>();
        board._anim.PlayAutomatically = false;
        var pop = Curves.Polyline((0, 0.85f), (0.12f, 1.06f), (0.2f, 1));
        board._anim.AddClip(new AnimationClip(FloatingBoard.ClipName).Animate("RootPanel", ClipProperties.ScaleX, pop).Animate("RootPanel", ClipProperties.ScaleY, pop));
        root.SetActive(true);
        return root;
    }

    static UIFloatingBoardFrame Frame(SceneObject parent)
    {
        var o = new SceneObject("Frame", parent);
        var frame = o.AddComponent<UIFloatingBoardFrame>();
        frame.collider = o.AddComponent<BoxCollider>();
        frame.spFrame = UiKit.PopupBoard(o, FloatingBoardDefault.DefaultWidth, FloatingBoardDefault.DefaultHeight, 0, name: "SpFrame");
        frame.spFrame.Pivot = Pivot.TopLeft;
        frame.spTopBar = UiKit.TitlePlate(o, "SpTopBar", UiTheme.TitleBarWidth, UiTheme.TitleBarHeight, 1);
        frame.spTopBar.Pivot = Pivot.Top;
        frame.SetFrame(FloatingBoardDefault.DefaultWidth, FloatingBoardDefault.DefaultHeight);
        return frame;
    }

    static Label Text(SceneObject parent, string name, int size, Vector3 at, Color color)
    {
        var label = UiKit.Label(parent, name, "", size, 5, at.X, at.Y, color: color);
        label.Overflow = LabelOverflow.ResizeHeight;
        label.Width = 560;
        return label;
    }

    static EventListener Button(SceneObject parent, string name, string caption, float x, ButtonStyle style, out Label label)
    {
        var button = UiKit.PopupButton(parent, name, caption, x, ButtonY, ButtonWidth, 3, style);
        label = button.Object.FindChild("Label")!.GetComponent<Label>()!;
        return button;
    }

    static EventListener Close(SceneObject parent, string name, float x, float y) =>
        EventListener.Get(UiKit.Icon(parent, name, "Button_Close", x, y, UiTheme.CloseSize, 6));
}
