namespace Orlin.ProjectMirel.UI.Framework;

/// <summary>A marker some templates carry; it does nothing.</summary>
public sealed class TrackMouseMovement : Component
{
}
