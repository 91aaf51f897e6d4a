using Engine;
using Orlin.ProjectMirel.UI.Util;

/// <summary>The screen that covers scene and battle loads, ready-made under "__Globals__/LoadingUI" with its widget root "UIRoot".</summary>
public sealed class LoadingUI : Component
{
    public enum LoadingUIType
    {
        FlashLoadingUI = 0,
        ShowPercentLoadingUI = 1,
    }

    public enum LoadingUIProgressType
    {
        None = 0,
        LoadingScene = 1,
        LoadingResources = 2,
        BuildingScene = 3,
    }

    const string Category = "LoadingUI";

    public bool IsShown { get; private set; }

    public LoadingUIType Mode { get; private set; }

    public LoadingUIProgressType CurrentProgress { get; private set; }

    public float SceneProgress { get; private set; }

    public float BuildingProgress { get; private set; }

    /// <summary>The bundles whose mean load percent is the resource stage's progress, remote ones first.</summary>
    public (Dictionary<string, List<string>> Remote, Dictionary<string, List<string>> Local)? ResourcesLoadList { get; private set; }

    /// <summary>The resource stage's progress: the mean load percent of every listed bundle, 0 with none.</summary>
    public float ResourcesProgress
    {
        get
        {
            if (ResourcesLoadList is not { } lists || GlobalManager.Instance?.BundleManager is not { } bundles) return 0;
            var entries = lists.Remote.Concat(lists.Local).SelectMany(p => p.Value.Select(name => (p.Key, name))).ToList();
            return entries.Count == 0 ? 0 : entries.Average(e => bundles.GetLoadPercent(e.Key, e.name));
        }
    }

    /// <summary>Shows the screen; the callback runs once it is up (at once: there is no enter animation yet).</summary>
    public void ShowLoadingUI(Action? onCallBack, LoadingUIType loadingType)
    {
        Mode = loadingType;
        if (!IsShown)
        {
            IsShown = true;
            DebugLog.Log("============ Show Loading UI ===============", Category);
        }
        DelegateX.InvokeSafely(onCallBack);
    }

    public void HideLoadingUI()
    {
        DebugLog.Log("============ Hide Loading UI ===============", Category);
        IsShown = false;
        CurrentProgress = LoadingUIProgressType.None;
    }

    public void SetLoadingSceneProgress(float ratio)
    {
        SceneProgress = ratio;
        CurrentProgress = LoadingUIProgressType.LoadingScene;
    }

    public void RegistResourcesLoadList(Dictionary<string, List<string>> remote, Dictionary<string, List<string>> local)
    {
        CurrentProgress = LoadingUIProgressType.LoadingResources;
        ResourcesLoadList = (remote, local);
    }

    public void SetBuildingSceneProgress(float ratio)
    {
        BuildingProgress = ratio;
        CurrentProgress = LoadingUIProgressType.BuildingScene;
    }
}
