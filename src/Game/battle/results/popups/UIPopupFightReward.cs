/*
 * Lets the player pick one of three cards, with the outcome fixed beforehand. SetData only stores
 * the rewards; the cards stay empty until SelectCard, which gives the picked one _select and deals
 * _otherList to the rest. Taps are accepted once the cards have been told to enter, and confirm is
 * wired when the picked card's turn ends.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>Three face-down cards: the one the player taps always brings the chosen reward, the other two turn to show the rest.</summary>
public sealed class UIPopupFightReward : OrlinUIBase
{
    public const string TemplateName = "UIPopupFightReward";

    public Action? E_OnConfirm;
    public OrlinAnimatorTotalCommander? anim_in;
    public UIPopupCard?[] cards = [];
    public Button? btnConfirm;
    public SceneObject? goNoselect;
    public SceneObject? goSelect;
    public ThingHolding? _select;
    public List<ThingHolding?> _otherList = [];

    public void SetData(ThingHolding? selected, ThingHolding? other1, ThingHolding? other2)
    {
        _select = selected;
        _otherList = [other1, other2];
    }

    protected override void DoPrepare()
    {
        Assert.AssertTrue(cards.Length == 3);
        foreach (var card in cards) card?.Prepare();
        goNoselect?.SetActive(true);
        goSelect?.SetActive(false);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        // Reports the popup as entered right away, without waiting for its animation.
        DelegateX.InvokeSafely(onEnterScreen);
        foreach (var card in cards) card?.EnterScreen(onEntered: null, playEffects: true, blockScreen: false, waitOneFrame: false);
        anim_in?.PlayAll(null);
        foreach (var card in cards)
            if (card is not null) card.E_OnClick = SelectCard;
    }

    public void SelectCard(UIPopupCard picked)
    {
        goNoselect?.SetActive(false);
        goSelect?.SetActive(true);
        // Unbound before any card turns, so a second tap cannot deal the rewards again.
        foreach (var card in cards) card?.Unbind();
        picked.Set(_select);
        picked.ShowSelectAnim(() =>
        {
            if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnConfirm);
        });
        var other = 0;
        foreach (var card in cards)
        {
            if (card is null || card == picked) continue;
            // Tapping the middle card gives the left one the first of the others and the right one
            // the second. A missing entry leaves a blank card.
            card.Set(other < _otherList.Count ? _otherList[other] : null);
            other++;
            card.ShowAutoTurn(null);
        }
    }
}
