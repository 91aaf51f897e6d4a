using P = Orlin.SampleGame.LibClient.Protocol.LibClientProtoProvider;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Claims the online reward that is due.</summary>
public sealed class OnlineRewardOp() : ReplyOperation<S2COnlineRewardAck>(P.MsgId_S2COnlineRewardAck)
{
    protected override object BuildRequest() => new C2SOnlineRewardReq();
}

/// <summary>Redeems a gift code.</summary>
public sealed class CouponOp(string couponCode) : ReplyOperation<S2CApplyCouponAck>(P.MsgId_S2CApplyCouponAck)
{
    public string couponCode { get; } = couponCode;

    protected override object BuildRequest() => new C2SApplyCouponReq { Coupon = couponCode };
}

/// <summary>Claims today's sign-in reward; a success rebuilds the sign-in record and adds the rewards to the player's possessions.</summary>
public sealed class AccSignOp() : ReplyOperation<S2CAccumulationSignAck>(P.MsgId_S2CAccumulationSignAck)
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;

    public bool isOK { get; private set; }

    public List<ThingHolding> Rewards { get; } = [];

    protected override object BuildRequest() => new C2SAccumulationSignReq();

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not { Code: S2CAccumulationSignAck.ResultCode.Success } ack)
        {
            isOK = false;
            Global?.FloatingBoardManager?.CloseFloatingBoard(() => Toast.Show("今日奖励已领取，请耐心等待明天的奖励哟"));
            return;
        }
        isOK = true;
        if (ack.Info is { } info) Me.accSignData.BuildFromProto(info);
        foreach (var change in ack.Changes)
            if (Me.Luggage.ApplyChange(change) is { } holding) Rewards.Add(holding);
    }
}

/// <summary>Turns the chat barrage on or off on the server.</summary>
public sealed class BulletinSettingChangeOp(bool isOn) : ReplyOperation<S2CSettingMarkAck>(P.MsgId_S2CSettingMarkAck)
{
    /// <summary>A reply came with success.</summary>
    public bool Succeeded { get; private set; }

    /// <summary>The state the server holds now; read only when <see cref="Succeeded"/>.</summary>
    public bool SwitchResult { get; private set; }

    protected override object BuildRequest() => new C2SSettingMarkReq { Id = SettingProto.SettingEnum.ChatBarrage, IsOn = isOn };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        Succeeded = ACK?.Code == S2CSettingMarkAck.ResultCode.Success;
        if (Succeeded) SwitchResult = ACK!.IsOn;
    }
}

/// <summary>Registers the new player's name.</summary>
public sealed class NamePlayerOperation(string name) : ReplyOperation<S2CRegNewUserAck>(P.MsgId_S2CRegNewUserAck)
{
    protected override object BuildRequest() => new C2SRegNewUserReq { NewUserName = name };
}

/// <summary>Asks the server for a free random name.</summary>
public sealed class ReqRandomNameOperation() : ReplyOperation<S2CRandomNameAck>(P.MsgId_S2CRandomNameAck)
{
    protected override object BuildRequest() => new C2SRandomNameReq();
}
