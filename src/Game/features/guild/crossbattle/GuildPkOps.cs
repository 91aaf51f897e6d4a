namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The season's phase, its end, the count of guilds signed up and last season's top three.</summary>
public sealed class GuildPkInfoOp() : ReplyOperation<S2CCrossGuildInfoAck>(LibClientProtoProvider.MsgId_S2CCrossGuildInfoAck)
{
    protected override object BuildRequest() => new C2SCrossGuildInfoReq();
}

/// <summary>Signs the guild up for the season's battles, paid from the guild's contribution.</summary>
public sealed class CrossGuildJoinOp() : ReplyOperation<S2CCrossGuildJoinAck>(LibClientProtoProvider.MsgId_S2CCrossGuildJoinAck)
{
    protected override object BuildRequest() => new C2SCrossGuildJoinReq();
}

/// <summary>The battle map's snapshot, and the result of the last battle with the player's reward when one came.</summary>
public sealed class CrossGuildForamtionInfoOp() : ReplyOperation<S2CCrossGuildForamtionInfoAck>(LibClientProtoProvider.MsgId_S2CCrossGuildForamtionInfoAck)
{
    protected override object BuildRequest() => new C2SCrossGuildForamtionInfoReq();
}

/// <summary>Every line's kills of the last half fought.</summary>
public sealed class CrossGuildReportSummaryInfoOp() : ReplyOperation<S2CCrossGuildReportSummaryInfoAck>(LibClientProtoProvider.MsgId_S2CCrossGuildReportSummaryInfoAck)
{
    protected override object BuildRequest() => new C2SCrossGuildReportSummaryInfoReq();
}

/// <summary>The own guild's players on one line.</summary>
public sealed class CrossGuildLineInfoOp(int line) : ReplyOperation<S2CCrossGuildLineInfoAck>(LibClientProtoProvider.MsgId_S2CCrossGuildLineInfoAck)
{
    protected override object BuildRequest() => new C2SCrossGuildLineInfoReq { LineIndex = line };
}

/// <summary>Takes (or leaves) a cell of the own side.</summary>
public sealed class CrossGuildFoamtionSetOp(int line, int column, bool isUp) : ReplyOperation<S2CCrossGuildFoamtionSetAck>(LibClientProtoProvider.MsgId_S2CCrossGuildFoamtionSetAck)
{
    public bool IsUp => isUp;

    protected override object BuildRequest() => new C2SCrossGuildFoamtionSetReq { RowIndex = line, ColunmIndex = column, IsUp = isUp };
}

/// <summary>Brings the player back for the second half with a relive stone.</summary>
public sealed class CrossGuildReliveOp() : ReplyOperation<S2CCrossGuildReliveAck>(LibClientProtoProvider.MsgId_S2CCrossGuildReliveAck)
{
    protected override object BuildRequest() => new C2SCrossGuildReliveReq();
}

/// <summary>Marks the battle's result seen and takes the player's reward.</summary>
public sealed class CrossGuidPickBattleOverRewardOp() : ReplyOperation<S2CCrossGuidPickBattleOverRewardAck>(LibClientProtoProvider.MsgId_S2CCrossGuidPickBattleOverRewardAck)
{
    protected override object BuildRequest() => new C2SCrossGuidPickBattleOverRewardReq();
}

/// <summary>Both halves of one line for its replay panel.</summary>
public sealed class CrossGuildReplayOp(int Line) : ReplyOperation<S2CCrossGuildReplayAck>(LibClientProtoProvider.MsgId_S2CCrossGuildReplayAck)
{
    public int Line { get; } = Line;

    protected override object BuildRequest() => new C2SCrossGuildReplayReq { LineIndex = Line };
}

/// <summary>The battle report of one line in one half, with its fighters' names.</summary>
public sealed class CrossGuildBattleReportDetailOp(int Line, bool IsFirstRound) : ReplyOperation<S2CrossGuildBattleReportDetailAck>(LibClientProtoProvider.MsgId_S2CrossGuildBattleReportDetailAck)
{
    protected override object BuildRequest() => new C2SCrossGuildBattleReportDetailReq { LineIndex = Line, IsFirstRound = IsFirstRound };
}

/// <summary>The members' results of the last battle; the caller reads the reply.</summary>
public sealed class GuildBatterMemberRecordOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCrossGuildBattleResultAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCrossGuildBattleResultReq();

    protected override void ApplyChanges(object response) { }
}

/// <summary>The guild's members by their score this season; the caller reads the reply.</summary>
public sealed class GuildMemberRankOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CCrossGuildPlayerRankingAck, bShowLoadingBlock: true)
{
    protected override object BuildRequest() => new C2SCrossGuildPlayerRankingReq();

    protected override void ApplyChanges(object response) { }
}

/// <summary>A mate's formation for the battle's league, to be viewed from the line detail.</summary>
public sealed class CrossGuildGetMemFormOp(ulong PlayerId) : ReplyOperation<S2CGetFormationInfoAck>(LibClientProtoProvider.MsgId_S2CGetFormationInfoAck)
{
    static DataModel.Me Me => DataModel.Me.Ins;

    protected override object BuildRequest() => new C2SGetFormationInfoReq { PlayerId = PlayerId, CrossType = Me.CrossType == -1 ? 2 : Me.CrossType };
}
