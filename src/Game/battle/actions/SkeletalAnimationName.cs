using Engine;
using Skeletons;
using StateMachines;

namespace Orlin.ProjectMirel.Battle;

/// <summary>Plays a named animation on the fighter's skeleton when its state is entered; a disabled action plays nothing.</summary>
[ActionCategory("MirelBattle")]
public sealed class SkeletalAnimationName : StateAction
{
    public Param<string> animationName = "";
    public bool loop = true;

    public bool Enabled { get; set; } = true;

    public string AnimationName => animationName.Value ?? "";

    protected override void OnEnter()
    {
        if (Enabled && Owner.GetComponentInChildren<SkeletonView>() is { State: not null } view) view.Play(0, AnimationName, loop);
        Finish();
    }
}
