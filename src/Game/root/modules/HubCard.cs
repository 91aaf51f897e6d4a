namespace Orlin.ProjectMirel.Root.Modules;

/// <summary>
/// A play mode's card on the play-mode hub and what entering the mode does. <see cref="Button"/> is the hub's name
/// for it. The hub lays the cards out by their <see cref="Cell"/>: cell 0 is the tall card on the left, the others
/// run in rows of three beside it. A card with a <see cref="Function"/> shows its picture greyed ("_g") and says its
/// opening level when tapped, until its <see cref="Gate"/> (by default: the function is open at the player's level)
/// lets the player in; a card without one is always open.
/// </summary>
public sealed record HubCard(string Button, string Caption, string Picture, int Cell, Action<IPlayHub> Open)
{
    public FunctionType? Function { get; init; }

    public Func<bool>? Gate { get; init; }

    /// <summary>The greyed card's message; "{0}" is the function's opening level.</summary>
    public string ClosedText { get; init; } = "";

    /// <summary>The name of the line of text under the card, which the hub fills.</summary>
    public string? Note { get; init; }

    /// <summary>Whether the card carries a red dot, whose check the hub gives it.</summary>
    public bool RedDot { get; init; }
}
