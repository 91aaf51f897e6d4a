namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>A bare panel of a test scene whose entry and exit are fades, so a developer sees its effects play.</summary>
public sealed class TestPanel : OrlinUIBase
{
    public OrlinAnimatorTotalCommander? EnterFx, ExitFx;

    protected override void PlayEnterEffects(Action onEnterScreen) => OrlinAnimatorTotalCommander.Play(EnterFx, onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => OrlinAnimatorTotalCommander.Play(ExitFx, onExitScreen);

    public override string ToString() => Object.Name;
}
