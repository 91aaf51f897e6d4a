using System.Collections;

namespace Orlin.ProjectMirel.DevTools.Scenes;

/// <summary>
/// Loads a scene as the scene manager loads the main and battle scenes: the empty transit scene first, which lets
/// the scene being left go, then the scene itself. Leaving the main stage, it first lets the home screen open (a
/// frame after the stage has come) and leaves the stage as a scene change does, the screens saved for the return.
/// It lives across both loads and goes when they are done.
/// </summary>
public sealed class DevSceneTransit : Component
{
    const int HomeScreenFrames = 60;

    string _scene = "";
    bool _leavesMainStage;

    public static void Load(string scene, bool leavesMainStage = false)
    {
        var transit = new SceneObject(nameof(DevSceneTransit)).AddComponent<DevSceneTransit>();
        transit.Object.DontDestroyOnLoad();
        (transit._scene, transit._leavesMainStage) = (scene, leavesMainStage);
    }

    protected override void OnStart() => StartRoutine(Through());

    IEnumerator Through()
    {
        if (_leavesMainStage)
        {
            for (var frame = 0; frame < HomeScreenFrames && IntentStack.GetIntentsCount() == 0; frame++) yield return null;
            GlobalManager.Instance?.SceneManager?.destroyUI(SceneManager.SceneType.UI);
        }
        var scenes = EngineHost.RequireCurrent().Scenes;
        yield return scenes.LoadAsync(MirelConst.SCENENAME_TEMP);
        yield return scenes.LoadAsync(_scene);
        Destroy(Object);
    }
}
