using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample cardbag</c>: the ordinary boot against the embedded stand-in that logs the guest in and, once
/// the home screen is up, opens the card bag as its bottom bar does, on the guest's starter heroes; <c>--sample
/// carddetail</c> then presses the bag's first card, which opens its detail screen, and <c>--sample fullimage</c>
/// then presses that screen's portrait, which shows the card's big picture.
/// </summary>
static class CardBagSample
{
    public const string Sample = "cardbag", Detail = "carddetail", FullImage = "fullimage";

    public static bool Handles(string? sample) => sample is Sample or Detail or FullImage;

    public static void Register(EngineHost host, string? sample)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject(nameof(CardBagSample));
        driver.DontDestroyOnLoad();
        var drive = driver.AddComponent<Driver>();
        drive.PressFirstCard = sample is Detail or FullImage;
        drive.PressPortrait = sample == FullImage;
    }

    sealed class Driver : Component
    {
        public bool PressFirstCard, PressPortrait;
        bool _opened, _pressedCard;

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
                // Once the bag is on the screen the window says so (its frame times are read from there).
                if (IntentStack.Peek() is not CardBagIntents { IsPresent: true }) return;
                EngineHost.Current?.AnnounceShown("the card bag");
                EngineObject.Destroy(Object);
                return;
            }
            if (!_pressedCard)
            {
                // The first cell's own click area, as a tap on it runs it.
                if (IntentStack.Peek() is not CardBagIntents { IsPresent: true }) return;
                if (SceneObject.FindFirst<UICardItem>() is not { eventTotal.OnClickEvent: { } press } cell) return;
                press(cell.Object);
                _pressedCard = true;
            }
            if (PressPortrait)
            {
                if (UICardEditor.CardEditor is not { State: UIState.Onscreen, portrait.CtrlListener.OnClickEvent: { } open } editor || ScreenBlocker.Counter > 0) return;
                open(editor.portrait.Object);
            }
            EngineObject.Destroy(Object);
        }
    }
}
