using Orlin.ProjectMirel.UI.GameMath;

namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

using FilterState = Orlin.ProjectMirel.Features.Cultivation.Luggage.UILuggage.FilterState;
using Orlin.ProjectMirel.Features.Cultivation.Strengthen;
using Orlin.ProjectMirel.Features.Skills;

/// <summary>
/// The all-in-one bag screen ("Luggage"): fills the panel's lists from the bag and connects it to selling, forging,
/// gear strengthening and skill upgrading. Opened on one tab it shows neither the tab bar nor the sale, and offers
/// only that tab's action.
/// </summary>
public sealed class LuggageIntents : OrlinUIIntent
{
    static Me Me => Me.Ins;

    public const string PanelName = "Luggage", TemplateName = "Luggage", Bundle = "uiluggage";

    public enum ETab
    {
        Gear = 0,
        Skill = 1,
        Item = 2,
        All = 3,
    }

    readonly ETab etab;

    public LuggageIntents(ETab tab)
    {
        etab = tab;
    }

    UILuggage? Luggage => Panel<UILuggage>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Luggage is not { } panel) return;
        panel.Init();
        base.SetPanelData();
    }

    public override void OnGetToForground()
    {
        base.OnGetToForground();
        if (Luggage is not { } panel) return;
        panel.Prepare();
        panel.OnHomePage = IntentStack.GoHome;
        panel.OnList = onList;
        var all = etab == ETab.All;
        panel.SaleOffered = all;
        panel.Tab?.Object.SetActive(all);
        panel.StartTab = etab switch
        {
            ETab.Skill => FilterState.Skills,
            ETab.Item => FilterState.Miscs,
            _ => FilterState.Gears,
        };
        if (all)
        {
            panel.OnSell = holdings => new SellItemsOperation(holdings).Do(_ => Luggage?.RefreshList(), null);
            panel.OnGearForge = forgeGear;
        }
        if (etab is ETab.All or ETab.Gear) panel.OnGearStrengthen = gear => new GearStrengthenIntents(gear, GearStrengthenIntents.ETab.Levelup).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
        if (etab is ETab.All or ETab.Skill) panel.OnSkillUpgrade = skill => new LuggageSkillUpgradeIntents(skill).Perform(callback: null, hidePreviousPanel: true, playEnterEffects: true, playExitEffects: true, releaseMemory: true);
    }

    public override void OnGetToBackgorund()
    {
        if (Luggage is not { } panel) return;
        panel.OnHomePage = null;
        panel.OnSell = null;
        panel.OnList = null;
        panel.OnGearStrengthen = null;
        panel.OnGearForge = null;
        panel.OnSkillUpgrade = null;
    }

    public override void ClearPanelData()
    {
        OnGetToBackgorund();
        base.ClearPanelData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelName);

    /// <summary>Every holding the state admits, kind by kind in bag order; no sorting.</summary>
    static void onList(OrlinUIReusableList<ItemHolding> rows, FilterState state)
    {
        var bag = Me.Luggage;
        foreach (var list in new[] { bag.CardFragments, bag.Gears, bag.GearFormulas, bag.Skills, bag.SkillFragments, bag.Consumables })
            foreach (var holding in list)
                if (IsAcceptable(state, holding)) rows.Add(holding);
    }

    public static bool IsAcceptable(FilterState state, ItemHolding holding)
    {
        switch (state.Tab)
        {
            case FilterState.Gears:
                var gear = holding is GearHolding held ? held.Gear : (holding.ThingItem as GearFormula)?.Target;
                if (gear is null) return false;
                if (state.Filter != FilterState.All && state.Filter != gear.Slot.ToString()) return false;
                if (state.Type == FilterState.GearsOnly && holding is not GearHolding) return false;
                if (state.Type == FilterState.FormulasOnly && holding is GearHolding) return false;
                break;
            case FilterState.Skills:
                if (holding.ThingItem is not Skill skill) return false;
                if (state.Filter != FilterState.All && state.Filter != skill.SkillType.ToString()) return false;
                break;
            case FilterState.Miscs:
                return holding.ThingItem is Consumable;
            default:
                Assert.Fail("Unknown tab: " + state.Tab);
                return false;
        }
        return !state.IsSellMode || ItemMath.IsSellable(holding.ThingItem as AbstractItem) && holding is not EquipableItemHolding { User: not null };
    }

    /// <summary>
    /// Whether the panel's current state admits the holding. It takes the name of the intent's own flag (whether the
    /// intent is on the stack), which stays readable as <c>base.IsPresent</c>.
    /// </summary>
    public new bool IsPresent(ItemHolding holding) => Luggage?.CurrentState is { } state && IsAcceptable(state, holding);

    /// <summary>The forged gear takes the formula's row when its last fragments went, else joins the list when the state admits it.</summary>
    void forgeGear(ItemHolding formula)
    {
        var index = Luggage?.ActiveList?.IndexOf(formula) ?? -1;
        var op = new ForgeGearOp(formula);
        op.Do(_ =>
        {
            if (op.ForgedGear is not { } forged)
            {
                DebugLog.LogError("Luggage: the forge of " + formula.ThingItem?.ID + " gave no gear", "UI");
                return;
            }
            Luggage?.OnGearForgePopup(forged);
            if (Luggage?.ActiveList is not { } rows) return;
            if (formula.Count == 0 && index >= 0 && index < rows.DataCount) rows.Set(index, forged);
            else if (IsPresent(forged)) rows.Add(forged);
        }, null);
    }
}
