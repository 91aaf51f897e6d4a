namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>The item-gain popups, created once by the global manager.</summary>
public sealed class GainItemPopManager;
