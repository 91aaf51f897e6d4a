using Engine;
using Orlin.ProjectMirel.UI;

/// <summary>The queue of modal message boards; a text without callbacks shows as a screen message instead.</summary>
public sealed class FloatingBoardManager : Component
{
    public sealed record Board(string Message, Action? OnConfirm, Action? OnClose);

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

    public void Clear() => Boards.Clear();
}
