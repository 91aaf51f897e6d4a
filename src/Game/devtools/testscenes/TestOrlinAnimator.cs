namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>While A is held the animators are reset, while S is held they play, while D is held they finish.</summary>
public sealed class TestOrlinAnimator : Component
{
    public OrlinAnimatorTotalCommander? anim;

    protected override void OnUpdate()
    {
        var input = EngineHost.RequireCurrent().Input;
        if (input.GetKey(Key.A)) anim?.ResetAll();
        if (input.GetKey(Key.S)) anim?.PlayAll(null);
        if (input.GetKey(Key.D)) anim?.FinishAll();
    }
}
