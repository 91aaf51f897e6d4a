using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample profile</c> and <c>--sample signin</c>: the normal start against the embedded stand-in, where
/// the ready-made guest logs in by itself; in the main scene the city stage is drawn and the player profile (or the
/// monthly sign-in) opens through its own intent, as the home bars will open it.
/// </summary>
static class HomePanelsScene
{
    public const string Profile = "profile";
    public const string SignIn = "signin";
    const string Category = "Client";

    public static bool Handles(string? sample) => sample is Profile or SignIn;

    public static void Register(EngineHost host, string sample)
    {
        StartScene.Register(host);
        var driver = new SceneObject("HomePanelsDriver");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>().Sample = sample;
    }

    sealed class Driver : Component
    {
        public string Sample = Profile;
        bool _loggedIn, _opened;

        protected override void OnUpdate()
        {
            var scenes = EngineHost.RequireCurrent().Scenes;
            if (!_loggedIn && scenes.ActiveName == MirelConst.SCENENAME_LOGIN) _loggedIn = TryLogin();
            if (!_opened && scenes.ActiveName == MirelConst.SCENENAME_MAIN && IntentStack.IsActive) _opened = Open();
        }

        static bool TryLogin()
        {
            var root = SceneObject.FindByName(LoginScene.RootName);
            var step1 = root?.GetComponent<LoginFsmManager>();
            var panel = root?.GetComponent<LoginFsmStep2Manager>()?.uiLogin;
            if (step1 is not { bAllFinished: true, bLoadXmlFinished: true } || panel?.UsernameInput is null || panel.btnEnterGame is null) return false;
            LoginFsmStep2Manager.curSelectServerInfoId = "1";
            if (panel.right is { } agreement) agreement.SetActive(true);
            panel.UsernameInput.Value = "guest";
            panel.btnEnterGame.OnClickEvent?.Invoke(panel.btnEnterGame);
            Log.Info(Category, "sample: the guest logs in");
            return true;
        }

        bool Open()
        {
            var root = SceneObject.Find(UIPaths.Root)?.GetComponent<UiRoot>() ?? UiRoot.Create(UIPaths.Root, manualHeight: 720);
            var anchor = SceneObject.Find(UIPaths.Anchor) ?? new SceneObject("Anchor", root.Camera.Object);
            if (SceneObject.Find(UIPaths.SubUI) is null) new SceneObject("SubUI", anchor);
            if (SceneObject.Find(UIPaths.Panels) is null) new SceneObject(UIPaths.Panels).AddComponent<OrlinUIPanelCollector>();
            var stage = new SceneObject("Stage", anchor);
            stage.AddComponent<Panel>().Depth = 0;
            ChangeAtlasSprite.BuildStage(stage);
            root.Object.SetLayerRecursively(root.Object.Layer);
            if (Sample == SignIn) OpenSignIn();
            else Log.Info(Category, "sample: opening the profile: " + new PlayerInfoIntent().Perform(null, false, true, true, false));
            return true;
        }
    }

    /// <summary>The sign-in panel as the home screen opens it: loaded under the interface, prepared and entered with its effects.</summary>
    static void OpenSignIn()
    {
        var panel = Orlin.ProjectMirel.UI.Util.UILoader.Load<UIAccSign>(UIAccSign.Template, "uimainscene", SceneObject.Find(UIPaths.SubUI));
        if (panel is null) return;
        panel.Object.SetLayerRecursively(panel.Object.Parent!.Layer);
        panel.Prepare();
        panel.EnterScreen(null, true, true, false);
        panel.Transform.LocalPosition = Vector3.Zero;
        Log.Info(Category, "sample: the sign-in panel is open");
    }
}
