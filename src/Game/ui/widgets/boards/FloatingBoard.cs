/*
 * Shows one board at a time and tells the caller which button ended it. OnCreate looks up the
 * listeners and captions, and must have run before a message is shown. Both message methods go
 * through Open for texts and visibility, then hook the buttons they need and play the entry clip;
 * the hooked buttons end in Close, which hides the panel and reports. The block part has its own
 * root and labels and is taken down by CloseBlock. The test component at the end drives a
 * FloatingBoardNew and the manager's queue, not this board.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The older stand-alone board: a title, a text and either a confirm button or OK and cancel, each reporting which
/// button closed it; with a block part that shows a message without buttons. The message-board queue does not use it.
/// </summary>
public sealed class FloatingBoard : Component
{
    public enum FloatingButtonEnum
    {
        OnConfirm = 0,
        OnOk = 1,
        OnCancel = 2,
        OnClose = 3,
    }

    public const string ClipName = "commonpop_complex";

    public SceneObject? ConfirmButton, OkButton, CancelButton, CloseButton;
    public Label? Title, Content;
    public SceneObject? RootPanel, blockRoot;
    public Label? blockLbTitle, blockLbMessage;
    public Label? bConfirmButtonLabel, bOKButtonLabel, bCancelButtonLabel;
    public EventListener? btnConfirmEvent, btnOkEvent, btnCancelEvent, btnCloseEvent;
    /// <summary>
    /// Receives the result from Close; Open replaces it on each show, so an earlier caller's
    /// handler does not carry over to the next message.
    /// </summary>
    public Action<FloatingButtonEnum>? E_OnButtonClicked;
    public ClipAnimation? _anim;
    bool _openState;

    public bool OpenState => _openState;

    /// <summary>The four buttons must carry click listeners: a board built without one fails here.</summary>
    protected override void OnCreate()
    {
        bConfirmButtonLabel = ConfirmButton?.GetComponentInChildren<Label>(true);
        bOKButtonLabel = OkButton?.GetComponentInChildren<Label>(true);
        bCancelButtonLabel = CancelButton?.GetComponentInChildren<Label>(true);
        btnConfirmEvent = ConfirmButton?.GetComponent<EventListener>();
        btnOkEvent = OkButton?.GetComponent<EventListener>();
        btnCancelEvent = CancelButton?.GetComponent<EventListener>();
        btnCloseEvent = CloseButton?.GetComponent<EventListener>();
        // The show methods use these listeners without a null check, so a missing one has to stop
        // the board here rather than at the first message.
        if (btnConfirmEvent is null || btnOkEvent is null || btnCancelEvent is null || btnCloseEvent is null)
            throw new NullReferenceException("FloatingBoard needs a click listener on each of its four buttons");
        // Both parts start hidden; Open raises the button panel and ShowBlock the other.
        RootPanel?.SetActive(false);
        blockRoot?.SetActive(false);
    }

    public void ShowMessage(string title, string message, Action<FloatingButtonEnum>? eButtonClicked) => ShowMessage(title, message, eButtonClicked, "");

    public void ShowMessage(string title, string message, Action<FloatingButtonEnum>? eButtonClicked, string buttonName)
    {
        Open(title, message, eButtonClicked, confirm: true);
        // An empty or null name leaves the caption as it stands, which is what the three-argument
        // overload relies on.
        if (!string.IsNullOrEmpty(buttonName) && bConfirmButtonLabel is not null) bConfirmButtonLabel.Text = buttonName;
        btnConfirmEvent!.OnClickEvent = _ => Close(FloatingButtonEnum.OnConfirm);
        btnCloseEvent!.OnClickEvent = _ => Close(FloatingButtonEnum.OnClose);
        PlayClip();
    }

    public void ShowOkCancelMessage(string title, string message, Action<FloatingButtonEnum>? eButtonClicked, string okButtonName, string cancelButtonName)
    {
        // With confirm false, Open hides the single confirm button and shows the OK and cancel
        // pair, so only that pair and the close button are hooked below.
        Open(title, message, eButtonClicked, confirm: false);
        if (!string.IsNullOrEmpty(okButtonName) && bOKButtonLabel is not null) bOKButtonLabel.Text = okButtonName;
        if (!string.IsNullOrEmpty(cancelButtonName) && bCancelButtonLabel is not null) bCancelButtonLabel.Text = cancelButtonName;
        btnOkEvent!.OnClickEvent = _ => Close(FloatingButtonEnum.OnOk);
        btnCancelEvent!.OnClickEvent = _ => Close(FloatingButtonEnum.OnCancel);
        btnCloseEvent!.OnClickEvent = _ => Close(FloatingButtonEnum.OnClose);
        PlayClip();
    }

    public void ShowBlock(string title, string message)
    {
        blockRoot?.SetActive(true);
        // The two parts do not stay up together: an open button board is ended as if by its close
        // button, so its handler receives OnClose.
        Close(FloatingButtonEnum.OnClose);
        if (blockLbTitle is not null) blockLbTitle.Text = title;
        if (blockLbMessage is not null) blockLbMessage.Text = message;
        Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public void CloseBlock() => blockRoot?.SetActive(false);

    public void Close(FloatingButtonEnum result)
    {
        // The handler is called last, once the clicks are removed and the panel is hidden. It may
        // therefore show the next message itself; called any earlier, that new message would be
        // unhooked and hidden again by the lines below.
        var handler = E_OnButtonClicked;
        Clear();
        _openState = false;
        RootPanel?.SetActive(false);
        if (handler is not null) DelegateX.InvokeSafely(handler, result);
    }

    /// <summary>Removes the four click handlers.</summary>
    public void Clear()
    {
        foreach (var button in new[] { btnConfirmEvent, btnOkEvent, btnCancelEvent, btnCloseEvent })
            if (button is not null) button.OnClickEvent = null;
    }

    /// <summary>
    /// The object passed in is ignored: the result is OnConfirm whichever object was clicked.
    /// </summary>
    public void OnFloatingButtonClicked(SceneObject go) => Close(FloatingButtonEnum.OnConfirm);

    public void OnFloatingChildClose(SceneObject go) => Close(FloatingButtonEnum.OnClose);

    void Open(string title, string message, Action<FloatingButtonEnum>? handler, bool confirm)
    {
        if (_anim is not null) _anim.Enabled = true;
        if (Title is not null) Title.Text = title;
        if (Content is not null) Content.Text = message;
        E_OnButtonClicked = handler;
        _openState = true;
        // One flag picks the layout: true leaves only confirm, false only OK and cancel. The close
        // button is not switched here.
        ConfirmButton?.SetActive(confirm);
        OkButton?.SetActive(!confirm);
        CancelButton?.SetActive(!confirm);
        RootPanel?.SetActive(true);
    }

    void PlayClip()
    {
        if (_anim is null) return;
        // Stopped first so that a message shown while the clip still runs gets its entry from the
        // start.
        _anim.Stop();
        // The lookup may yield nothing, hence the check; the wrap is set so that the entry plays
        // once and does not loop.
        if (_anim[ClipName] is { } state) state.Wrap = ClipWrap.Once;
        _anim.Play(ClipName);
    }
}

/// <summary>A developer component that puts a board panel and the message-board queue through their paces by key.</summary>
public sealed class TestFloatingBoard : Component
{
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    const string Category = "UI";

    public FloatingBoardNew? board;

    protected override void OnStart() => board?.Prepare();

    protected override void OnUpdate()
    {
        // Without a board none of the keys respond, not even R, which uses only the manager.
        if (board is null) return;
        var input = EngineHost.RequireCurrent().Input;
        if (input.GetKeyDown(Key.F) || input.GetKeyDown(Key.G))
        {
            // F and G bring the panel in just as Prepare leaves it, with no text or callbacks set.
            board.Prepare();
            board.EnterScreen();
        }
        if (input.GetKeyDown(Key.R) && Boards is { } boards)
        {
            // Two messages in one key press, so that the queue has to deal with a second request
            // while the first is pending. The different log texts tell which one answered.
            boards.ShowMessage("TEST", () => DebugLog.Log("Confirmed.", Category), () => DebugLog.Log("Cancel", Category));
            boards.ShowMessage("TEST222", () => DebugLog.Log("Confirmed.222", Category), () => DebugLog.Log("Cancel222", Category));
        }
        if (input.GetKeyDown(Key.T))
        {
            board.Prepare();
            // The data goes in between Prepare and EnterScreen, so the panel has its text before
            // it enters. Each callback logs its own word to show which one fired.
            board.ShowOkCancelMessage("TEST", () => DebugLog.Log("OK.", Category), () => DebugLog.Log("No.", Category), () => DebugLog.Log("Cancel", Category), true);
            board.EnterScreen();
        }
    }

    public void haha(FloatingBoard.FloatingButtonEnum e) => DebugLog.Log(e.ToString(), Category);
}
