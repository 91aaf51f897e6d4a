/*
 * Passes a holding to the UniIcon found below this object, or logs an error when there is none.
 */
namespace Orlin.ProjectMirel.Battle.Results.Widgets;

/// <summary>One loot icon of the result's loot list.</summary>
public sealed class BattleResultLootCtrller : Component
{
    public void SetItem(ThingHolding holding)
    {
        if (Object.GetComponentInChildren<UniIcon>(true) is not { } icon)
        {
            DebugLog.LogError("Loot icon without its universal icon: " + Object.Name, "Battle");
            return;
        }
        icon.Set(holding);
        icon.ShowSkillTypeSpec(false);
        // The star call is made just for heroes and hero fragments.
        if (holding.ThingItem is HeroFragment or HeroConfig) icon.ShowHeroStars(true);
        icon.BindAutoTipTriger();
    }
}
