namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guild's recent joins, departures and appointments; <see cref="isOK"/> only when they came.</summary>
public sealed class GuildActivityListOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildDynamicInfoAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    public List<S2CGuildDynamicInfoAck.DynamicInfoProto> Items { get; } = [];

    protected override object BuildRequest() => new C2SGuildDynamicInfoReq();

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CGuildDynamicInfoAck ack) return;
        if (ack.Code != S2CGuildDynamicInfoAck.ResultCode.Success)
        {
            GuildBoardOp<S2CGuildDynamicInfoAck>.ShowRefusal(ack.Code == S2CGuildDynamicInfoAck.ResultCode.NoGuild ? "您目前不属于任何公会" : "请求公会动态失败");
            return;
        }
        isOK = true;
        Items.AddRange(ack.Infos);
    }
}

/// <summary>Looks a guild up by its name or id; the caller reads the reply.</summary>
public sealed class GuildSearchOp(string text) : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildSearchForAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildSearchForReq { GuildSignString = text };

    protected override void ApplyChanges(object response) { }
}
