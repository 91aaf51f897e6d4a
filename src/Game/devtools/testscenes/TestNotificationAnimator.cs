namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Makes one ticker line from its template label and enters it; each of the line's events is logged as an error, so it stands out.</summary>
public sealed class TestNotificationAnimator : Component
{
    public const string Category = nameof(TestNotificationAnimator);
    public const string Text = "I am just a test label...";

    public SceneObject? defaultLabel;
    public UINotificationAnimator? line;

    protected override void OnStart()
    {
        if (defaultLabel is null) return;
        line = UINotificationAnimator.CreateLabel(Object, defaultLabel, Text);
        line.E_OnDispose = () => Log.Error(Category, "E_OnDispose");
        line.E_OnNextStart = () => Log.Error(Category, "E_OnNextStart");
        line.E_OnStartScroll = () => Log.Error(Category, "E_OnStartScroll");
        line.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }
}
