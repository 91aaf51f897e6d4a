namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>
/// Fades every active item of type <typeparamref name="T"/> under the target. With <see cref="UseInitAlpha"/> all go
/// from <see cref="InitAlpha"/> to <see cref="TargetAlpha"/>; without it each fades from the alpha it had when the
/// component first played (recorded once for the component's life, inactive items included).
/// </summary>
public abstract class OrlinAlphaAnimatorBase<T> : OrlinAnimator where T : Component
{
    public float InitAlpha = 1f;
    public float TargetAlpha = 1f;
    public float StaticAlpha = 1f;
    public bool UseInitAlpha = true;
    public Dictionary<T, float> _widgetsInitColor = new(ReferenceEqualityComparer.Instance);
    public bool bStart;

    List<T> _items = [];

    protected OrlinAlphaAnimatorBase() : base(1) { }

    protected abstract float GetAlpha(T item);

    protected abstract void SetAlpha(T item, float alpha);

    protected override void OnPlay() => OnStartPlay();

    protected override void OnStartPlay()
    {
        if (bStart) return;
        if (!UseInitAlpha)
        {
            _widgetsInitColor.Clear();
            Target.GetComponentsInChildren(_items, includeInactive: true);
            foreach (var item in _items) _widgetsInitColor[item] = GetAlpha(item);
        }
        bStart = true;
    }

    protected override void Interpolate(float[] args)
    {
        var c = args[0];
        Target.GetComponentsInChildren(_items);
        foreach (var item in _items)
        {
            if (UseInitAlpha)
            {
                SetAlpha(item, InitAlpha + c * (TargetAlpha - InitAlpha));
                continue;
            }
            // An item made after the recording fades from the alpha it has when first seen.
            if (!_widgetsInitColor.TryGetValue(item, out var from)) _widgetsInitColor[item] = from = GetAlpha(item);
            SetAlpha(item, from + c * (TargetAlpha - from));
        }
    }

    public override void ResetToStaticState()
    {
        Target.GetComponentsInChildren(_items);
        foreach (var item in _items) SetAlpha(item, StaticAlpha);
    }

    public override void CopyTo(OrlinAnimator? other)
    {
        base.CopyTo(other);
        if (other is not OrlinAlphaAnimatorBase<T> o) return;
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
        _widgetsInitColor = new(ReferenceEqualityComparer.Instance);
        bStart = false;
        _items = [];
    }
}
