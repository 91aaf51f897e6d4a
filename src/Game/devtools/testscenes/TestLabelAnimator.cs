namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Key A rolls the label on by <see cref="delta"/>.</summary>
public sealed class TestLabelAnimator : Component
{
    public UILabelNumberAnimator? animator;
    public int delta = 200;
    public int _counter;

    protected override void OnUpdate()
    {
        if (!EngineHost.RequireCurrent().Input.GetKeyDown(Key.A)) return;
        _counter += delta;
        animator?.Set(_counter);
    }
}
