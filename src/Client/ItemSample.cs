using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Intents;

namespace Orlin.ProjectMirel.Client;

/// <summary>
/// Shown by <c>--sample items</c>: the guest logs in; once the home screen is up the details board of the first
/// consumable in the bag opens, and a second later its use button is pressed, so the reward board shows what it gave.
/// The stored guest must hold a usable consumable (the window test puts a gold bag in the bag).
/// </summary>
static class ItemSample
{
    public const string Sample = "items";
    const string Category = "Client";
    const float PressAfter = 1.5f;

    public static void Register(EngineHost host)
    {
        StartScene.Register(host, "guest");
        var driver = new SceneObject("ItemSampleDriver");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>();
    }

    sealed class Driver : Component
    {
        UIItemFromPopup? _popup;
        float _wait = PressAfter;
        bool _opened, _pressed;

        protected override void OnUpdate()
        {
            if (_pressed || GlobalManager.Instance?.FloatingBoardManager is not { } boards) return;
            if (!_opened)
            {
                if (IntentStack.GetIntentByType(typeof(MainSceneIntents)) is not { IsPresent: true } home || home.Panel<MainSceneManager>() is not { State: UIState.Onscreen }) return;
                _opened = true;
                if (Me.Ins.Luggage.Consumables.FirstOrDefault(h => h.ThingItem is Consumable c && c.CanUse()) is not { } holding)
                {
                    Log.Error(Category, "sample: the guest holds no usable consumable: " + string.Join(", ", Me.Ins.Luggage.Consumables.Select(h => h.ThingItem?.ID + " x" + h.Count)));
                    return;
                }
                boards.ShowInfoScourcePopup(holding, (ok, _) => Log.Info(Category, "sample: item used: " + ok), null, null, true);
                Log.Info(Category, "sample: details of " + holding.ThingItem!.ID + " opened");
                return;
            }
            _popup ??= boards.Board is { State: UIState.Onscreen } board ? board.GetComponentInChildren<UIItemFromPopup>() : null;
            if (_popup is null || (_wait -= Time.UnscaledDeltaTime) > 0) return;
            _pressed = true;
            _popup.eventAction?.OnClickEvent?.Invoke(_popup.eventAction.Object);
        }
    }
}
