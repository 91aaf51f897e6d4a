using Engine;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Logs a guest in from the login panel once the tables are loaded and the server list is in, as a player pressing
/// "进入游戏" with that name would; for screenshots and smoke runs of the game beyond the login scene.
/// </summary>
sealed class AutoLogin : Component
{
    string _name = "";

    public static void Arm(EngineHost host, string name)
    {
        var armed = false;
        host.Scenes.LoadFinished += load =>
        {
            if (armed || load.SceneName != MirelConst.SCENENAME_LOGIN) return;
            armed = true;
            new SceneObject(nameof(AutoLogin)).AddComponent<AutoLogin>()._name = name;
        };
    }

    protected override void OnUpdate()
    {
        var root = SceneObject.FindByName(LoginScene.RootName);
        var step1 = root?.GetComponent<LoginFsmManager>();
        var panel = root?.GetComponent<LoginFsmStep2Manager>()?.uiLogin;
        if (step1 is not { bAllFinished: true, bLoadXmlFinished: true } || panel?.UsernameInput is not { } name || panel.btnEnterGame is not { } enter) return;
        if (!enter.Object.ActiveInHierarchy) return;
        name.Value = _name;
        Log.Info("AutoLogin", "entering the game as " + _name);
        enter.Click();
        EngineObject.Destroy(Object);
    }
}
