/*
 * Turns the config's first three slots into prices and buy buttons, then carries a purchase
 * through two steps. A click runs _buy_cornucopia_, which checks the end time and asks for
 * confirmation; only the OK callback reaches __internal_buy_cornucopia_, which checks the crystals
 * and sends the request. On success the reply's slot index and open time go out through
 * E_OnBuySuccess, and the panel changes none of its own state. SetData must run first, since it
 * stores the config and wires the buttons.
 */
using OpenCode = Orlin.ProjectMirel.Protocol.S2CCornucopiaOpenAck.ResultCode;
using Orlin.ProjectMirel.Features.Activities.Host;

namespace Orlin.ProjectMirel.Features.Activities.Cornucopia;

/// <summary>The cornucopia's three grades with their prices, for a player who has bought none yet.</summary>
public sealed class UICornucopiaChoose : OrlinUIBase
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public const string ConfirmFormat = "[000000]购买聚宝盆消耗[-]/crystal[872812]{0}[-][000000][-]/return[000000]是否继续？[-]",
        BoughtText = "购买聚宝盆成功", NotOpenText = "聚宝盆尚未开启", AlreadyText = "开启失败，您已开启过聚宝盆", FailedText = "开启聚宝盆失败";

    public CornucopiaInfoProto.ConfigProto? _config;
    public int _goldenPrice = -1, _silverPrice = -1, _normalPrice = -1;
    public Action<int, long>? E_OnBuySuccess;
    public EventListener? btnBuyGolden, btnBuySilver, btnBuyNormal;
    public Label? lbGoldenPrice, lbSilverPrice, lbNormalPrice;

    static FloatingBoardManager? Boards => Global?.FloatingBoardManager;

    static void Toast(string text) => Boards?.ShowMessage(text, null, null);

    public void SetData(CornucopiaInfoProto.ConfigProto? config)
    {
        _config = config;
        var slots = config?.Slots ?? [];
        // Slots are read by position: 2 is golden, 1 silver, 0 normal. With two slots in the
        // config, silver and normal get their costs and golden gets -1.
        _goldenPrice = slots.Count >= 3 ? slots[2].Cost : -1;
        _silverPrice = slots.Count >= 2 ? slots[1].Cost : -1;
        _normalPrice = slots.Count >= 1 ? slots[0].Cost : -1;
        foreach (var (label, price) in new[] { (lbGoldenPrice, _goldenPrice), (lbSilverPrice, _silverPrice), (lbNormalPrice, _normalPrice) })
            if (label is not null) label.Text = Utility.F("{0}", price);
        // Plain assignment leaves one handler per button however often SetData runs; the price
        // field is read at the click.
        if (btnBuyGolden is not null) btnBuyGolden.OnClickEvent = _ => _buy_cornucopia_(2, _goldenPrice);
        if (btnBuySilver is not null) btnBuySilver.OnClickEvent = _ => _buy_cornucopia_(1, _silverPrice);
        if (btnBuyNormal is not null) btnBuyNormal.OnClickEvent = _ => _buy_cornucopia_(0, _normalPrice);
    }

    public void _buy_cornucopia_(int grade, int price)
    {
        // Compared at the click, so a panel left open past the end time still refuses.
        if (Utility.GetDateTime(_config?.EnabelOpenEndTime ?? 0) < Utility.CurDateTime)
        {
            Toast(UICornucopia.BuyingOverText);
            return;
        }
        Boards?.ShowOkCancelMessage("", Utility.F(ConfirmFormat, price), () => __internal_buy_cornucopia_(grade, price), null, null, true);
    }

    public void __internal_buy_cornucopia_(int grade, int price)
    {
        // Checked after the confirmation, as the balance may change while the box is open; a
        // balance equal to the price passes.
        if (Me.PlayerInfo.Crystal < price)
        {
            Toast(OpActivityTexts.NoCrystalText);
            return;
        }
        new CornucopiaOpenOp(grade).Do(reply =>
        {
            // A null reply or one of another type leaves ack null, which ends in the default case.
            var ack = reply as S2CCornucopiaOpenAck;
            switch (ack?.Code)
            {
                case OpenCode.Success:
                    Toast(BoughtText);
                    DelegateX.InvokeSafely(E_OnBuySuccess, ack.SlotIndex, ack.OpenSlotTime);
                    break;
                case OpenCode.NotOpen: Toast(NotOpenText); break;
                case OpenCode.MoneyLess: Toast(OpActivityTexts.NoCrystalText); break;
                case OpenCode.AlreadyOpen: Toast(AlreadyText); break;
                case OpenCode.NotOpenSlot: Toast(UICornucopia.BuyingOverText); break;
                default: Toast(FailedText); break;
            }
        }, null);
    }
}
