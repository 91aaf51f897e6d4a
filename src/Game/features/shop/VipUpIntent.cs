namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The VIP level-up popup over the screen below; it closes itself a few seconds after it opens.</summary>
public sealed class VipUpIntent : OrlinUIIntent
{
    public const string PanelKey = "VipUp";

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => KeyedPanel.Get(panelCollector, PanelKey, UIVipUpCtrller.TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Panel<UIVipUpCtrller>() is not { } popup) return;
        popup.Owner = this;
        popup.SetData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelKey);
}
