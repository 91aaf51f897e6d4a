namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>
/// Marks a tap area with no caption as the way back out of its popup (a picture closed by a tap anywhere, the button
/// of an open menu); disabled, it marks nothing.
/// </summary>
public sealed class BackKeyTarget : Component { }
