using Engine;
using Orlin.ProjectMirel.Config;
using Orlin.ProjectMirel.ConfigGenerator;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Client;

/// <summary>Shown by <c>--sample loading</c>: the game boots as usual and, in place of the login screen, its loading
/// screen comes up in the percentage mode with the scene loaded and the building half done, with a tip from the
/// shipped configuration.</summary>
static class LoadingScene
{
    public const string Sample = "loading";

    public static void Register(EngineHost host)
    {
        GameScenes.Register(host);
        host.Scenes.Register(MirelConst.SCENENAME_LOGIN, () => new SceneObject(nameof(LoadingSample)).AddComponent<LoadingSample>());
        host.Scenes.LoadNow(MirelConst.SCENENAME_START);
    }

    sealed class LoadingSample : Component
    {
        protected override void OnStart()
        {
            if (AssetBundle.LoadFromFile(Path.Combine(DataPaths.StreamingAssets, "GameConfig.assetbundle")) is { } bundle)
            {
                ConfigBundleSaver.Init(bundle, bForceInit: true);
                ConfigManager.Instance.Initial(true);
            }
            if (GlobalManager.Instance?.LoadingUI is not { } loading) return;
            loading.ShowLoadingUI(() =>
            {
                loading.SetLoadingSceneProgress(1f);
                loading.SetBuildingSceneProgress(0.5f);
            }, LoadingUI.LoadingUIType.ShowPercentLoadingUI);
        }
    }
}
