namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>One page of the guilds the player may join; the caller reads the reply.</summary>
public sealed class GetGuildListOp(int page) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildListInfoAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildListInfoReq { PageIndex = page };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Founds a guild with a name and icon; the caller reads the reply.</summary>
public sealed class GuildCreateOp(string Name, int Icon) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildCreateAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildCreateReq { Name = Name, Icon = Icon };

    protected override void ApplyChanges(object response) { }
}

/// <summary>Applies to join a guild; a refusal is told at once.</summary>
public sealed class GuildJoinOp(int guildId) : ReplyOperation<S2CGuildJoinAck>(LibClientProtoProvider.MsgId_S2CGuildJoinAck)
{
    protected override object BuildRequest() => new C2SGuildJoinReq { GuildId = guildId };

    protected override void ApplyChanges(object response)
    {
        base.ApplyChanges(response);
        if (ACK is not null && ACK.Code != S2CGuildJoinAck.ResultCode.Success) HomeFeatures.Toast(Text(ACK.Code));
    }

    public static string Text(S2CGuildJoinAck.ResultCode code) => code switch
    {
        S2CGuildJoinAck.ResultCode.HasGuildAlready => "你已经拥有公会",
        S2CGuildJoinAck.ResultCode.Full => "该公会已满",
        S2CGuildJoinAck.ResultCode.IdIsWrong => "公会不存在",
        S2CGuildJoinAck.ResultCode.JoinAlready => "已申请过该公会",
        S2CGuildJoinAck.ResultCode.JoinFull => "申请已达上限",
        S2CGuildJoinAck.ResultCode.InCd => "退出公会24小时后才能再次申请",
        _ => "发生错误",
    };
}

/// <summary>Withdraws an application; the caller reads the reply.</summary>
public sealed class GuildCancelJoinOp(int guildId) : ReplyOperation<S2CGuildJoinCancelAck>(LibClientProtoProvider.MsgId_S2CGuildJoinCancelAck)
{
    protected override object BuildRequest() => new C2SGuildJoinCancelReq { GuildId = guildId };
}

/// <summary>Leaves a message for a guild member; the caller reads the reply.</summary>
public sealed class GuildLeaveMsgOp(int target, string text) : ReplyOperation<S2CFriendLeaveMessageAck>(LibClientProtoProvider.MsgId_S2CFriendLeaveMessageAck)
{
    protected override object BuildRequest() => new C2SFriendLeaveMessageReq { FriendId = (ulong)(long)target, Message = text };
}

/// <summary>Broadcasts the guild's invitation on the world chat.</summary>
public sealed class GuildRecruitOp() : GuildBoardOp<S2CChatAck>(LibClientProtoProvider.MsgId_S2CChatAck)
{
    protected override object BuildRequest() => new C2SChatReq { Type = C2SChatReq.TypeEnum.GuildInvite, Message = "" };

    protected override int CodeOf(S2CChatAck ack) => (int)ack.Code;

    protected override string RefusalText(int code) => (S2CChatAck.ResultCode)code switch
    {
        S2CChatAck.ResultCode.WorldChatCD => "世界聊天正在冷却中，请稍后发送信息。",
        S2CChatAck.ResultCode.ChatMessageTooLong => "聊天最多26字，发送失败",
        S2CChatAck.ResultCode.WorldTimesNotEnough => "世界聊天发送次数已用完。",
        S2CChatAck.ResultCode.ChatBlock => "您已被禁言",
        S2CChatAck.ResultCode.MoneyLess => "钻石不足",
        S2CChatAck.ResultCode.NoGuild => "暂无公会",
        _ => "发送失败",
    };
}
