/*
 * Runs one reward card through its states. Preparing it lays it face down and connects the tap,
 * entering starts the idle animation, and Set gives it the reward to show. ShowSelectAnim and
 * ShowAutoTurn then stop the animations that would compete and turn the card. The owning popup
 * supplies E_OnClick and decides which card turns in which way.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>A reward card of the card popups: face down until it turns, by a tap (select) or by itself (auto).</summary>
public sealed class UIPopupCard : OrlinUIBase
{
    public const string TemplateName = "UIPopupCard";

    public Action<UIPopupCard>? E_OnClick;
    public UniIcon? icon;
    public Label? lbName;
    public OrlinAnimatorTotalCommander? anim_idle;
    public OrlinAnimatorTotalCommander? anim_select;
    public OrlinAnimatorTotalCommander? anim_auto;
    public OrlinAnimatorTotalCommander? anim_cardPrize;
    public EventListener? btnClick;
    public SceneObject? backCard;
    public SceneObject? frontCard;

    /// <summary>The thing the card shows once turned.</summary>
    public ThingHolding? Holding { get; private set; }

    public void Set(ThingHolding? holding)
    {
        Holding = holding;
        if (icon is not null)
        {
            icon.Set(holding);
            icon.ShowResourceNumAuto();
            icon.BindAutoTipTriger();
        }
        // A null holding is allowed and leaves the name blank.
        if (lbName is not null) lbName.Text = holding?.ThingItem?.Name ?? "";
    }

    public void ShowSelectAnim(Action? callback)
    {
        anim_auto?.StopAll();
        anim_idle?.StopAll();
        Turn();
        // The callback runs even without an animator, at once, so a popup waiting for it is not
        // left hanging.
        if (anim_select is not null) anim_select.PlayAll(callback);
        else DelegateX.InvokeSafely(callback);
    }

    public void ShowAutoTurn(Action? callback)
    {
        anim_idle?.StopAll();
        anim_select?.StopAll();
        Turn();
        if (anim_auto is not null) anim_auto.PlayAll(callback);
        else DelegateX.InvokeSafely(callback);
    }

    /// <summary>
    /// Switches the faces directly, so the reward shows even if no animation is there to do it.
    /// </summary>
    void Turn()
    {
        frontCard?.SetActive(true);
        backCard?.SetActive(false);
    }

    public void PlayCardPrizeAnim() => anim_cardPrize?.PlayAll(null);

    public void ResetCardPrizeAnim() => anim_cardPrize?.ResetAll();

    protected override void DoPrepare()
    {
        backCard?.SetActive(true);
        frontCard?.SetActive(false);
        // E_OnClick is looked up at each tap, so the owner may set it after preparation, and
        // Unbind silences the card without touching the listener.
        if (btnClick is not null) btnClick.OnClickEvent = _ => E_OnClick?.Invoke(this);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        anim_idle?.PlayAll(null);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void DoClearData()
    {
        if (btnClick is not null) btnClick.OnClickEvent = null;
    }

    /// <summary>Stops taking taps (one pick only).</summary>
    public void Unbind() => E_OnClick = null;
}
