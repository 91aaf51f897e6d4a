namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>A toggle button with a red dot and a sign-in day frame, each shown or hidden by its screen.</summary>
public sealed class OrlinUIToggleButtonWithRedDot : OrlinUIToggleButton
{
    public SceneObject? RedDot;
    public SceneObject? SignDayFrame;

    public void ControlRedDot(bool show) => RedDot?.SetActive(show);

    public void ControlSignDayFrame(bool show) => SignDayFrame?.SetActive(show);
}
