using Skeletons;

namespace Orlin.ProjectMirel.Features.Home.Effects;

/// <summary>Which animation a one-shot skeletal effect plays.</summary>
public enum AnimType
{
    skill = 0,
    skill_0 = 1,
    skill_1 = 2,
    skill_2 = 3,
    action = 101,
}

/// <summary>A skeletal effect that plays one named animation in a loop, or once and then removes its object.</summary>
public sealed class RigEffect : Component
{
    public SkeletonView? anim;
    public AnimType type;
    public bool loop;
    public float delayDestroy = 2;

    public static string AnimName(AnimType type) => type switch
    {
        AnimType.skill => "skill",
        AnimType.skill_0 => "0",
        AnimType.skill_1 => "1",
        AnimType.skill_2 => "2",
        AnimType.action => "action",
        _ => "",
    };

    protected override void OnStart()
    {
        var name = AnimName(type);
        if (name.Length == 0)
        {
            DebugLog.LogError("anim name is null.", HomeTemplates.Category);
            return;
        }
        anim?.State?.SetAnimation(0, name, loop);
        if (!loop) RigEffectGroup.DestroyLater(Object, delayDestroy);
    }
}
