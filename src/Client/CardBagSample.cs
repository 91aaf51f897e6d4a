using Engine;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample cardbag</c>: the ordinary boot against the embedded stand-in that logs the guest in and, once
/// the home screen is up, opens the card bag as its bottom bar does, on the guest's starter heroes; <c>--sample
/// carddetail</c> then presses the bag's first card, which opens its detail screen.
/// </summary>
static class CardBagSample
{
    public const string Sample = "cardbag", Detail = "carddetail";

    public static bool Handles(string? sample) => sample is Sample or Detail;

    public static void Register(EngineHost host, string? sample)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject(nameof(CardBagSample));
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>().PressFirstCard = sample == Detail;
    }

    sealed class Driver : Component
    {
        public bool PressFirstCard;
        bool _opened;

        protected override void OnUpdate()
        {
            if (!_opened)
            {
                if (SceneObject.FindFirst<UIMainStage>() is not { } home || IntentStack.Peek() is not MainSceneIntents { IsPresent: true }) return;
                home.activateCardBag();
                _opened = true;
            }
            if (!PressFirstCard)
            {
                EngineObject.Destroy(Object);
                return;
            }
            // The first cell's own click area, as a tap on it runs it.
            if (IntentStack.Peek() is not CardBagIntents { IsPresent: true }) return;
            if (SceneObject.FindFirst<UICardItem>() is not { eventTotal.OnClickEvent: { } press } cell) return;
            press(cell.Object);
            EngineObject.Destroy(Object);
        }
    }
}
