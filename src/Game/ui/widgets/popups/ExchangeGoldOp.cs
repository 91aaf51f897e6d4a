/*
 * Sends the gold form of the buy-function request through its base class and handles the answer in
 * ApplyChanges.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Exchanges crystals for gold; a success counts the day's exchange, a refusal shows its own toast.</summary>
public sealed class ExchangeGoldOp() : BuyFunctionOp(C2SBuyFunctionReq.TypeEnum.Gold)
{
    static Me Me => Me.Ins;
    static FloatingBoardManager? Boards => FloatingBoardManager.Current;

    protected override void ApplyChanges(object response)
    {
        // An answer of another type changes nothing and shows nothing.
        if (response is not S2CBuyFunctionAck ack) return;
        switch (ack.Code)
        {
            // Keeps the local count of the day's exchanges in step after a success.
            case S2CBuyFunctionAck.ResultCode.Success: Me.PlayerInfo.BuyGoldTimes++; break;
            case S2CBuyFunctionAck.ResultCode.MoneyLess: Toast("钻石不足"); break;
            case S2CBuyFunctionAck.ResultCode.TimesMax: Toast("兑换金币次数已达上限。"); break;
            default: Toast("兑换金币失败。"); break;
        }
    }

    /// <summary>
    /// Without a current board the message is dropped.
    /// </summary>
    static void Toast(string text) => Boards?.ShowMessage(text, null, null);
}
