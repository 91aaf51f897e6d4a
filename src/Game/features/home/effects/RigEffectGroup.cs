using Skeletons;

namespace Orlin.ProjectMirel.Features.Home.Effects;

/// <summary>One step of a sequenced effect.</summary>
public sealed class EffectGroup
{
    public string animName = "";
    public float delay;
    public bool loop;
}

/// <summary>A skeletal effect playing a timed sequence, mirrored for the left side; a sequence that ends removes its object.</summary>
public sealed class RigEffectGroup : Component
{
    public SkeletonView? anim;
    public bool isLeft;
    public List<EffectGroup> effectGroups = [];
    public float delayDestroy = 3;

    protected override void OnCreate() => Face();

    /// <summary>Turns the skeleton to face the side it plays for.</summary>
    public void Face()
    {
        if (anim is not null) anim.Transform.LocalRotation = Transform.FromEuler(new Vector3(0, isLeft ? 180 : 0, 0));
    }

    protected override void OnStart()
    {
        Face();
        var state = anim?.State;
        for (var i = 0; i < effectGroups.Count; i++)
        {
            var step = effectGroups[i];
            if (i == 0 && step.delay <= 0) state?.SetAnimation(0, step.animName, step.loop);
            else state?.AddAnimation(0, step.animName, step.loop, step.delay);
        }
        if (effectGroups.Count > 0 && !effectGroups[^1].loop) DestroyLater(Object, delayDestroy);
    }

    internal static void DestroyLater(SceneObject target, float seconds) => Defer.Seconds(seconds, () =>
    {
        if (!target.IsDestroyed) EngineObject.Destroy(target);
    });
}
