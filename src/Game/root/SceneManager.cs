using System.Collections;

namespace Orlin.ProjectMirel.Root;

/// <summary>
/// Moves the client between its five scenes under a fixed transition table, cleans up the scene being left,
/// and loads the main and battle scenes through the empty transit scene behind the loading screen.
/// </summary>
public sealed class SceneManager : Component, ISceneChanger
{
    public enum SceneType
    {
        None = 0,
        Login = 1,
        UI = 2,
        Battle = 3,
        Guidance = 4,
    }

    const string Category = "SceneManager";

    /// <summary>The object of the main scene that carries its switchboard.</summary>
    public const string MainStageObject = "__MainStageLogic";

    /// <summary>The transition table.</summary>
    static bool Allowed(SceneType from, SceneType to) => from switch
    {
        SceneType.None => to is SceneType.Login,
        SceneType.Login => to is SceneType.UI or SceneType.Guidance,
        SceneType.UI => to is SceneType.Login or SceneType.Battle,
        SceneType.Battle => to is SceneType.Login or SceneType.UI or SceneType.Battle or SceneType.Guidance,
        SceneType.Guidance => to is SceneType.Login or SceneType.UI or SceneType.Battle,
        _ => false,
    };

    /// <summary>The home screen has run its once-per-login start.</summary>
    public static bool bStartGaming { get => Run.bStartGaming; set => Run.bStartGaming = value; }

    public SceneType curState { get; internal set; } = SceneType.None;

    bool ISceneChanger.InGuidanceScene => curState == SceneType.Guidance;

    bool ISceneChanger.InMainScene => curState == SceneType.UI;

    public event Action? OnEnteredMainScene;

    public event Action? OnEnteredBattle;

    static GlobalManager? Globals => GlobalManager.Instance;

    static Scenes EngineScenes => EngineHost.RequireCurrent().Scenes;

    /// <summary>Checks and, unless <paramref name="bTest"/>, performs a state change. No caller stops on a refusal.</summary>
    public bool EnterState(SceneType targetScene, bool bTest)
    {
        if (!Allowed(curState, targetScene))
        {
            DebugLog.LogError(Utility.F("Cannot change scene. CurState {0} to {1}", curState, targetScene), Category);
            return false;
        }
        Log.Info(Category, "Destory scene res!" + curState);
        if (bTest) return true;
        switch (curState)
        {
            case SceneType.Battle when targetScene != SceneType.Battle:
                destroyBattle(targetScene);
                break;
            case SceneType.UI:
                destroyUI(targetScene);
                break;
            case SceneType.Login:
                destroyLogin(targetScene);
                break;
        }
        curState = targetScene;
        return true;
    }

    public void resetUnderGuidance()
    {
        if (Globals is { } g) g.UnderGuidance = false;
    }

    public void destroyLogin(SceneType targetScene)
    {
        Globals?.ExitScene();
        SdkWrapper.SetAlwaysAwake(false);
    }

    public void destroyUI(SceneType targetScene)
    {
        if (IntentStack.IsActive)
        {
            DebugLog.Log("====> SceneManager::destroyUI Save And Release <=======", Category);
            IntentStack.SaveAndRelease(null, false);
        }
        else
        {
            DebugLog.Log("====> SceneManager::destroyUI not Save And Release <=======", Category);
        }
        DebugLog.Log("=======>>>>>   " + IntentStack.GetStackInfo(), Category);
        var main = Assert.AssertComponent<IMainStage>(SceneObject.Find(MainStageObject));
        if (main is null) return;
        main.ExitScene();
        Globals?.ExitScene();
    }

    public void destroyBattle(SceneType targetScene)
    {
        Log.Info(Category, "慢放");
        Time.TimeScale = 1f;
        Globals?.ExitScene();
        Globals?.BundleManager?.ClearBackup();
        SdkWrapper.SetAlwaysAwake(false);
        if (Globals?.CurState == GlobalManager.UserState.InGame) SdkWrapper.ShowToolBar(true);
    }

    public void destroyGuidance(SceneType targetScene) { }

    public void EnterLoginScene()
    {
        _enteringMain = false;
        resetUnderGuidance();
        EnterState(SceneType.Login, false);
        Globals?.AudioManager?.StopBGM();
        FeatureModules.Door<IBattleDoor>()?.ResetSpeed();
        if (Globals?.CurState == GlobalManager.UserState.InGame) Globals.UserLogout();
        // A plain load: it takes effect at the end of the frame, so the steps below run before the scene is in place.
        EngineScenes.Load(MirelConst.SCENENAME_LOGIN);
        Globals?.ExitScene();
        CharactersSkeletonDataList.InitAllSkeletonData();
        SdkWrapper.SetAlwaysAwake(true);
    }

    public void EnterGuidanceScene()
    {
        EnterState(SceneType.Guidance, true);
        Globals?.AudioManager?.StopBGM();
        EngineScenes.Load(MirelConst.SCENENAME_GUIDANCE);
        EnterState(SceneType.Guidance, false);
    }

    /// <summary>Ignored while the first tutorial battle runs: that battle decides when the main scene comes.</summary>
    /// <summary>The main stage is loading and its screens not yet restored.</summary>
    bool _enteringMain;

    public void EnterMainStage(bool newUser)
    {
        if (Globals?.UnderGuidance == true) return;
        // A second call while the stage loads (a second tap on a result's 继续) would load it and restore its screens twice.
        if (_enteringMain)
        {
            Log.Info(Category, "the main stage is already being entered");
            return;
        }
        _enteringMain = true;
        Log.Info(Category, "EnterState SceneType.UI success.");
        ShowLoading(LoadingUI.LoadingUIType.FlashLoadingUI, () => StartRoutine(EnterMainStageAsync(newUser)));
    }

    public IEnumerator EnterMainStageAsync(bool newUser)
    {
        if (newUser)
        {
            bStartGaming = false;
            IntentStack.ClearRestore();
        }
        Globals?.AudioManager?.StopBGM();
        EnterState(SceneType.UI, false);
        var temp = EngineScenes.LoadAsync(MirelConst.SCENENAME_TEMP);
        while (!temp.IsDone)
        {
            DebugLog.Log("SceneManager::EnterMainStageAsync Stage0_Temp progress: " + temp.Progress, Category);
            yield return null;
        }
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.ChangeScene);
        CharactersSkeletonDataList.InitAllSkeletonData();
        Globals?.LoadingUI?.SetLoadingSceneProgress(0f);
        var main = EngineScenes.LoadAsync(MirelConst.SCENENAME_MAIN);
        while (!main.IsDone)
        {
            Globals?.LoadingUI?.SetLoadingSceneProgress(main.Progress);
            DebugLog.Log("SceneManager::EnterMainStageAsync Stage2_Main Progress : " + main.Progress, Category);
            yield return null;
        }
        Globals?.ExitScene();
        Globals?.LoadingUI?.SetLoadingSceneProgress(1f);
        DebugLog.Log("IntentStack.Restore(null)");
        IntentStack.Restore(OnMainStackRestored, true);
        Globals?.AudioManager?.PlayBGM(MirelConst.RESTYPE_BGM_NOSTREAM, "UI_bgm", 1f, false);
    }

    void OnMainStackRestored()
    {
        _enteringMain = false;
        if (ITutorialController.I is { } tutorial && !tutorial.IsStageFinished(19)) tutorial.StartJudge();
        Globals?.LoadingUI?.HideLoadingUI();
        DelegateX.InvokeSafely(OnEnteredMainScene);
    }

    /// <summary>Plays the battle the report holder has; without a report only a screen message shows.</summary>
    public void EnterBattleMainStage()
    {
        if (FeatureModules.Door<IBattleDoor>()?.HasReport != true)
        {
            Globals?.FloatingBoardManager?.ShowMessage("战斗数据异常", null, null);
            return;
        }
        EnterState(SceneType.Battle, true);
        SdkWrapper.SetAlwaysAwake(true);
        // The first round's bundles are read, decoded and backed up while the loading screen fades in: the battle's
        // loader then finds them ready instead of loading them after the fade.
        FeatureModules.Door<IBattleDoor>()?.MakeFirstRoundReady();
        ShowLoading(LoadingUI.LoadingUIType.ShowPercentLoadingUI, () => StartRoutine(EnterBattleMainStageAsync()));
    }

    /// <summary>Leaves the loading screen up: the battle's loader reports the building progress and hides it.</summary>
    public IEnumerator EnterBattleMainStageAsync()
    {
        EnterState(SceneType.Battle, false);
        SdkWrapper.ShowToolBar(false);
        DebugLog.Log("Before enter battle.", Category);
        Globals?.AudioManager?.StopBGM();
        Globals?.LoadingUI?.SetLoadingSceneProgress(0f);
        yield return EngineScenes.LoadAsync(MirelConst.SCENENAME_TEMP);
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.ChangeScene);
        Log.Info(Category, "Begin load battle scene.");
        DebugLog.Log("===== Begin LoadLevel Async : EnterBattleMainStageAsync", Category);
        var battle = EngineScenes.LoadAsync(MirelConst.SCENENAME_BATTLE);
        while (!battle.IsDone)
        {
            Log.Info(Category, "LoadLevelAsync progress : " + battle.Progress);
            Globals?.LoadingUI?.SetLoadingSceneProgress(battle.Progress);
            yield return null;
        }
        Globals?.ExitScene();
        Globals?.LoadingUI?.SetLoadingSceneProgress(1f);
        DelegateX.InvokeSafely(OnEnteredBattle);
        DebugLog.Log("===== nd LoadLevel Async : EnterBattleMainStageAsync", Category);
    }

    void ShowLoading(LoadingUI.LoadingUIType type, Action onShown)
    {
        var loading = Globals?.LoadingUI;
        if (loading is null) onShown();
        else loading.ShowLoadingUI(onShown, type);
    }

    /// <summary>Whether this session has entered the game.</summary>
    sealed class Gaming
    {
        public bool bStartGaming;
    }

    static Gaming Run => ClientSession.Current.Part<Gaming>();
}
