namespace Orlin.ProjectMirel.UI.Framework.Animators.Single;

/// <summary>Finds which of the older animators on an object and below ends last.</summary>
public sealed class AnimatorTotalCommander : Component
{
    /// <summary>Delay plus length; the loop interval does not count.</summary>
    public static float GetAnimationLength(AbstractAnimator animator) => animator.AnimationDelay + animator.AnimationLengthSec;

    /// <summary>Among the active animators on the object and below, in hierarchy order, the first of the strictly greatest length.</summary>
    public AbstractAnimator? GetCriticalAnimator()
    {
        AbstractAnimator? critical = null;
        var longest = 0f;
        foreach (var a in Object.GetComponentsInChildren<AbstractAnimator>())
        {
            var length = GetAnimationLength(a);
            if (critical is not null && length <= longest) continue;
            critical = a;
            longest = length;
        }
        return critical;
    }
}
