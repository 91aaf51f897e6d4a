using System.Collections;

namespace Orlin.ProjectMirel.DevTools.TestScenes;

/// <summary>
/// Loads and lets go five head-icon bundles, then five hero bundles, strictly one after another with fixed waits
/// between, so a developer can watch what each costs. The bundles are named as the art kit names them: a head icon
/// after its hero's id, a hero template after its figure.
/// </summary>
public sealed class Test2 : Component
{
    public const string Category = nameof(Test2);
    public const string IconType = "icon_heroes", HeroType = "hero";

    public TextureWidget? uiTexture;
    public readonly string[] name = ["card_head_140101", "card_head_140201", "card_head_140301", "card_head_140401", "card_head_140501"];
    public readonly string[] heroName = ["Hero_1", "Hero_2", "Hero_3", "Hero_4", "Hero_5"];

    public event Action<bool>? Done;

    int _failed;

    protected override void OnStart() => StartRoutine(StartTest());

    IEnumerator StartTest()
    {
        while (GlobalManager.Instance is not { Initialized: true }) yield return null;
        yield return PackageRecords.Load();
        for (var i = 0; i < name.Length; i++) yield return testJpgLoader(i);
        for (var i = 0; i < heroName.Length; i++) yield return testHeroLoader(i);
        GlobalManager.Instance?.BundleManager?.UnloadAllBundles(true);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.All);
        Log.Info(Category, "FINISHED");
        Done?.Invoke(_failed == 0);
    }

    IEnumerator testJpgLoader(int index)
    {
        yield return Wait.Seconds(5);
        var bundle = name[index];
        yield return Load(IconType, bundle, "Download texture finished : {0}@{1}");
        // The icon shows while it is held, so the window shows what was loaded.
        GlobalManager.Instance?.BundleManager?.SetUITexture(uiTexture, IconType, bundle, null);
        yield return Wait.Seconds(7);
        if (uiTexture is not null) uiTexture.MainTexture = null;
        GlobalManager.Instance?.BundleManager?.UnloadBundle(bundle, IconType, false);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        Log.Info(Category, "Unload texture data.");
    }

    IEnumerator testHeroLoader(int index)
    {
        yield return Wait.Seconds(5);
        var bundle = heroName[index];
        yield return Load(HeroType, bundle, "Download finished : {0}@{1}");
        yield return Wait.Seconds(5);
        GlobalManager.Instance?.BundleManager?.UnloadBundle(bundle, HeroType, false);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        Log.Info(Category, "Unload hero data.");
    }

    /// <summary>Loads one bundle and waits for its callback; a failed load is logged and the test goes on.</summary>
    IEnumerator Load(string type, string bundle, string finished)
    {
        bool? loaded = null;
        if (GlobalManager.Instance?.BundleManager is { } bundles) bundles.DoLoadOneBundleSync(type, bundle, false, ok => loaded = ok);
        else loaded = false;
        while (loaded is null) yield return null;
        if (loaded == true) Log.Info(Category, Utility.F(finished, bundle, type));
        else
        {
            Log.Error(Category, Utility.F("cannot load the bundle {0}@{1}", bundle, type));
            _failed++;
        }
    }
}
