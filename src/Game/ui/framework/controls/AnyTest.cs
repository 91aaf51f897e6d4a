namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A marker component that templates carry; it has no fields or behaviour.</summary>
public sealed class AnyTest : Component;
