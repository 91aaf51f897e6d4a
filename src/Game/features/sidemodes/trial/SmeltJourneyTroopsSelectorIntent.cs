/*
 * Feeds the troops selector its data and handles the purchase of one more stranger's column.
 * SetPanelData hooks the panel's two callbacks and then passes on the method, slot and mode given
 * at construction; ClearPanelData unhooks them. A purchase passes two local checks, the VIP limit
 * and the crystals, before a request goes out, and only a successful reply changes the
 * SmeltJourney model and the list.
 */
namespace Orlin.ProjectMirel.Features.SideModes.Trial;

/// <summary>
/// The column list over the trial's editor (or the escort's guard choice): a choice changes the board (or the guard)
/// and closes the list; in the trial a stranger's column can be bought into it.
/// </summary>
public sealed class SmeltJourneyTroopsSelectorIntent(SmeltJourneyTroopsSelectorIntent.TradeMethod method, int fromSlot,
    UISmeltJourneryTroopsSelector.Mode mode = UISmeltJourneryTroopsSelector.Mode.UISJTS_Mode_SmeltJourney) : SimpUIIntent
{
    public enum TradeMethod { Add = 0, Exchange = 1 }

    public const string Bought = "购买成功，新增一列帮手", TimesIsMax = "刷新次数已用完", NoCrystal = "钻石不足";

    UISmeltJourneryTroopsSelector? Selector => Panel<UISmeltJourneryTroopsSelector>();

    public override string getUIName() => UISmeltJourneryTroopsSelector.TemplateName;

    public override string getUIType() => UISmeltJourneryMap.ResCategory;

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (Selector is not { } selector) return;
        selector.OnChosen = IntentStack.GoBack;
        selector.OnRefresh = handleRefresh;
        // The callbacks are set before the details, so an entry filled here already has a handler
        // to answer to.
        selector.SetDetails(method, fromSlot, mode);
    }

    /// <summary>The crystal price of the day's purchase number <paramref name="times"/>; 0 without a price row.</summary>
    public static int PriceOf(int times) => PriceTemplateManager.Instance?.TrialRefreshStrangers.GetPriceInfo(times)?.Count ?? 0;

    void handleRefresh()
    {
        var bought = SmeltJourney.BoughtTimes;
        // Without VIP data the limit counts as 0, so even the first purchase ends in the VIP
        // dialog.
        if (bought >= (Me.Ins.VIP?.BuyTrail ?? 0))
        {
            GlobalManager.Instance?.FloatingBoardManager?.ShowVipRelatedDialog(VipRelatedDialogType.BuyTrail, bought, false);
            return;
        }
        // The price is that of the next purchase: with 2 bought, row 3 is read. A missing row
        // gives 0, which lets the request through and leaves the answer to the server.
        if (Me.Ins.PlayerInfo.Crystal < PriceOf(bought + 1))
        {
            HomeFeatures.Toast(NoCrystal);
            return;
        }
        var op = new RefreshSmeltJourneyStrangersOperation();
        op.Do(_ =>
        {
            switch (op.ACK?.Code)
            {
                case null or S2CTrialRefreshStrangerAck.ResultCode.Error:
                    HomeFeatures.Toast(UISmeltJourneryMap.UnknownError);
                    break;
                case S2CTrialRefreshStrangerAck.ResultCode.Success:
                    // The model takes the new strangers and the raised count before the list adds
                    // its column. The list may have closed while the reply was on its way; the
                    // model is still updated then.
                    SmeltJourney.UpdateStrangers(op.ACK.Strangers);
                    SmeltJourney.AddBoughtTimeOnce();
                    Selector?.AddColumn();
                    HomeFeatures.Toast(Bought);
                    break;
                case S2CTrialRefreshStrangerAck.ResultCode.TimesIsMax:
                    HomeFeatures.Toast(TimesIsMax);
                    break;
                case S2CTrialRefreshStrangerAck.ResultCode.MoneyIsLess:
                    HomeFeatures.Toast(NoCrystal);
                    break;
            }
        }, null);
    }

    public override void ClearPanelData()
    {
        // The handlers go while the panel can still be looked up, before the base clears it.
        if (Selector is { } selector) selector.OnChosen = selector.OnRefresh = null;
        base.ClearPanelData();
    }
}
