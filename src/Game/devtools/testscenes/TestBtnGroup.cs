namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Enters its button group and logs each change of the chosen button, old name => new name.</summary>
public sealed class TestBtnGroup : Component
{
    public OrlinUIBtnGroup? UI;
    bool _entered;

    // The group's effects need the global manager up. It enters without the screen blocker: a bare group has no
    // blocker of its own, and unblocking the shared one from here unbalances its count.
    protected override void OnUpdate()
    {
        if (_entered || UI is null || GlobalManager.Instance is not { Initialized: true }) return;
        _entered = true;
        UI.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        UI.OnButtonSelected += (old, chosen) => Log.Info(nameof(TestBtnGroup), old + " => " + chosen);
    }
}
