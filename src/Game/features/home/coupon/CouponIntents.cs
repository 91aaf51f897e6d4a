/*
 * Connects the gift-code panel to the server and shows the outcome as toasts. SetPanelData hangs
 * Submit and the way home on the panel's two callbacks, and Unhook takes them off again. A
 * confirmed code goes out in a CouponOp, whose answer OnReply maps to a message. Only success
 * leaves the popup; the other answers just show a toast, so the player can correct the code and
 * confirm again.
 */
using Code = Orlin.ProjectMirel.Protocol.S2CApplyCouponAck.ResultCode;

namespace Orlin.ProjectMirel.Features.Home.Coupon;

/// <summary>The gift-code popup over the home screen: submits the code and turns the server's answer into a message.</summary>
public sealed class CouponIntents : KeyedUIIntent
{
    public const string Redeemed = "您的激活码已激活成功，请查收～";

    public override string IntentKeyword => "Coupon";

    protected override string Template => "UICoupon";

    UICoupon? UI => Panel<UICoupon>();

    public override void SetPanelData()
    {
        base.SetPanelData();
        if (UI is not { } ui) return;
        ui.E_OnConfirm = Submit;
        ui.E_OnClose = IntentStack.GoHome;
    }

    protected override void Unhook()
    {
        if (CachedPanel?.Object.GetComponent<UICoupon>() is not { } ui) return;
        ui.E_OnConfirm = null;
        ui.E_OnClose = null;
    }

    static void Submit(string code)
    {
        // The operation is kept in a variable because the reply handler reads the typed answer
        // from op.ACK and ignores its own argument. A failed request never reaches OnReply:
        // TimeOutOr picks its message, with the general error as the fallback.
        var op = new CouponOp(code);
        op.Do(_ => OnReply(op.ACK), (_, failure) => Toast.Show(NetManager.TimeOutOr(failure, "发生错误")));
    }

    /// <summary>The server's answer as a message; an unknown code shows nothing.</summary>
    public static void OnReply(S2CApplyCouponAck? ack)
    {
        switch (ack?.Code)
        {
            case null: Toast.Show("发生错误"); break;
            case Code.Error: Toast.Show("亲～激活码错误～"); break;
            // The toast is handed over as a callback of the return to the bottom intent instead of
            // being shown directly, which ties the message to the screen the player comes back to.
            case Code.Success: IntentStack.RevokeToBottomIntent(() => Toast.Show(Redeemed), playEnterEffects: true, playExitEffects: true); break;
            case Code.CouponNotExists: Toast.Show("亲～激活码不存在～"); break;
            case Code.CouponCanNotApply: Toast.Show("亲～激活码无法被使用～"); break;
            case Code.DarvError: Toast.Show("无法连接服务器，领取激活码失败。"); break;
        }
    }
}
