using Engine;
using Orlin.ProjectMirel.Features.Login;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Logs a guest in from the login panel once the tables are loaded and the server list is in, as a player pressing
/// "进入游戏" with that name would; for screenshots and smoke runs of the game beyond the login scene.
/// </summary>
sealed class AutoLogin : Component
{
    const float RetryEvery = 1f;
    string _name = "";
    float _wait;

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
        var step2 = root?.GetComponent<LoginFsmStep2Manager>();
        var panel = step2?.uiLogin;
        if (step1 is not { bAllFinished: true, bLoadXmlFinished: true } || panel?.UsernameInput is not { } name || panel.btnEnterGame is not { } enter) return;
        if (!enter.Object.ActiveInHierarchy || (_wait -= Time.UnscaledDeltaTime) > 0) return;
        // The first press logs the account in, the next one enters the game; a closed server is passed over.
        _wait = RetryEvery;
        if (LoginFsmStep2Manager.curSelectServer is not { CanEnter: true }
            && Common.ServerInfo.Templates.FirstOrDefault(s => s.CanEnter) is { } open)
            LoginFsmStep2Manager.curSelectServerInfoId = open.ID;
        name.Value = _name;
        Log.Info("AutoLogin", "pressing enter as " + _name);
        var entering = step2!.bLogined;
        enter.Click();
        if (entering) EngineObject.Destroy(Object);
    }
}
