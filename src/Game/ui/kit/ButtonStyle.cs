namespace Orlin.ProjectMirel.UI.Kit;

/// <summary>How a button of the kit looks: its face sprite, the sprites it shows while pressed and while disabled (none to keep the face), its height and its caption's size.</summary>
public sealed record ButtonStyle(string Face, string? Pressed, int Height, int FontSize, string? Disabled = null);
