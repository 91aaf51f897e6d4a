namespace Orlin.ProjectMirel.Core;

/// <summary>
/// How far a plain start has come: the login panel shown, and what a plain start puts off until then. The start-up sets
/// them; the parts that wait on them (the tables' read, the body types' parse, the tutorial's controller) read them.
/// </summary>
public static class StartupPhase
{
    static readonly TaskCompletionSource _panelShown = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>
    /// When set, what a plain start needs only to enter the game (the tables' read, the body types' parse on their
    /// worker) begins once this has ended: the login panel shown, or a few seconds should it not show. Unset, it
    /// begins at once.
    /// </summary>
    public static Task? AfterPanel { get; set; }

    /// <summary>Says that the login panel, the first screen a player acts on, has shown.</summary>
    public static void PanelShown() => _panelShown.TrySetResult();

    /// <summary>Ends once the login panel has shown.</summary>
    public static Task PanelOnScreen => _panelShown.Task;
}
