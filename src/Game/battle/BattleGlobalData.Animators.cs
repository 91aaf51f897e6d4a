/*
 * Forwards animator calls on a battle module straight to ModuleAnimators with the arguments
 * unchanged, holding no state of its own, so a change in behaviour belongs there and reaches
 * callers of both classes.
 */
namespace Orlin.ProjectMirel.Battle;

/// <summary>The animator helpers the battle's HUD and result panels use over a module's animators, kept by the interface.</summary>
public static partial class BattleGlobalData
{
    public static void PlayModuleAnimation(SceneObject module) => ModuleAnimators.PlayModuleAnimation(module);

    public static void PlayModuleAnimation(SceneObject module, float t) => ModuleAnimators.PlayModuleAnimation(module, t);

    /// <summary>
    /// The return type allows null, so a caller has to check the result before using it.
    /// </summary>
    public static AbstractAnimator? GetCriticalAnimator(SceneObject module) => ModuleAnimators.GetCriticalAnimator(module);

    public static void PlayOrlinAnimations(SceneObject module) => ModuleAnimators.PlayOrlinAnimations(module);

    public static OrlinAnimator? GetCriticalOrlinAnimator(SceneObject module) => ModuleAnimators.GetCriticalOrlinAnimator(module);

    public static float GetOrlinAnimationsLength(SceneObject module) => ModuleAnimators.GetOrlinAnimationsLength(module);

    public static void ResetOrlinAnimations(SceneObject module) => ModuleAnimators.ResetOrlinAnimations(module);

    public static void FinishOrlinAnimations(SceneObject module) => ModuleAnimators.FinishOrlinAnimations(module);

    /// <summary>
    /// The delay is passed on without a range check here, so zero or a negative value reaches
    /// ModuleAnimators as given.
    /// </summary>
    public static void SetOrlinAnimationsDelay(SceneObject module, float delay) => ModuleAnimators.SetOrlinAnimationsDelay(module, delay);
}
