namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Fades every active widget on the object and below.</summary>
public sealed class AlphaAnimator : AbstractAnimator
{
    public float InitAlpha = 1f;
    public float TargetAlpha = 1f;

    List<Widget> _widgets = [];

    protected override void Interpolate(float value)
    {
        Object.GetComponentsInChildren(_widgets);
        foreach (var w in _widgets) w.Alpha = InitAlpha + (TargetAlpha - InitAlpha) * value;
    }

    public override void CopyTo(AbstractAnimator? other)
    {
        base.CopyTo(other);
        if (other is not AlphaAnimator o) return;
        o.InitAlpha = InitAlpha;
        o.TargetAlpha = TargetAlpha;
    }

    /// <summary>Plays, and only when the play is accepted takes the given alphas.</summary>
    public void Animate(float initAlpha, float targetAlpha)
    {
        if (!Play()) return;
        InitAlpha = initAlpha;
        TargetAlpha = targetAlpha;
    }

    protected override void OnCloned(Component source)
    {
        base.OnCloned(source);
        _widgets = [];
    }
}
