namespace Orlin.ProjectMirel.UI.Widgets;

/// <summary>
/// The battle's reward popups (the face-down cards and the pick of one card of three), which the battle builds: its
/// module opens this door, and the popup manager shows what it makes on a board. Each comes filled, its confirm
/// calling the action given.
/// </summary>
public interface IRewardPickPopups
{
    OrlinUIBase? CardPrize(List<ThingHolding>? data, Action onConfirm);

    OrlinUIBase? FightReward(ThingHolding? selectItem, ThingHolding? other1, ThingHolding? other2, Action onConfirm);
}
