using Orlin.ProjectMirel.Features.Codex.Draw;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One hero draw of a kind; a successful reply updates the draw state before the screen hears of it.</summary>
public sealed class DrawCardOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CHeroLotteryAck, bShowLoadingBlock: true)
{
    static DataModel.Me Me => DataModel.Me.Ins;

    public C2SHeroLotteryReq.LotteryType Type { get; set; }

    /// <summary>The player who draws; kept for the reply's readers, not sent.</summary>
    public int MyId { get; set; }

    public void SetTypeDrawFriend() => Type = C2SHeroLotteryReq.LotteryType.Friendship;

    public void SetTypeDrawByDiamond() => Type = C2SHeroLotteryReq.LotteryType.Diamond;

    public void SetTypeDrawByDiamond10() => Type = C2SHeroLotteryReq.LotteryType.DiamondTen;

    protected override object BuildRequest() => new C2SHeroLotteryReq { Type = Type };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CHeroLotteryAck { Code: S2CHeroLotteryAck.ResultCode.Success } ack) return;
        var info = DrawCardMoudle.DrawCardInfo;
        switch (Type)
        {
            case C2SHeroLotteryReq.LotteryType.DiamondTen:
                info.IsDiamondTenFirstAlready = true;
                break;
            case C2SHeroLotteryReq.LotteryType.Diamond:
                if (!DrawCardMoudle.IsUnderGuide)
                {
                    info.TryDiamondMustGetPurpleCount = ack.TryDiamondMustGetPurpleCount;
                    info.IsDiamondFirstAlready = ack.IsDiamondFirstAlready;
                    if (ack.NextFreeTime > 0) DrawCardMoudle.SetNextFreeTimeDiamond(ack.NextFreeTime);
                }
                ITutorialController.I?.IsTutorial26Meet(ack.Heros);
                break;
            case C2SHeroLotteryReq.LotteryType.Friendship:
                // A free draw costs nothing, so the reply's total is not taken over.
                if (!DrawCardMoudle.IsFreeToDraw(Type)) Me.FriendThings.FriendShipTotal = ack.FriendshipValue;
                if (ack.NextFreeTime > 0) DrawCardMoudle.SetNextFreeTimeFriend(ack.NextFreeTime);
                break;
        }
    }
}
