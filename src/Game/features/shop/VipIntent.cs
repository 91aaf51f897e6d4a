/*
 * Opens the VIP detail screen only while MirelConst.bEnableVIP_Function is set, and has
 * UIVipDetail fill itself once the base has set up the panel data. GetPanel and DoDispose must use
 * the same PanelKey, or the panel would stay registered after the intent is gone.
 */
namespace Orlin.ProjectMirel.Features.Shop;

/// <summary>The VIP detail screen, open while the VIP switch is on.</summary>
public sealed class VipIntent : OrlinUIIntent
{
    static GlobalManager? Global => GlobalManager.Instance;

    public const string PanelKey = "VipDetail";

    public override bool IsPerformable(bool showMessage)
    {
        if (MirelConst.bEnableVIP_Function) return true;
        if (showMessage) Global?.FloatingBoardManager?.ShowMessage("VIP功能尚未开启", null, null);
        return false;
    }

    public override Panel? GetPanel(OrlinUIPanelCollector? panelCollector) => KeyedPanel.Get(panelCollector, PanelKey, UIVipDetail.TemplateName);

    public override void SetPanelData()
    {
        base.SetPanelData();
        Panel<UIVipDetail>()?.SetData();
    }

    public override void DoDispose() => GetPanelCollector()?.UnregistPanel(PanelKey);
}
