namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The board panel of a scene: one text layout and one custom layout, exactly one of them in use per board. A press
/// takes the layout part and then the whole board down before the requester hears of it.
/// </summary>
public sealed class FloatingBoardNew : OrlinUIBase
{
    public static int DefaultDepth = 5000;
    public static int CustomDepth = 4000;

    public FloatingBoardCustom? uiCustom;
    public FloatingBoardDefault? uiDefault;
    public OrlinAnimatorTotalCommander? anim;
    public Panel? panel;

    static FloatingBoardManager? Manager => FloatingBoardManager.Current;

    protected override void DoInit()
    {
        uiCustom?.Init();
        uiDefault?.Init();
        DebugLog.Log("=======>   Do Init  <======", "UI");
    }

    protected override void DoPrepare()
    {
        uiCustom?.Prepare();
        uiDefault?.Prepare();
        DebugLog.Log("=======>   Do Prepare  <======", "UI");
        DelegateX.InvokeSafely(Manager?.E_OnShow);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => anim.PlayAllSafely(onEnterScreen);

    protected override void DoDispose()
    {
        uiCustom?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        uiDefault?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        DelegateX.InvokeSafely(Manager?.E_OnHide);
    }

    public void ShowMessage(string message, Action? onConfirm, Action? onClosed) => ShowMessage(null, message, onConfirm, onClosed, false);

    /// <summary>The confirm layout; it shows no title, whatever the tag.</summary>
    public void ShowMessage(string? tag, string? message, Action? onConfirm, Action? onClosed, bool bContainCollider)
    {
        if (panel is not null) panel.Depth = DefaultDepth;
        activateFunnyRenderers(false);
        ClearCustomPart();
        uiDefault?.Prepare();
        uiDefault?.SetDataConfirm(null, message, Pressed(uiDefault, onConfirm, true), Pressed(uiDefault, onClosed, true), bContainCollider);
        uiDefault?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void ShowOkCancelMessage(string message, Action? onOk, Action? onCancel, Action? onClosed, bool bContainCollider) =>
        ShowOkCancelMessage("", message, onOk, onCancel, onClosed, bContainCollider);

    /// <summary>The OK/cancel layout; it keeps the panel's depth and leaves the figures of other screens alone.</summary>
    public void ShowOkCancelMessage(string? tag, string? message, Action? onOk, Action? onCancel, Action? onClosed, bool bContainCollider)
    {
        ClearCustomPart();
        uiDefault?.Prepare();
        uiDefault?.SetDataOkCancel(tag, message, Pressed(uiDefault, onOk, false), Pressed(uiDefault, onCancel, false), Pressed(uiDefault, onClosed, false), bContainCollider);
        uiDefault?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>The custom layout: it has no entrance effects, so it is on screen at once and runs the entered callback.</summary>
    public void ShowCustomMessage(Engine.SceneObject? customPanel, Action? onEntered, Action? onClose, int height, int width, bool bContainCollider)
    {
        if (panel is not null) panel.Depth = CustomDepth;
        activateFunnyRenderers(false);
        uiDefault?.Prepare();
        uiDefault?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        uiCustom?.Prepare();
        uiCustom?.SetCustomData(customPanel, onEntered, Pressed(uiCustom, onClose, true), height, width, bContainCollider);
        uiCustom?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    public void ShowFrame() { }

    /// <summary>Shows or hides the figures of the screens that would otherwise be drawn above the board.</summary>
    public static void activateFunnyRenderers(bool active)
    {
        foreach (var screen in FeatureModules.Doors<IFiguresUnderBoards>()) screen.ShowFigures(active);
    }

    void ClearCustomPart()
    {
        uiCustom?.Prepare();
        uiCustom?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
    }

    // A press counts only while the board is on screen, so a double tap reports once.
    Action Pressed(OrlinUIBase? part, Action? handler, bool renderers) => () =>
    {
        DebugLog.Log(State.ToString(), "UI");
        if (State != UIState.Onscreen) return;
        Action after = () =>
        {
            if (renderers) activateFunnyRenderers(true);
            DelegateX.InvokeSafely(handler);
        };
        if (part is null) Dispose(after, playEffects: true, blockScreen: true);
        else part.Dispose(() => Dispose(after, playEffects: true, blockScreen: true), playEffects: true, blockScreen: true);
    };
}
