namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>Which formation screen shows a formation.</summary>
public enum ArrayCircumstance
{
    ArrayEditor = 0,
    ArrayConfirm = 1,
    ArrayGlimpse = 2,
}
