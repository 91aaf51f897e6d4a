using Orlin.ProjectMirel.Features.Codex.Sources;

namespace Orlin.ProjectMirel.Features.Codex;

/// <summary>
/// The drop sources of a card or item: its name, description and held count with one row per source, and a sell
/// button for gold cards when the opener sells. Template "UICardFromPopup" of "uiitemdrop".
/// </summary>
public sealed class UICardFromPopup : OrlinUIBase
{
    static Me Me => Me.Ins;

    public const string TemplateName = "UICardFromPopup";
    public const string TemplateCategory = "uiitemdrop";
    /// <summary>Half-width units per line of the description.</summary>
    const int DescriptionWidth = 56;

    public Label? lbCardName, lbCardDesc, lbCount;
    public EventListener? BtnClose, eventSell;
    public Grid? table;

    public Action? E_OnClose { get; set; }
    public Action? E_OnSell { get; set; }

    public AbstractItem? Item { get; private set; }

    public IReadOnlyList<ItemItemDropFrom> SourceRows { get; private set; } = [];

    protected override void DoInit()
    {
        if (BtnClose is not null) BtnClose.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
        if (eventSell is not null) eventSell.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnSell);
    }

    public void SetItem(AbstractItem item)
    {
        Item = item;
        Set(lbCardName, item.GetDetailName());
        Set(lbCardDesc, UIUtil.StringLineFeed(item.Desc, DescriptionWidth));
        Set(lbCount, Me.Luggage.GetHoldingCount(item).ToString(System.Globalization.CultureInfo.InvariantCulture));
        DropSourceRows.Clear(table);
        if (item.DropLevels is not { Length: > 0 }) return;
        eventSell?.Object.SetActive(E_OnSell is not null && item is HeroConfig { CardType: HeroCardType.GoldCard });
        SourceRows = DropSourceRows.Fill(table, ItemItemDropFrom.TemplateName, item,
            (navigator, _) => DropSourceRows.GotoLevel(navigator), navigator => DropSourceRows.GotoUI(navigator, null, false));
    }

    protected override void DoDispose()
    {
        DropSourceRows.Clear(table);
        Set(lbCardName, "");
        Set(lbCardDesc, "");
        Set(lbCount, "");
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}
