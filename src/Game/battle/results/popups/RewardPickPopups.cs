/*
 * Loads the two reward popups, gives each its rewards and confirm callback, and returns it for the
 * caller to show. When loading fails the result is null and onConfirm is never called, so the
 * caller has to carry on by itself.
 */
namespace Orlin.ProjectMirel.Battle.Results.Popups;

/// <summary>The battle's reward popups as the popup manager shows them.</summary>
sealed class RewardPickPopups : IRewardPickPopups
{
    public OrlinUIBase? CardPrize(List<ThingHolding>? data, Action onConfirm)
    {
        var popup = UILoader.Load<UIPopupCardReward>(UIPopupCardReward.TemplateName, UIPopupCardReward.ResourceType, null);
        if (popup is null) return null;
        popup.SetData(data);
        popup.E_OnConfirm = onConfirm;
        return popup;
    }

    public OrlinUIBase? FightReward(ThingHolding? selectItem, ThingHolding? other1, ThingHolding? other2, Action onConfirm)
    {
        // Both popups share one resource type, declared on UIPopupCardReward.
        var popup = UILoader.Load<UIPopupFightReward>(UIPopupFightReward.TemplateName, UIPopupCardReward.ResourceType, null);
        if (popup is null) return null;
        popup.SetData(selectItem, other1, other2);
        popup.E_OnConfirm = onConfirm;
        return popup;
    }
}
