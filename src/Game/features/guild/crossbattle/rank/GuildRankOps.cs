namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The guilds by level and experience, with the player's guild's place; the caller reads the reply.</summary>
public sealed class GuildRankOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CGuildRankingAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SGuildRankingReq();

    protected override void ApplyChanges(object response) { }
}

/// <summary>The guilds by their cross-server battle score this season; the caller reads the reply.</summary>
public sealed class GuildBatterRankOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCrossGuildScoreRankingAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCrossGuildScoreRankingReq();

    protected override void ApplyChanges(object response) { }
}
