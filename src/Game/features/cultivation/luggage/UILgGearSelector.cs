namespace Orlin.ProjectMirel.Features.Cultivation.Luggage;

/// <summary>
/// The gear picker panel ("GearSelector"): a filter bar of all gear and the four slots over one list of gear rows in
/// select mode, the player's gear in bag order, worn included; any row's selection reports its gear.
/// </summary>
public sealed class UILgGearSelector : UILgSelector<UILgGearDisplayer, GearHolding>
{
    static Me Me => Me.Ins;

    public const string RowTemplate = "GearDisplayer", RowBundle = UILgList.RowBundle;
    public const string AllName = "All";
    static readonly string[] SlotNames = ["Head", "Weapon", "Upper", "Jewelry"];

    public EventListener? homePageBtn, returnBtn;

    public string CurrentTabButton { get; private set; } = "";
    public string NewTabButton { get; private set; } = "";

    protected override string RowName => RowTemplate;

    /// <summary>Selects the filter button of the name and lists the gear in order.</summary>
    public void Set(string filterName, IEnumerable<ItemHolding> gears)
    {
        Prepare();
        BindFilter(filterName, OnFilter);
        if (list?.DataList is not { } rows) return;
        rows.Clear();
        foreach (var gear in gears) rows.Add(gear);
    }

    void OnFilter(string? oldTab, string? newTab)
    {
        NewTabButton = newTab ?? "";
        if (NewTabButton == CurrentTabButton) return;
        list?.DataList?.Clear();
        list?.Dispose();
        var index = Array.FindIndex(filter?.Buttons ?? [], b => b.Name == NewTabButton);
        var gears = Me.Luggage.Gears.OfType<GearHolding>().Where(g => index <= 0 || g.Gear?.Slot == (EGearSlot)(index - 1)).ToList<ItemHolding>();
        var name = index <= 0 || Me.Luggage.Gears.Count == 0 ? AllName : SlotNames[index - 1];
        Set(name, gears);
        EnterListNextFrame();
        CurrentTabButton = NewTabButton;
    }

    protected override void DoPrepare()
    {
        ResetSelector();
        if (filter is not null) filter.OnButtonSelected -= OnFilter;
        homePageBtn?.OnClickEvent = _ => RaiseHomePage();
        returnBtn?.OnClickEvent = _ => RaiseReturn();
    }
}
