/*
 * Hooks the click of mEvent, looked up on the same object when unset, to the recharge screen; a
 * click does nothing when ScreenDoors yields no intent for it.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>A feature screen's crystal button: opens the recharge screen.</summary>
public sealed class UIBtnBuyCsytal : Component
{
    public EventListener? mEvent;

    protected override void OnStart()
    {
        mEvent ??= GetComponent<EventListener>();
        if (mEvent is not null) mEvent.OnClickEvent = _ => OnClickButton();
    }

    public void OnClickButton()
    {
        if (ScreenDoors.Make(ScreenDoors.Recharge) is { } intent) HomeFeatures.Open(intent, hide: true, effects: true, frees: true);
    }
}
