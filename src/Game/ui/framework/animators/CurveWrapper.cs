namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>One curve slot of an <see cref="OrlinAnimator"/>; a new wrapper holds a new empty curve.</summary>
[Serializable]
public sealed class CurveWrapper
{
    public Curve Curve = new();
}
