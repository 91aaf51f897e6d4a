using System.Numerics;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;
using Widgets;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample profile</c>, <c>--sample signin</c>, <c>--sample gold</c> and <c>--sample settings</c>: the
/// normal start against the embedded stand-in, where the ready-made guest logs in by itself; once the home screen is
/// up, the player profile (or the monthly sign-in, the gold exchange, which then makes one exchange, or the settings)
/// opens over it exactly as its button opens it.
/// </summary>
static class HomePanelsScene
{
    public const string Profile = "profile";
    public const string SignIn = "signin";
    public const string GoldExchange = "gold";
    public const string Settings = "settings";
    const string Category = "Client";

    public static bool Handles(string? sample) => sample is Profile or SignIn or GoldExchange or Settings;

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
        bool _opened, _exchanged;

        protected override void OnUpdate()
        {
            // The gold sample also makes one exchange, as a tap on the popup's button does.
            if (_opened && !_exchanged && PopupManager.uiPopupExchangeGold is { State: UIState.Onscreen, btnConfirm: { } confirm })
            {
                _exchanged = true;
                confirm.OnClickEvent?.Invoke(confirm.Object);
                Log.Info(Category, "sample: exchanged gold once");
            }
            if (_opened || IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home) return;
            if (home.Panel<MainSceneManager>() is not { State: UIState.Onscreen } manager) return;
            _opened = true;
            if (Sample == SignIn) manager.E_OnCheckin?.Invoke();
            else if (Sample == GoldExchange) manager.E_OnAddGold?.Invoke();
            else if (Sample == Settings) new SystemSettingIntent().Perform(null, false, true, true, false);
            else manager.E_OnPlayerInfo?.Invoke();
            Log.Info(Category, "sample: opened " + Sample + " from the home screen");
        }
    }
}
