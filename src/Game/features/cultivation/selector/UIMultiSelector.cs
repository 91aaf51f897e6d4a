using Orlin.ProjectMirel.Features.Cultivation.Bags;
using Orlin.ProjectMirel.Features.HeroCards.Bag;

namespace Orlin.ProjectMirel.Features.Cultivation.Selector;

/// <summary>
/// The cart picker: a hero, a gear and a skill tab (White and Green left out), each with its own cart of six. The
/// remaining places show below; ensure is there while the cart holds something, and filling the cart completes.
/// </summary>
public sealed class UIMultiSelector : UIHoldingPicker
{
    static Me Me => Me.Ins;

    const string Category = "UI";
    public const int Capacity = 6;
    static readonly ERarity[] Forbidden = [ERarity.White, ERarity.Green];

    /// <summary>Raised by the ensure button.</summary>
    public Action? OnEnsured { get; set; }

    /// <summary>Raised when a tick fills the cart.</summary>
    public Action? OnFull { get; set; }

    public TabContent[] Contents { get; } =
        [new HeroTabContent(Capacity, Forbidden), new GearTabContent(Capacity, Forbidden), new SkillTabContent(Capacity, Forbidden)];

    public int CurrentTab { get; private set; } = -1;

    public int DefaultTab { get; set; }

    public MyCart Cart => Contents[Math.Max(0, CurrentTab)].Cart;

    /// <summary>Shows the tab's list; the open one leaves first and the resources it used are let go.</summary>
    public void ChangeTab(int tab)
    {
        if (tab == CurrentTab || tab < 0 || tab >= Contents.Length) return;
        var old = CurrentTab;
        CurrentTab = tab;
        if (old >= 0)
        {
            GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.UnloadExceptSelfArray);
            var leaving = Lists[old];
            if (leaving is { State: > UIState.Offscreen }) leaving.Dispose(() => AfterClose(leaving), playEffects: true, blockScreen: true);
            else if (leaving is not null) AfterClose(leaving);
        }
        EnterTab(tab);
        ShowTitle(tab);
        if (Tabs is not null && Tabs.SelectedButtonIndex != tab) Tabs.SelectedButtonIndex = tab;
        RefreshCart();
    }

    static void AfterClose(UIHoldingList list)
    {
        list.DataList?.Clear();
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
    }

    void EnterTab(int tab)
    {
        if (Lists[tab] is not { } list) return;
        var holdings = Contents[tab].List;
        Fill(tab, holdings);
        if (holdings.Count == 0) return;
        list.Prepare();
        list.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
    }

    /// <summary>Free places, the selection's limit and count, and ensure while the cart is not empty.</summary>
    public void RefreshCart()
    {
        var cart = Cart;
        if (lblRemain is not null) lblRemain.Text = (cart.Capacity - cart.Count).ToString(CultureInfo.InvariantCulture);
        Me.HoldingsMultiSelectMax = cart.Capacity;
        Me.HoldingsMultiSelectNumber = cart.Count;
        btnEnsure?.Object.SetActive(!cart.IsEmpty);
    }

    protected override void OnHoldingTicked(ItemHolding holding, bool on)
    {
        var cart = Cart;
        if (on) cart.Add(holding);
        else cart.Remove(holding);
        RefreshCart();
        if (on && cart.IsFull) DelegateX.InvokeSafely(OnFull);
    }

    protected override void OnHeroTicked(UICardItem cell, Hero hero, bool on)
    {
        // A hero cell does not know the cart: a tick on a full cart adds nothing and completes the selection as it stands.
        if (on && Cart.IsFull && !Cart.Contains(hero))
        {
            if (cell.SelectCheckBox is not null) cell.SelectCheckBox.ButtonState = OrlinUIToggleButton.EState.Normal;
            DelegateX.InvokeSafely(OnFull);
            return;
        }
        OnHoldingTicked(hero, on);
    }

    protected override void OnEnsure() => DelegateX.InvokeSafely(OnEnsured);

    protected override void DoPrepare()
    {
        base.DoPrepare();
        if (Tabs is not null) Tabs.OnButtonSelected += OnTabSelected;
        CurrentTab = -1;
    }

    void OnTabSelected(string? oldTab, string? newTab)
    {
        if (Tabs is null) return;
        var index = Array.FindIndex(Tabs.Buttons ?? [], b => b.Name == newTab);
        if (index < 0) DebugLog.LogError("Can not open TAB : " + newTab, Category);
        else ChangeTab(index);
    }

    protected override void PlayEnterEffects(Action onEnterScreen)
    {
        Tabs?.EnterScreen(onEntered: null, playEffects: true, blockScreen: true, waitOneFrame: false);
        ChangeTab(DefaultTab);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (CurrentTab >= 0 && Lists[CurrentTab] is { State: > UIState.Offscreen } list) list.Dispose(onExitScreen, playEffects: true, blockScreen: true);
        else DelegateX.InvokeSafely(onExitScreen);
    }

    protected override void DoClearData()
    {
        base.DoClearData();
        if (Tabs is not null) Tabs.OnButtonSelected -= OnTabSelected;
        OnEnsured = OnFull = null;
        foreach (var content in Contents) content.Cart.Clear();
    }
}
