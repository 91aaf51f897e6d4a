using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.Cultivation.Lianhua;

namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

/// <summary>
/// The cart picker ("UIMultiSelector"): opened on a tab with a copy of the caller's cart; the picks go back through
/// <see cref="OnItemCart"/> when ensured or when a tick fills the cart, the return through <see cref="OnCancel"/>.
/// </summary>
public sealed class MultiSelectIntent : OrlinUIIntent
{
    public const string PanelName = "UIMultiSelector", TemplateName = "UIMultiSelector", Bundle = "uiitemmultiselector";

    public Action<List<ItemHolding>>? OnItemCart { get; set; }
    public Action? OnCancel { get; set; }

    int _tab;
    MyCart? _cart;

    UIMultiSelector? Selector => Panel<UIMultiSelector>();

    /// <summary>The tab shown first, and a copy of the cart it starts with.</summary>
    public void SetCart(int tab, MyCart cart)
    {
        _tab = tab;
        _cart = new MyCart(cart.Capacity);
        _cart.AddRange(cart.Items);
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => RegisteredPanel(panelCollector, PanelName, TemplateName, Bundle);

    public override void SetPanelData()
    {
        if (Selector is not { } selector) return;
        selector.Init();
        selector.DefaultTab = _tab;
        if (_cart is not null && _tab >= 0 && _tab < selector.Contents.Length) selector.Contents[_tab].Cart = _cart;
        selector.OnReturn = () =>
        {
            UILianHua.IsLianhua = false;
            DelegateX.InvokeSafely(OnCancel);
            IntentStack.GoBack();
        };
        selector.OnHomePage = () =>
        {
            UILianHua.IsLianhua = false;
            IntentStack.GoHome();
        };
        selector.OnEnsured = () =>
        {
            UILianHua.IsLianhua = false;
            Complete();
        };
        selector.OnFull = Complete;
    }

    void Complete()
    {
        var picks = Selector?.Cart.Items.ToList() ?? [];
        DelegateX.InvokeSafely(OnItemCart, picks);
        IntentStack.GoBack();
    }

    public override void ClearPanelData()
    {
        if (Selector is { } selector) selector.OnReturn = selector.OnHomePage = selector.OnEnsured = selector.OnFull = null;
        Intent.GetPanelCollector()?.UnregistPanel(PanelName);
        base.ClearPanelData();
    }
}
