/*
 * Drives the energy purchase dialog. SetForEnergyBuy writes the texts once, OnUpdate recomputes
 * both countdowns on every update, and BuyEnergy checks energy and crystals locally before it
 * sends the request that OnReply answers with a toast and a callback. Player data and price are
 * read afresh at each step, so the checks use the values of the moment of the click, not those
 * shown when the texts were set.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Orlin.ProjectMirel.UI.Widgets.Purchase;

/// <summary>
/// The board that buys energy with crystals: the price of the day's next purchase, the purchases left and the time
/// to the next and to full energy; OK sends the purchase and reports its result after the board has closed.
/// Template "UIDialogBuyEnergy" of "uicommon".
/// </summary>
public sealed class UIDialogBuyEnergy : Component
{
    static Me Me => Me.Ins;
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;

    public const string TemplateName = "UIDialogBuyEnergy";
    public const string TemplateCategory = "uicommon";

    public Label? lbText1, lbText1_2, lbText2, lbText3, lbText4, lbText5;
    public EventListener? eventOk, eventCancel;
    public Label? lbNextEnergyTime, lbAllEnergyTime;
    public Action? E_OnOK, E_OnCancel, E_OnFail;

    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    static PlayerInfo Info => Me.PlayerInfo;

    /// <summary>
    /// Prices are looked up by the ordinal of the purchase: after 2 purchases the entry for number
    /// 3 applies.
    /// </summary>
    static PriceInfo? NextPrice => PriceTemplates?.EnergyRefreshs.GetPriceInfo(Info.BoughtEnergyTimes + 1);

    protected override void OnStart()
    {
        if (eventOk is not null) eventOk.OnClickEvent = _ => BuyEnergy();
        if (eventCancel is not null) eventCancel.OnClickEvent = _ => Boards?.CloseFloatingBoard(E_OnCancel);
    }

    public void SetForEnergyBuy()
    {
        var info = Info;
        // Without a VIP template the limit is 0, so the check below returns before any text is
        // set.
        var limit = Me.VIP?.Template?.BuyEnergy ?? 0;
        // When there is no row for the next level, the player's current maximum is used.
        var levelMax = ModelConfig.PlayerLevelRow(info.Level + 1)?.EnergyMax ?? info.EnergyMax;
        if (info.Energy >= levelMax || info.BoughtEnergyTimes >= limit) return;
        var price = NextPrice?.Count ?? 0;
        Set(lbText1, "体力不足，花费");
        Set(lbText1_2, Utility.F("{0}可增加体力", price));
        Set(lbText2, "是否继续？");
        Set(lbText3, "下一点体力回复：");
        Set(lbText4, "全部体力回复：");
        Set(lbText5, Utility.F("今日可购买次数:{0}/{1}", limit - info.BoughtEnergyTimes, limit));
    }

    protected override void OnUpdate()
    {
        var info = Info;
        var next = TimeSpan.FromSeconds(Math.Max(0, info.EnergyRemainTimeSpan));
        // One point is taken off because the time to the next point already covers it. With 7 of
        // 10 energy, 120 seconds to the next point and an interval of 300, missing is 2 and the
        // full time is 120 + 600 seconds, shown as 00:12:00.
        var missing = Math.Max(0, info.EnergyMax - info.Energy - 1);
        Set(lbNextEnergyTime, OnTimerString(info.Energy >= info.EnergyMax ? TimeSpan.Zero : next));
        Set(lbAllEnergyTime, OnTimerString(info.Energy >= info.EnergyMax ? TimeSpan.Zero : next + TimeSpan.FromSeconds((double)missing * info.energyUpdateInterval)));
    }

    /// <summary>
    /// Uses whole total hours, so a span over a day doesn't wrap: 90000 seconds gives 25:00:00.
    /// </summary>
    public static string OnTimerString(TimeSpan span) => Utility.F("{0:D2}:{1:D2}:{2:D2}", (int)span.TotalHours, span.Minutes, span.Seconds);

    public void BuyEnergy()
    {
        var info = Info;
        // Full energy ends here without running either callback, while a lack of crystals below
        // runs E_OnFail.
        if (info.Energy >= info.EnergyMax)
        {
            Boards?.CloseFloatingBoard(null);
            Toast("体力已满，无需购买");
            return;
        }
        if (info.Crystal < (NextPrice?.Count ?? 0))
        {
            Boards?.CloseFloatingBoard(null);
            Toast("钻石不足");
            DelegateX.InvokeSafely(E_OnFail);
            return;
        }
        // A failed request leaves the board open and shows a toast only for a timeout, but runs
        // E_OnFail for every error code.
        new BuyPVEEnergyOp().Do(OnReply, (_, code) =>
        {
            if (code == NetManager.CoreErrorCode.NetWorkTimeOut) Toast(NetManager.TimeOutText);
            DelegateX.InvokeSafely(E_OnFail);
        });
    }

    void OnReply(object reply)
    {
        if (reply is not S2CBuyFunctionAck ack) return;
        // Copied before the close, because Destroy clears these fields and a teardown during the
        // close would leave nothing to invoke.
        Action? onOk = E_OnOK, onFail = E_OnFail;
        Boards?.CloseFloatingBoard(null);
        Toast(ack.Code switch
        {
            Code.Success => "购买体力成功",
            Code.MoneyLess => "钻石不足",
            Code.TimesMax => "今日购买体力已达上限",
            Code.IsNotExhaustion => "体力已满，无需购买",
            _ => "购买体力失败",
        });
        DelegateX.InvokeSafely(ack.Code == Code.Success ? onOk : onFail);
    }

    /// <summary>Unhooks both buttons and forgets the three callbacks.</summary>
    public void Destroy()
    {
        if (eventOk is not null) eventOk.OnClickEvent = null;
        if (eventCancel is not null) eventCancel.OnClickEvent = null;
        E_OnOK = E_OnCancel = E_OnFail = null;
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);
}
