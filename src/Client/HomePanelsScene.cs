using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample profile</c> and <c>--sample signin</c>: the normal start against the embedded stand-in, where
/// the ready-made guest logs in by itself; once the home screen is up, the player profile (or the monthly sign-in)
/// opens over it exactly as its home bar button opens it.
/// </summary>
static class HomePanelsScene
{
    public const string Profile = "profile";
    public const string SignIn = "signin";
    const string Category = "Client";

    public static bool Handles(string? sample) => sample is Profile or SignIn;

    public static void Register(EngineHost host, string sample)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject("HomePanelsDriver");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>().Sample = sample;
    }

    sealed class Driver : Component
    {
        public string Sample = Profile;
        bool _opened;

        protected override void OnUpdate()
        {
            if (_opened || IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home) return;
            if (home.Panel<MainSceneManager>() is not { State: UIState.Onscreen } manager) return;
            _opened = true;
            if (Sample == SignIn) manager.E_OnCheckin?.Invoke();
            else manager.E_OnPlayerInfo?.Invoke();
            Log.Info(Category, "sample: opened " + Sample + " from the home screen");
        }
    }
}
