namespace Orlin.ProjectMirel.UI.Framework.Animators;

/// <summary>The helpers over a module's animators that the battle's HUD and result panels and the interface's bars use.</summary>
public static class ModuleAnimators
{
    /// <summary>Resets and plays every single-curve animator under the module.</summary>
    public static void PlayModuleAnimation(SceneObject module)
    {
        foreach (var a in module.GetComponentsInChildren<AbstractAnimator>(includeInactive: true))
        {
            a.Reset();
            a.Play();
        }
    }

    /// <summary>Resets every single-curve animator under the module and shows it at the fraction t.</summary>
    public static void PlayModuleAnimation(SceneObject module, float t)
    {
        foreach (var a in module.GetComponentsInChildren<AbstractAnimator>(includeInactive: true))
        {
            a.Reset();
            a.SetPhase(t);
        }
    }

    /// <summary>The single-curve animator that ends last (the first on ties); none without animators.</summary>
    public static AbstractAnimator? GetCriticalAnimator(SceneObject module) =>
        Latest(module.GetComponentsInChildren<AbstractAnimator>(includeInactive: true), a => a.AnimationDelay + a.AnimationLengthSec);

    /// <summary>Resets and plays every curve animator under the module, inactive ones too, then its commander sounds.</summary>
    public static void PlayOrlinAnimations(SceneObject module)
    {
        using (var all = LentAnimators.Of(module, includeInactive: true))
            foreach (var a in all.List)
            {
                a.ResetToInitialState();
                a.Play();
            }
        var components = module.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is { IsDestroyed: false } component && component is IAnimatorsPlayedHandler handler) handler.AnimatorsPlayed();
    }

    public static OrlinAnimator? GetCriticalOrlinAnimator(SceneObject module)
    {
        using var active = LentAnimators.Of(module, includeInactive: false);
        return Latest(active.List, a => a.AnimationDelay + a.AnimationLength);
    }

    public static float GetOrlinAnimationsLength(SceneObject module) =>
        GetCriticalOrlinAnimator(module) is { } a ? a.AnimationDelay + a.AnimationLength : 0f;

    public static void ResetOrlinAnimations(SceneObject module)
    {
        using var active = LentAnimators.Of(module, includeInactive: false);
        foreach (var a in active.List) a.ResetToInitialState();
    }

    public static void FinishOrlinAnimations(SceneObject module)
    {
        using var active = LentAnimators.Of(module, includeInactive: false);
        foreach (var a in active.List) a.Finish();
    }

    public static void SetOrlinAnimationsDelay(SceneObject module, float delay)
    {
        using var active = LentAnimators.Of(module, includeInactive: false);
        foreach (var a in active.List) a.AnimationDelay = delay;
    }

    /// <summary>
    /// A module's curve animators gathered into a list lent for one walk: the HUD walks its modules for every word
    /// shown. A walk begun inside another (from an animator's callback) is lent a list of its own.
    /// </summary>
    readonly struct LentAnimators : IDisposable
    {
        [ThreadStatic] static Stack<List<OrlinAnimator>>? _spare;

        public readonly List<OrlinAnimator> List;

        LentAnimators(List<OrlinAnimator> list) => List = list;

        public static LentAnimators Of(SceneObject module, bool includeInactive)
        {
            var list = (_spare ??= new()).TryPop(out var spare) ? spare : [];
            module.GetComponentsInChildren(list, includeInactive);
            return new LentAnimators(list);
        }

        public void Dispose()
        {
            List.Clear();
            _spare!.Push(List);
        }
    }

    static T? Latest<T>(List<T> animators, Func<T, float> end) where T : class
    {
        T? best = null;
        var bestEnd = float.MinValue;
        foreach (var a in animators)
        {
            var e = end(a);
            if (e <= bestEnd) continue;
            best = a;
            bestEnd = e;
        }
        return best;
    }
}
