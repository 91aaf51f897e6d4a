using System.Globalization;
using Engine;
using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;
using Orlin.ProjectMirel.UI.Util;
using Widgets;

/// <summary>
/// The cart picker: a hero, a gear and a skill tab (White and Green left out), each with its own cart of six. The
/// remaining places show below; ensure is there while the cart holds something, and filling the cart completes.
/// </summary>
public sealed class UIMultiSelector : OrlinUIBase
{
    const string Category = "UI";
    public const int Capacity = 6;
    public const string HeroRow = "UICardItemGroup", HeroRowBundle = "uicarditemgroup";
    const int SeparatorHeight = 10;
    static readonly ERarity[] Forbidden = [ERarity.White, ERarity.Green];

    public OrlinUIBtnGroup? Tabs;
    public UIHoldingList?[] Lists = new UIHoldingList?[3];
    public EventListener? btnReturn, btnHome, btnEnsure;
    public Label? lblRemain;

    public Action? OnReturn { get; set; }
    public Action? OnHomePage { get; set; }
    public Action? OnEnsure { get; set; }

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
            if (leaving is { State: > UIState.Offscreen }) leaving.Dispose(() => AfterClose(leaving), true, true);
            else if (leaving is not null) AfterClose(leaving);
        }
        EnterTab(tab);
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
        if (list.DataList is { } rows)
        {
            rows.Clear();
            foreach (var row in HoldingCouple.Rows(holdings)) rows.Add(row);
        }
        if (holdings.Count == 0) return;
        list.Prepare();
        list.EnterScreen(null, true, true, false);
    }

    /// <summary>Free places, the selection's limit and count, and ensure while the cart is not empty.</summary>
    public void RefreshCart()
    {
        var cart = Cart;
        if (lblRemain is not null) lblRemain.Text = (cart.Capacity - cart.Count).ToString(CultureInfo.InvariantCulture);
        Me.Ins.HoldingsMultiSelectMax = cart.Capacity;
        Me.Ins.HoldingsMultiSelectNumber = cart.Count;
        btnEnsure?.Object.SetActive(!cart.IsEmpty);
    }

    void OnTicked(ItemHolding holding, bool on)
    {
        var cart = Cart;
        if (on) cart.Add(holding);
        else cart.Remove(holding);
        RefreshCart();
        if (on && cart.IsFull) DelegateX.InvokeSafely(OnFull);
    }

    void OnHeroTicked(UICardItem cell, Hero hero, bool on)
    {
        // A hero cell does not know the cart: a tick past its capacity is taken back.
        if (on && Cart.IsFull && !Cart.Contains(hero))
        {
            if (cell.SelectCheckBox is not null) cell.SelectCheckBox.ButtonState = OrlinUIToggleButton.EState.Normal;
            return;
        }
        OnTicked(hero, on);
    }

    TemplateRows<TRow, HoldingCouple> Rows<TRow>(string template, string bundle, int tab, Action<TRow> wire, Action<TRow, HoldingCouple> bind, Action<TRow> clear)
        where TRow : OrlinUIBase => new(template, bundle, SeparatorHeight, () => Lists[tab], wire, bind, clear);

    protected override void DoInit()
    {
        if (Lists[0] is { } heroes)
        {
            heroes.Visualizer = Rows<UICardItemGroup>(HeroRow, HeroRowBundle, 0, row =>
            {
                foreach (var cell in row.itemGroup) cell?.OnSelect = (hero, on) => OnHeroTicked(cell, hero, on);
            }, (row, couple) =>
            {
                row.SetData(couple.item1 as Hero, couple.item2 as Hero, true);
                row.LoadTexture();
            }, row => row.SetData(null, null, true));
        }
        if (Lists[1] is { } gears) gears.Visualizer = LuggageRows<UIGearItemGroup, UIGearItem>(GearBagManager.GearRowTemplate, GearBagManager.GearRowBundle, 1);
        if (Lists[2] is { } skills) skills.Visualizer = LuggageRows<UISkillItemGroup, UISkillItem>(BagTemplates.SkillRowTemplate, BagTemplates.SkillRowBundle, 2);
        foreach (var list in Lists) list?.Init();
    }

    TemplateRows<TRow, HoldingCouple> LuggageRows<TRow, TCell>(string template, string bundle, int tab) where TRow : UILuggageItemGroup<TCell> where TCell : UILuggageItem =>
        Rows<TRow>(template, bundle, tab, row =>
        {
            row.Dragger = Lists[tab]?.ScrollView;
            foreach (var cell in row.itemGroup) cell?.OnSelect = OnTicked;
        }, (row, couple) =>
        {
            row.SetData(couple.item1, couple.item2, true);
            row.LoadTexture();
        }, row => row.SetData(null, null, true));

    protected override void DoPrepare()
    {
        btnReturn?.OnClickEvent = _ => DelegateX.InvokeSafely(OnReturn);
        btnHome?.OnClickEvent = _ => DelegateX.InvokeSafely(OnHomePage);
        btnEnsure?.OnClickEvent = _ => DelegateX.InvokeSafely(OnEnsure);
        foreach (var list in Lists) list?.Prepare();
        Tabs?.Prepare();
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
        Tabs?.EnterScreen(null, true, true, false);
        ChangeTab(DefaultTab);
        base.PlayEnterEffects(onEnterScreen);
    }

    protected override void PlayExitEffects(Action onExitScreen)
    {
        if (CurrentTab >= 0 && Lists[CurrentTab] is { State: > UIState.Offscreen } list) list.Dispose(onExitScreen, true, true);
        else DelegateX.InvokeSafely(onExitScreen);
    }

    protected override void DoClearData()
    {
        foreach (var button in new[] { btnReturn, btnHome, btnEnsure }) button?.OnClickEvent = null;
        if (Tabs is not null) Tabs.OnButtonSelected -= OnTabSelected;
        OnReturn = OnHomePage = OnEnsure = OnFull = null;
        foreach (var content in Contents) content.Cart.Clear();
        foreach (var list in Lists) list?.DataList?.Clear();
        Me.Ins.HoldingsMultiSelectMax = -1;
        Me.Ins.HoldingsMultiSelectNumber = 0;
    }
}

/// <summary>A tab's virtual list of rows of two.</summary>
public sealed class UIHoldingList : OrlinUIReusableListAnimator<HoldingCouple>;
