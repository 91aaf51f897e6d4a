namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

using EFilterType = Orlin.ProjectMirel.Features.Cultivation.Selector.UIItemMultiSelector.EFilterType;
using ESelectType = Orlin.ProjectMirel.Features.Cultivation.Selector.UIItemMultiSelector.ESelectType;

/// <summary>
/// The general picker ("ItemMultiSelector") for feature screens: the kind, the picks already made, the limit (-1 for
/// none), a main hero or holding and the purpose. The picks arrive through <see cref="OnHeroCart"/> or
/// <see cref="OnItemCart"/>; with a limit other than one the picker then closes, with one it stays for the caller.
/// </summary>
public sealed class ItemMultiSelectIntent(ESelectType selectType, List<Hero>? selectedHeroes, List<ItemHolding>? selectedHoldings, int limitCount,
    Hero? mainHero, ItemHolding? mainHolding, EFilterType filterType) : OrlinUIIntent
{
    public const string PanelName = "ItemMultiSelector", TemplateName = "ItemMultiSelector", Bundle = "uiitemmultiselector";

    public Action<List<Hero>>? OnHeroCart { get; set; }
    public Action<List<ItemHolding>>? OnItemCart { get; set; }
    public Action? OnCancel { get; set; }

    UIItemMultiSelector? Selector => Panel<UIItemMultiSelector>();

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Selector is not { } selector) return;
        selector.OnHomePage = IntentStack.GoHome;
        selector.OnReturn = () =>
        {
            DelegateX.InvokeSafely(OnCancel);
            IntentStack.GoBack();
        };
        selector.OnCardSelect = heroes => Report(() => DelegateX.InvokeSafely(OnHeroCart, heroes));
        selector.OnItemSelect = holdings => Report(() => DelegateX.InvokeSafely(OnItemCart, holdings));
        selector.Prepare();
        selector.SetData(selectType, limitCount, selectedHeroes, selectedHoldings, mainHero, mainHolding, filterType);
    }

    void Report(Action report)
    {
        report();
        if (limitCount != 1) IntentStack.GoBack();
    }

    public override void ClearPanelData()
    {
        if (Selector is { } selector)
        {
            selector.OnHomePage = selector.OnReturn = null;
            selector.OnCardSelect = null;
            selector.OnItemSelect = null;
        }
        GetPanelCollector()?.UnregistPanel(PanelName);
        base.ClearPanelData();
    }
}
