using Engine;

namespace Orlin.ProjectMirel.UI;

/// <summary>A marker some templates carry; it does nothing.</summary>
public sealed class IncrementRenderQueue : Component
{
}
