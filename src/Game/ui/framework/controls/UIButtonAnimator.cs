namespace Orlin.ProjectMirel.UI.Framework.Controls;

/// <summary>Plays a one-shot effect template on each click; a click during an effect starts it anew.</summary>
public sealed class UIButtonAnimator : Component, IClickHandler
{
    public const string ResType = MirelConst.RESTYPE_UIEFFECTS;

    public string effectName = "";
    public SceneObject? defaultTarget;
    public bool bAnimating;
    OrlinAnimatorTotalCommander? animator;
    SceneObject? animatorGo;

    public SceneObject DefaultTarget => defaultTarget ?? Object;

    public void OnClick(PointerEvent e)
    {
        Log.Info("Engine", "OnClick");
        CreateAnimator();
        if (animator is null) return;
        bAnimating = true;
        animator.PlayAll(() =>
        {
            bAnimating = false;
            Clear();
        });
    }

    void CreateAnimator()
    {
        Clear();
        (animatorGo, animator) = EffectTemplate.Load(effectName, Object, DefaultTarget);
    }

    void Clear()
    {
        UILoader.Destroy(ref animatorGo);
        animator = null;
    }
}

/// <summary>The effect templates of the click helpers: a loaded copy, its commander, and a target for its free animators.</summary>
static class EffectTemplate
{
    public static (SceneObject?, OrlinAnimatorTotalCommander?) Load(string name, SceneObject parent, SceneObject target)
    {
        var go = UILoader.Load(name, MirelConst.RESTYPE_UIEFFECTS, parent);
        if (go is null) return (null, null);
        go.SetActive(true);
        var commander = go.GetComponentInChildren<OrlinAnimatorTotalCommander>(includeInactive: true);
        foreach (var a in go.GetComponentsInChildren<OrlinAnimator>(includeInactive: true))
            if (a.realTarget is null) a.Target = target;
        Assert.AssertNotNull(commander);
        return (go, commander);
    }
}
