namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Runs one cycle of its panel's effects in the first frame and at each flip of <see cref="Play"/>.</summary>
public sealed class UIEffectsTester : Component
{
    public enum Mode
    {
        EnterAndDispose = 0,
        DisposeAndEnter = 1,
    }

    public OrlinUIBase? UI;
    public Mode mode = Mode.DisposeAndEnter;
    public bool Play;
    public bool cache;

    protected override void OnStart() => cache = !Play;

    protected override void OnUpdate()
    {
        if (UI is null || Play == cache) return;
        cache = Play;
        if (mode == Mode.DisposeAndEnter) UI.Dispose(() => UI.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), playEffects: true, blockScreen: true);
        else UI.EnterScreen(() => UI.Dispose(onDisposed: null, playEffects: true, blockScreen: true), playEffects: true, blockScreen: true, waitOneFrame: false);
    }
}
