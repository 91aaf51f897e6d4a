using Orlin.ProjectMirel.UI;
using Orlin.ProjectMirel.UI.DataModel;

/// <summary>The drop sources of a card or item, with a sell action; template "UICardFromPopup" of "uiitemdrop".</summary>
public sealed class UICardFromPopup : OrlinUIBase
{
    public Action? E_OnClose { get; set; }
    public Action? E_OnSell { get; set; }

    public AbstractItem? Item { get; private set; }

    public void SetItem(AbstractItem item) => Item = item;
}
