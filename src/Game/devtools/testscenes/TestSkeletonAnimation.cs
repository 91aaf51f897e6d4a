using Skeletons;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Once the character's skeletal animation is there, its interface and battle animations are loaded, once.</summary>
public sealed class TestSkeletonAnimation : Component
{
    public AnimatedSkeletonView? skeleton;
    public bool start;

    protected override void OnUpdate()
    {
        if (start || skeleton is null) return;
        skeleton.SetAnimation(loadUIAnimation: true, loadBattleAnimation: true);
        start = true;
    }
}
