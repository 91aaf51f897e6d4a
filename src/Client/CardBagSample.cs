using Engine;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample cardbag</c>: the ordinary boot against the embedded stand-in that logs the guest in and, once
/// the home screen is up, opens the card bag as its bottom bar does, on the guest's starter heroes.
/// </summary>
static class CardBagSample
{
    public const string Sample = "cardbag";

    public static void Register(EngineHost host)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject(nameof(CardBagSample));
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>();
    }

    sealed class Driver : Component
    {
        protected override void OnUpdate()
        {
            if (SceneObject.FindFirst<UIMainStage>() is not { } home || IntentStack.Peek() is not MainSceneIntents { IsPresent: true }) return;
            home.activateCardBag();
            EngineObject.Destroy(Object);
        }
    }
}
