namespace Orlin.ProjectMirel.UI.Widgets.Boards;

/// <summary>
/// The one queue of modal message boards: requests are shown first-in first-out, one at a time, on the scene's board
/// panel (<see cref="FloatingBoardNew"/>) as soon as no other board is open. A text without callbacks is a toast.
/// </summary>
public sealed partial class FloatingBoardManager : Component
{
    static Me Me => Me.Ins;
    static ISceneChanger? Scenes => ISceneChanger.Current;
    static ResourcesManager? Resources => ResourcesManager.Current;
    static VIPLevelTemplateManager? VIPLevelTemplates => VIPLevelTemplateManager.Instance;
    static AudioManager? Audio => AudioManager.Current;

    /// <summary>The global manager's FloatingBoardManager, which it keeps in the session as it makes it; null before and after.</summary>
    public static FloatingBoardManager? Current => ClientSession.Current.Find<FloatingBoardManager>();

    public const string TemplatePath = "UI/FloatingBoard/FloatingBoard";
    const string Category = "Globals";
    const float RetrySeconds = 5f;
    const float QueueBlockSeconds = 0.5f;

    public enum FloatingEnum
    {
        ConfirmDialog = 0,
        OkCancelDialog = 1,
        CustomDialog = 2,
    }

    public enum SoundEffect
    {
        PopupNormal = 0,
        PopupCongratulation = 1,
        PopupDisappointed = 2,
    }

    /// <summary>One queued request; which callback means what depends on <see cref="type"/>.</summary>
    public sealed class FloatingBoardContent
    {
        public FloatingEnum type;
        public string Tag = "";
        public string Message = "";
        public SceneObject? subPanel;
        public int height;
        public int width;
        public Action? Event1;
        public Action? Event2;
        public Action? Event3;
        public bool bContainCollider;
        public SoundEffect soundFX;
    }

    readonly List<FloatingBoardContent> _messageList = [];
    DateTime securityTime = DateTime.MinValue;
    FloatingBoardNew? _floatingBoard;

    /// <summary>Single listener slots: screens that draw figures above the interface hide them while a board is open.</summary>
    public Action? E_OnShow { get; set; }
    public Action? E_OnHide { get; set; }

    /// <summary>The requests waiting, the head first.</summary>
    public IReadOnlyList<FloatingBoardContent> Queue => _messageList;

    public FloatingBoardNew? Board => IsLive(_floatingBoard) ? _floatingBoard : null;

    // ---- text boards ----

    public void ShowMessage(string message, Action? onConfirm, Action? onClose) => ShowMessage("", message, onConfirm, onClose, true);

    /// <summary>A confirm board, or a toast when neither callback is given.</summary>
    public void ShowMessage(string? tag, string? message, Action? onConfirm, Action? onClose, bool bContainerCollider)
    {
        if (onConfirm is null && onClose is null)
        {
            ScreenMessage.ShowMessage(message ?? "");
            return;
        }
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.ConfirmDialog, Tag = tag ?? "", Message = message ?? "", Event1 = onConfirm, Event2 = onClose, bContainCollider = bContainerCollider,
        });
    }

    /// <summary>Always a confirm board; the close callback is carried but a confirm board reports only its confirm button.</summary>
    public void ShowOkMessage(string? tag, string? message, Action? onOk, Action? onClose, bool bContainCollider)
    {
        DebugLog.Log("FloatingBoardManager::ShowOkMessage " + message, Category);
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.ConfirmDialog, Tag = tag ?? "", Message = message ?? "", Event1 = onOk, Event3 = onClose, bContainCollider = bContainCollider,
        });
    }

    /// <summary>OK reports through <paramref name="onOk"/>, the cancel button through <paramref name="onClose"/>.</summary>
    public void ShowOkCancelMessage(string? tag, string? message, Action? onOk, Action? onCancel, Action? onClose, bool bContainCollider)
    {
        DebugLog.Log("FloatingBoardManager::ShowOkCancelMessage " + message, Category);
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.OkCancelDialog, Tag = tag ?? "", Message = message ?? "", Event1 = onOk, Event2 = onCancel, Event3 = onClose,
            bContainCollider = bContainCollider,
        });
    }

    /// <summary>An OK/cancel board whose OK is the recharge button: it opens the recharge screen, or puts it in the current one's place.</summary>
    public void ShowChargeCancelMessage(string? tag, string? message, Action? onCancel, Action? onClose, bool replaceIntent, bool bContainCollider)
    {
        DebugLog.Log("FloatingBoardManager::ShowChargeCancelMessage " + message, Category);
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.OkCancelDialog, Tag = "charge" + tag, Message = message ?? "", Event2 = onCancel, Event3 = onClose, bContainCollider = bContainCollider,
            Event1 = () =>
            {
                if (ScreenDoors.Make(ScreenDoors.Recharge) is not { } charge) return;
                if (!replaceIntent) charge.Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
                else if (charge.IsPerformable(true)) IntentStack.ReplaceCurrentIntent(charge, callback: null, playEnterEffects: true, playExitEffects: true);
            },
        });
    }

    /// <summary>Hosts a popup object on a board; the board owns it from now on and destroys it when the board is cleared.</summary>
    public void ShowCustomPanel(SceneObject? subPanel, Action? onEntered, int height, int width, Action? onClose, bool bContainCollider, SoundEffect soundFX)
    {
        DebugLog.Log("FloatingBoardManager::ShowCustomPanel " + subPanel?.Name, Category);
        subPanel?.SetActive(false);
        Enqueue(new FloatingBoardContent
        {
            type = FloatingEnum.CustomDialog, subPanel = subPanel, height = height, width = width, Event1 = onClose, Event2 = onEntered,
            bContainCollider = bContainCollider, soundFX = soundFX,
        });
    }

    void Enqueue(FloatingBoardContent record)
    {
        _messageList.Add(record);
        ScreenBlocker.BlockForSeconds(QueueBlockSeconds);
    }

    // ---- closing ----

    /// <summary>Takes the open board down with its exit effects, then calls back; the queue is not touched.</summary>
    public void CloseFloatingBoard(Action? onCallback)
    {
        if (Board is { } board) board.Dispose(onCallback, playEffects: true, blockScreen: true);
        else DelegateX.InvokeSafely(onCallback);
    }

    /// <summary>Leaving a scene: the open board goes at once and the queue is dropped without calling anything.</summary>
    public void Clear()
    {
        Board?.Dispose(onDisposed: null, playEffects: false, blockScreen: false);
        _floatingBoard = null;
        _messageList.Clear();
    }

    public static string GetSoundResource(SoundEffect soundFX) => soundFX == SoundEffect.PopupCongratulation ? "ui_open_box_chest" : "ui_popup_window";

    // ---- showing ----

    protected override void OnUpdate()
    {
        if (_messageList.Count == 0) return;
        if (Board is { State: > UIState.Prepared }) return;
        if ((SystemClock.Now - securityTime).TotalSeconds < RetrySeconds) return;
        if (!FindFloatingBoardComponentInScene())
        {
            securityTime = SystemClock.Now;
            DebugLog.LogError("FloatingBoardManager::Update Cannot get floating board component. please check it.", Category);
            return;
        }
        var record = _messageList[0];
        var board = _floatingBoard!;
        switch (record.type)
        {
            case FloatingEnum.CustomDialog:
                board.Prepare();
                board.ShowCustomMessage(record.subPanel, record.Event2, record.Event1, record.height, record.width, record.bContainCollider);
                board.EnterScreen(record.Event2, record.height != 0 && record.width != 0, blockScreen: true, waitOneFrame: false);
                break;
            case FloatingEnum.OkCancelDialog:
                board.Prepare();
                board.ShowOkCancelMessage(record.Tag, record.Message, record.Event1, record.Event2, record.Event3, record.bContainCollider);
                board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
                break;
            case FloatingEnum.ConfirmDialog:
                board.Prepare();
                board.ShowMessage(record.Tag, record.Message, record.Event1, record.Event2, record.bContainCollider);
                board.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
                break;
        }
        Audio?.PlaySound(MirelConst.RESTYPE_SOUND_NOSTREAM, GetSoundResource(record.soundFX), 1, 0);
        _messageList.RemoveAt(0);
        securityTime = DateTime.MinValue;
    }

    /// <summary>Makes sure the scene has a live board panel, made from the built-in template under the interface's anchor when missing.</summary>
    public bool FindFloatingBoardComponentInScene()
    {
        if (Board is not null) return true;
        if (SceneObject.Find(UIPaths.Anchor + "/FloatingBoard")?.GetComponent<FloatingBoardNew>() is { } existing)
        {
            _floatingBoard = existing;
            return true;
        }
        var anchor = SceneObject.Find(UIPaths.Anchor);
        if (anchor is null)
        {
            DebugLog.LogError("FloatingBoardManager::FindFloatingBoardComponentInScene find UI camera failed.", Category);
            return false;
        }
        var templates = EngineHost.RequireCurrent().Templates;
        if (!templates.Has(TemplatePath))
        {
            DebugLog.LogError("FloatingBoardManager::FindFloatingBoardComponentInScene Instance floating board failed.", Category);
            return false;
        }
        var made = templates.Instantiate(TemplatePath, anchor);
        if (made is null)
        {
            DebugLog.LogError("FloatingBoardManager::FindFloatingBoardComponentInScene Instance floating board failed.", Category);
            return false;
        }
        made.Name = "FloatingBoard";
        // The board draws and takes clicks on the interface layer of the anchor it sits under.
        made.SetLayerRecursively(anchor.Layer);
        made.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        _floatingBoard = made.GetComponentInChildren<FloatingBoardNew>(true);
        if (_floatingBoard is null)
        {
            DebugLog.LogError("FloatingBoardManager::FindFloatingBoardComponentInScene find floating board failed.", Category);
            return false;
        }
        _floatingBoard.Init();
        return true;
    }

    static bool IsLive(Component? component) => component is { IsDestroyed: false } && component.Object is { IsDestroyed: false };

    /// <summary>Takes the head of the queue away as if its board had been shown, where no board panel is loaded.</summary>
    internal FloatingBoardContent? TakeHeadForTests()
    {
        if (_messageList.Count == 0) return null;
        var head = _messageList[0];
        _messageList.RemoveAt(0);
        return head;
    }
}
