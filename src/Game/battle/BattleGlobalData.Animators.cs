using Engine;
using Orlin.ProjectMirel.UI;

/// <summary>The animator helpers the battle's HUD and result panels use over a module's animators.</summary>
public static partial class BattleGlobalData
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
        foreach (var a in module.GetComponentsInChildren<OrlinAnimator>(includeInactive: true))
        {
            a.ResetToInitialState();
            a.Play();
        }
        foreach (var sound in module.GetComponents<UIPlaySound>())
            if (sound.trigger == UIPlaySound.Trigger.OnAnimatorTotalCommander) sound.Play();
    }

    static List<OrlinAnimator> ActiveOrlinAnimators(SceneObject module) => module.GetComponentsInChildren<OrlinAnimator>();

    public static OrlinAnimator? GetCriticalOrlinAnimator(SceneObject module) => Latest(ActiveOrlinAnimators(module), a => a.AnimationDelay + a.AnimationLength);

    public static float GetOrlinAnimationsLength(SceneObject module) =>
        GetCriticalOrlinAnimator(module) is { } a ? a.AnimationDelay + a.AnimationLength : 0f;

    public static void ResetOrlinAnimations(SceneObject module)
    {
        foreach (var a in ActiveOrlinAnimators(module)) a.ResetToInitialState();
    }

    public static void FinishOrlinAnimations(SceneObject module)
    {
        foreach (var a in ActiveOrlinAnimators(module)) a.Finish();
    }

    public static void SetOrlinAnimationsDelay(SceneObject module, float delay)
    {
        foreach (var a in ActiveOrlinAnimators(module)) a.AnimationDelay = delay;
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
