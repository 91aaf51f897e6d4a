namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Holds one animation curve in a template, for other components to read.</summary>
public sealed class OrlinUICurvePackager : Component
{
    public Curve? Curve;
}
