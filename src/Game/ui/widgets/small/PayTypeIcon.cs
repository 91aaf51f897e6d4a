/*
 * Shows a currency's icon on a sprite, looking up the sprite name at start and again whenever
 * SetIcon changes the currency.
 */
namespace Orlin.ProjectMirel.UI.Widgets.Small;

/// <summary>The icon of a currency.</summary>
public sealed class PayTypeIcon : Component
{
    public Sprite? spIcon;
    public CurrencyType PayCurrency;

    protected override void OnStart() => Refresh();

    public void SetIcon(CurrencyType currency)
    {
        PayCurrency = currency;
        Refresh();
    }

    /// <summary>
    /// The thing's ID is taken as the CurrencyType number.
    /// </summary>
    public void SetIcon(PropertyThing? thing) => SetIcon(thing is null ? CurrencyType.Unknow : (CurrencyType)thing.ID);

    void Refresh()
    {
        if (spIcon is not null) spIcon.SpriteName = CurrencyTypeX.GetIconName(PayCurrency);
    }
}
