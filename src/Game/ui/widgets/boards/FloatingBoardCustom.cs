namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>The custom layout of the board: a hosted popup object inside a resizable frame, or frameless.</summary>
public sealed class FloatingBoardCustom : OrlinUIBase
{
    public const int DEFAULT_HEIGHT = 404;
    public const int DEFAULT_WIDTH = 656;

    public EventListener? btnClose;
    public UIFloatingBoardFrame? frame;

    Action? E_OnClose;
    Action? E_OnEnter;

    public bool bOpen { get; private set; }
    public SceneObject? subPanel { get; private set; }

    public void SetCustomData(SceneObject? subPanelSource, Action? onEntered, Action? onClose, int panelHeight, int panelWidth, bool bContainCollider)
    {
        if (bOpen)
        {
            DebugLog.LogError("Floating board has been already opened, please close the panel.", DebugLog.defaultLogType);
            return;
        }
        bOpen = true;
        E_OnEnter = onEntered;
        E_OnClose = onClose;
        if (subPanelSource is not null)
        {
            subPanelSource.SetActive(true);
            subPanelSource.SetParent(Object, false);
            subPanelSource.SetLayerRecursively(Object.Layer);
            subPanelSource.Transform.LocalPosition = Vector3.Zero;
            subPanelSource.Transform.LocalRotation = Quaternion.Identity;
            subPanelSource.Transform.LocalScale = Vector3.One;
        }
        subPanel = subPanelSource;
        if (panelHeight != 0 && panelWidth != 0) frame?.SetFrame(panelWidth, panelHeight);
        else frame?.SetFrameEnable(false);
        frame?.SetColliderEnable(bContainCollider);
    }

    protected override void DoShowOffscreen()
    {
        if (btnClose is null) return;
        btnClose.OnClickEvent = _ =>
        {
            DebugLog.Log(" >> btnClose.onClick", "UI");
            DelegateX.InvokeSafely(E_OnClose);
        };
    }

    protected override void DoShowOnscreen() => DelegateX.InvokeSafely(E_OnEnter);

    protected override void DoClearData()
    {
        if (btnClose is not null) btnClose.OnClickEvent = null;
        frame?.SetFrame(DEFAULT_WIDTH, DEFAULT_HEIGHT);
        frame?.SetFrameEnable(true);
        // Out of the board at once: destroyed only at the end of the frame, it would still count among the board's
        // animators if the next board came up in this frame, and that board's entry would wait on it for ever.
        if (subPanel is { IsDestroyed: false } hosted)
        {
            hosted.SetActive(false);
            hosted.SetParent(null, false);
        }
        EngineObject.Destroy(subPanel);
        subPanel = null;
        bOpen = false;
        E_OnClose = E_OnEnter = null;
    }
}
