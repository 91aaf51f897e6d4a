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

    public void SetBuildingSceneProgress(float ratio)
    {
        BuildingProgress = ratio;
        CurrentProgress = LoadingUIProgressType.BuildingScene;
    }
}
