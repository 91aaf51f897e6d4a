using Engine;
using Orlin.ProjectMirel.UI;

/// <summary>The queue of modal message boards; a text without callbacks shows as a screen message instead.</summary>
public sealed class FloatingBoardManager : Component
{
    public enum SoundEffect
    {
        PopupNormal = 0,
        PopupCongratulation = 1,
        PopupDisappointed = 2,
    }

    public sealed record Board(string Message, Action? OnConfirm, Action? OnClose)
    {
        public string Tag { get; init; } = "";
        public bool ContainCollider { get; init; } = true;
    }

    /// <summary>A popup hosted on a frameless or framed custom board.</summary>
    public sealed record CustomBoard(SceneObject? SubPanel, Action? OnEntered, int Height, int Width, Action? OnClose, bool ContainCollider, SoundEffect Sound);

    public Queue<CustomBoard> CustomBoards { get; } = new();

    /// <summary>A modal board with a title.</summary>
    public void ShowMessage(string tag, string message, Action? onConfirm, Action? onClose, bool bContainCollider) =>
        Boards.Enqueue(new Board(message, onConfirm, onClose) { Tag = tag, ContainCollider = bContainCollider });

    public void ShowCustomPanel(SceneObject? subPanel, Action? onEntered, int height, int width, Action? onClose, bool bContainCollider, SoundEffect soundFX) =>
        CustomBoards.Enqueue(new CustomBoard(subPanel, onEntered, height, width, onClose, bContainCollider, soundFX));

    public Queue<Board> Boards { get; } = new();

    public void ShowMessage(string message, Action? onConfirm, Action? onClose)
    {
        if (onConfirm is null && onClose is null)
        {
            ScreenMessage.ShowMessage(message);
            return;
        }
        Boards.Enqueue(new Board(message, onConfirm, onClose));
    }

    /// <summary>Closes the message board showing now, then calls back; with none showing the callback runs at once.</summary>
    public void CloseFloatingBoard(Action? callback)
    {
        if (Boards.Count > 0) Boards.Dequeue();
        Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(callback);
    }

    public sealed record AwardBoard(List<Orlin.ProjectMirel.UI.DataModel.ThingHolding> Things, Action? OnClose, int RedPackValue, bool FullBag);

    /// <summary>Reward boards waiting to be shown; each calls its close action when it closes.</summary>
    public Queue<AwardBoard> AwardBoards { get; } = new();

    /// <summary>An empty or missing list calls the close action at once.</summary>
    public void ShowAwardThings(List<Orlin.ProjectMirel.UI.DataModel.ThingHolding>? things, Action? onClose, int redPackValue, bool fullBag)
    {
        if (things is not { Count: > 0 })
        {
            Orlin.ProjectMirel.UI.Util.DelegateX.InvokeSafely(onClose);
            return;
        }
        AwardBoards.Enqueue(new AwardBoard(things, onClose, redPackValue, fullBag));
    }

    public void Clear()
    {
        Boards.Clear();
        CustomBoards.Clear();
        AwardBoards.Clear();
    }
}
