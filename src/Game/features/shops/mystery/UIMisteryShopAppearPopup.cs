/*
 * Turns the two buttons of an announcement into one yes-or-no answer, passed to OnChoose, and
 * plays the opening animation on creation. Closing the board and going to the shops are left to
 * the receiver of that answer.
 */
namespace Orlin.ProjectMirel.Features.Shops.Mystery;

/// <summary>The board announcing that the mystery shops have appeared: go to them, or close.</summary>
public sealed class UIMisteryShopAppearPopup : Component
{
    public const string TemplateName = "UIDialogShopOpenMistery";

    public Button? eventGotoMistery, eventClose;
    public OrlinAnimatorTotalCommander? TurnOutAnimtaion;
    public Action<bool>? OnChoose;

    protected override void OnCreate()
    {
        if (eventGotoMistery is not null)
        {
            // OnChoose is read at the press, so it may be assigned after creation; true means go,
            // false close.
            eventGotoMistery.OnClickEvent = _ => DelegateX.InvokeSafely(OnChoose, true);
            eventGotoMistery.DefaultColor = Color.White;
        }
        if (eventClose is not null)
        {
            eventClose.OnClickEvent = _ => DelegateX.InvokeSafely(OnChoose, false);
            eventClose.DefaultColor = Color.White;
        }
        TurnOutAnimtaion?.PlayAll(null);
    }

    protected override void OnDestroy()
    {
        if (eventGotoMistery is not null) eventGotoMistery.OnClickEvent = null;
        if (eventClose is not null) eventClose.OnClickEvent = null;
    }
}
