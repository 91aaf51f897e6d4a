namespace Orlin.ProjectMirel.Core.Modules;

/// <summary>
/// A button a feature has on the home screen's top bar and what it opens. <see cref="Button"/> is the bar's name for
/// it. A button with a <see cref="Caption"/> is one the feature adds to the bar's grid of feature buttons, in the
/// place its <see cref="Cell"/> gives; without one it is a control the bar has of its own (the portrait, the VIP badge,
/// a currency's purchase button), and the feature only says what it opens.
/// </summary>
public sealed record HomeEntry(string Button, Action Open)
{
    public string? Caption { get; init; }

    /// <summary>The grid's buttons run in the order of their cells, leftwards from the bar's right end.</summary>
    public int Cell { get; init; }
}
