using Code = Orlin.ProjectMirel.Protocol.S2CBuyFunctionAck.ResultCode;

namespace Orlin.ProjectMirel.UI.Widgets.Popups;

/// <summary>
/// Crystals for gold: the exchanges left today and the price and yield of the next one; confirming sends the
/// exchange (at most one a second), at the day's limit the VIP offer replaces the popup. A multiplied exchange
/// shows its multiplier before the gold is told. Template "PopupGoldExchange" of "popup0btn".
/// </summary>
public sealed class UIPopupExchangeGold : OrlinUIBase
{
    static Me Me => Me.Ins;
    static PriceTemplateManager? PriceTemplates => PriceTemplateManager.Instance;

    public const string TemplateName = "PopupGoldExchange";
    public const string TemplateCategory = "popup0btn";
    public const float ClickGuardSeconds = 1f;

    public EventListener? btnConfirm, btnCancel;
    public Label? lbTodayCanUse, lbCrystal, lbGold, lbMaxEff;
    public OrlinAnimatorTotalCommander? animation_in, animation_out, maxNumAnimation;
    public Action? E_OnGoldExchangeOnce, E_OnClose, E_OnDispose;
    public bool bwait;

    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    static int Done => Me.PlayerInfo.BuyGoldTimes;

    static int Max => Me.VIP?.GoldBuyMax ?? 0;

    protected override void DoInit()
    {
        if (btnConfirm is not null) btnConfirm.OnClickEvent = _ => OnConfirmClick();
        if (btnCancel is not null) btnCancel.OnClickEvent = _ => DelegateX.InvokeSafely(E_OnClose);
    }

    protected override void DoPrepare() => SetUI();

    /// <summary>The exchanges left today and the next one's price and gold ("0" and "0" when the table has none).</summary>
    public void SetUI()
    {
        Set(lbTodayCanUse, Utility.F("今日可兑换次数:{0}/{1}", Max - Done, Max));
        var found = Exchange(Done + 1, out var crystal, out var gold);
        Set(lbCrystal, found ? crystal.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        Set(lbGold, found ? gold.ToString(System.Globalization.CultureInfo.InvariantCulture) : "0");
        maxNumAnimation?.StopAll();
    }

    void OnConfirmClick()
    {
        if (bwait) return;
        bwait = true;
        OnGoldExchange();
        Defer.Seconds(ClickGuardSeconds, () => bwait = false);
    }

    /// <summary>Sends the exchange, or at the day's limit takes the board down and offers a higher VIP level.</summary>
    public void OnGoldExchange()
    {
        var max = Max;
        if (Done >= max)
        {
            Boards?.CloseFloatingBoard(() =>
            {
                DelegateX.InvokeSafely(E_OnDispose);
                Boards?.ShowVipRelatedDialog(VipRelatedDialogType.BuyGold, max, false);
            });
            return;
        }
        new ExchangeGoldOp().Do(reply => OnExchangeGoldMsgResponse(reply as S2CBuyFunctionAck), (_, code) =>
            Toast(NetManager.TimeOutOr(code, "网络连接失败")));
    }

    /// <summary>The exchange's reply; the operation has already counted a success.</summary>
    public void OnExchangeGoldMsgResponse(S2CBuyFunctionAck? reply)
    {
        if (reply is null) return;
        switch (reply.Code)
        {
            case Code.Success:
                SetUI();
                DelegateX.InvokeSafely(E_OnGoldExchangeOnce);
                var found = Exchange(Done, out _, out var gold);
                if (reply.NewValue < 2)
                {
                    if (found) Toast(Utility.F("恭喜获得金币{0}", gold));
                    return;
                }
                Set(lbMaxEff, reply.NewValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
                var total = gold * reply.NewValue;
                maxNumAnimation?.PlayAll(() => Toast(Utility.F("恭喜获得金币{0}", total)));
                break;
            case Code.MoneyLess: CloseAfter("钻石不足"); break;
            case Code.TimesMax: CloseAfter("兑换金币次数已达上限。"); break;
            default: CloseAfter("兑换金币失败。"); break;
        }
    }

    /// <summary>The price and gold of the day's n-th exchange; false when the table has none.</summary>
    static bool Exchange(int n, out int crystal, out int gold)
    {
        (crystal, gold) = (-1, -1);
        return PriceTemplates is { } prices && prices.GetGoldExchangeByTime(n, out crystal, out gold);
    }

    static void CloseAfter(string toast)
    {
        Toast(toast);
        Boards?.CloseFloatingBoard(null);
    }

    protected override void PlayEnterEffects(Action onEnterScreen) => animation_in.PlayAllSafely(onEnterScreen);

    protected override void PlayExitEffects(Action onExitScreen) => animation_out.PlayAllSafely(onExitScreen);

    protected override void DoClearData()
    {
        if (btnConfirm is not null) btnConfirm.OnClickEvent = null;
        if (btnCancel is not null) btnCancel.OnClickEvent = null;
        bwait = false;
        maxNumAnimation?.StopAll();
    }

    static void Set(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);
}
