namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>Reports a scene's job done in the first frame its condition holds: a screen the scene opens has come.</summary>
public sealed class DevSceneWatch : Component
{
    Func<bool> _condition = () => false;
    DevSceneRun? _run;

    public static void When(DevSceneRun run, Func<bool> condition)
    {
        var watch = new SceneObject(nameof(DevSceneWatch)).AddComponent<DevSceneWatch>();
        (watch._run, watch._condition) = (run, condition);
    }

    protected override void OnUpdate()
    {
        if (!_condition()) return;
        _run?.Report(true);
        Destroy(Object);
    }
}
