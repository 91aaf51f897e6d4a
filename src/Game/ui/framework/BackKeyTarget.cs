namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>Marks a tap area with no caption as the way back out of its popup (a picture closed by a tap anywhere).</summary>
public sealed class BackKeyTarget : Component { }
