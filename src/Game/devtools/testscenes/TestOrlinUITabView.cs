namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>Enters its tab view and logs each view it shows; each flip of <see cref="Hack"/> takes it out and back in.</summary>
public sealed class TestOrlinUITabView : Component
{
    public const string Category = nameof(TestOrlinUITabView);

    public OrlinUITabView? TabView;
    public bool Hack;
    public bool cache;

    protected override void OnStart()
    {
        if (TabView is null) return;
        TabView.Prepare();
        TabView.OnView += (_, view) => Log.Info(Category, "OnView " + view?.ToString());
        TabView.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    protected override void OnUpdate()
    {
        if (TabView is null || Hack == cache) return;
        cache = Hack;
        TabView.Dispose(() => TabView.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false), playEffects: true, blockScreen: true);
    }
}
