/*
 * Sends the playoff requests, the battle reward pickup and the league's plain reads. Each class
 * builds its request and names the reply it waits for; the base class then keeps that reply in
 * ACK. For a MakyouOperation, code 1 leads to OnSuccess and any other code to FailureText, shown
 * here as a passing message. The silent operations stop at keeping the reply, so their callers
 * judge the code. Requests take the league kind from the player when they are built, so it must be
 * set before sending.
 */
using Orlin.ProjectMirel.Features.Pvp.League;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>The playoff bracket; a record that fails its integrity check never replaces the kept one.</summary>
public sealed class MakyouPlayoffInfoOp() : MakyouOperation<S2CCrossPersonPlayOffInfoAck>(LibClientProtoProvider.MsgId_S2CCrossPersonPlayOffInfoAck)
{
    protected override bool Toasts => true;

    public const string NotIntact = "信息有误，无法通过完整性校验";

    protected override object BuildRequest() => new C2SCrossPersonPlayOffInfoReq { CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonPlayOffInfoAck ack) => (int)ack.Code;

    /// <summary>
    /// Code 1 does not come here, as the base class treats it as success; a code that yields null
    /// is passed over without a message.
    /// </summary>
    protected override string? FailureText(int code) => code switch { 0 => MakyouWords.Error, 2 => MakyouWords.NotOpen, _ => null };

    protected override void OnSuccess(S2CCrossPersonPlayOffInfoAck ack)
    {
        // Checked before anything is stored, so a failing record leaves both the earlier bracket
        // and the living status worked out from it.
        if (!MakyouUtility.CheckPlayoffsDataIntegrity(ack.Info))
        {
            // Every caller tests for success: a broken record then redraws nothing.
            ack.Code = S2CCrossPersonPlayOffInfoAck.ResultCode.Error;
            // Shown directly because the base class has already taken the success path; changing
            // the code now no longer makes it ask FailureText.
            Toast(NotIntact);
            return;
        }
        MakyouData.PlayoffInfo = ack.Info;
        // Has to follow the assignment, as it reads PlayoffInfo. It empties the old status first,
        // and leaves it empty when the bracket has fewer than four battles.
        MakyouData.AnalyzePlayerLivingStatus();
    }
}

/// <summary>Supports one fighter of a playoff fight.</summary>
public sealed class MakyouPlayoffSupportOp(int battleIndex, bool supportA) : MakyouOperation<S2CCrossPersonPlayOffBetAck>(LibClientProtoProvider.MsgId_S2CCrossPersonPlayOffBetAck)
{
    protected override bool Toasts => true;

    public const string SuccessKey = "Gamble_Success_Tip";

    public int BattleIndex { get; } = battleIndex;
    /// <summary>
    /// True supports the fighter on the battle's left side, as the request passes it on as
    /// IsBetLeft.
    /// </summary>
    public bool SupportA { get; } = supportA;

    protected override object BuildRequest() => new C2SCrossPersonPlayOffBetReq { Index = BattleIndex, IsBetLeft = SupportA, CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonPlayOffBetAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => code switch
    {
        0 => MakyouWords.Error, 2 => MakyouWords.NotOpen, 4 => MakyouWords.MoneyLess,
        5 => "查找不到本次战斗信息", 6 => "战斗状态错误", 7 => "本场战斗已下注，无法重复下注", _ => null,
    };

    /// <summary>
    /// Only a message follows a success; the kept bracket is not touched here. Without a translator
    /// or a text for the key, the message is empty.
    /// </summary>
    protected override void OnSuccess(S2CCrossPersonPlayOffBetAck ack) => Toast(ConfigManager.Instance.Translator?.TryToGetString(SuccessKey) ?? "");
}

/// <summary>A playoff fighter's latest formation.</summary>
public sealed class MakyouPlayoffGetLatestFormationOp(string playerID, int battleIndex)
    : MakyouOperation<C2SCrossPersonPlayOffGetFormationAck>(LibClientProtoProvider.MsgId_C2SCrossPersonPlayOffGetFormationAck)
{
    protected override bool Toasts => true;

    public string PlayerID { get; } = playerID;
    public int BattleIndex { get; } = battleIndex;
    /// <summary>
    /// Null until a successful reply, and after a refusal, so callers must test it before showing a
    /// formation.
    /// </summary>
    public BattleFormationProto? LatestFormation { get; private set; }

    protected override object BuildRequest() => new C2SCrossPersonPlayOffGetFormationReq { Index = BattleIndex, Id = PlayerID, CrossType = CrossType };

    protected override int CodeOf(C2SCrossPersonPlayOffGetFormationAck ack) => (int)ack.Code;

    /// <summary>
    /// Code 4 has its own text for this request and is caught before the shared lookup sees it.
    /// </summary>
    protected override string? FailureText(int code) => code == 4 ? "玩家ID错误" : MakyouWords.Of("", code);

    protected override void OnSuccess(C2SCrossPersonPlayOffGetFormationAck ack) => LatestFormation = ack.Formation;
}

/// <summary>The reports of one playoff fight.</summary>
public sealed class MakyouPlayoffBattleReportOp(int battleIndex) : MakyouOperation<S2CCrossPersonPlayOffBattleReportAck>(LibClientProtoProvider.MsgId_S2CCrossPersonPlayOffBattleReportAck)
{
    protected override bool Toasts => true;

    public int BattleIndex { get; } = battleIndex;

    protected override object BuildRequest() => new C2SCrossPersonPlayOffBattleReportReq { Index = BattleIndex, CrossType = CrossType };

    protected override int CodeOf(S2CCrossPersonPlayOffBattleReportAck ack) => (int)ack.Code;

    /// <summary>
    /// There is no OnSuccess here: the reports stay in ACK, and the caller takes them from there
    /// after checking the code.
    /// </summary>
    protected override string? FailureText(int code) => code switch { 0 => MakyouWords.Error, 2 => MakyouWords.NotOpen, 4 => "查找不到本次战斗信息", _ => null };
}

/// <summary>
/// Picks up a won regular fight's reward: the changes go into the player's possessions; the three show things are
/// only shown.
/// </summary>
public sealed class MakyouPickupBattleRewardOp() : MakyouOperation<S2CrossPersonPickBattleRewardAck>(LibClientProtoProvider.MsgId_S2CrossPersonPickBattleRewardAck)
{
    protected override bool Toasts => true;

    /// <summary>
    /// What was really received, unlike the three items below; it stays empty until a pickup
    /// succeeds.
    /// </summary>
    public List<ThingHolding> RewardItems { get; private set; } = [];
    /// <summary>
    /// Each show item is null before a success, when the reply leaves it out, or when the factory
    /// makes no holding of it.
    /// </summary>
    public ThingHolding? FakeItem1 { get; private set; }
    public ThingHolding? FakeItem2 { get; private set; }
    public ThingHolding? FakeItem3 { get; private set; }

    protected override object BuildRequest() => new C2SCrossPersonPickBattleRewardReq { CrossType = CrossType };

    protected override int CodeOf(S2CrossPersonPickBattleRewardAck ack) => (int)ack.Code;

    protected override string? FailureText(int code) => code == 4 ? "没有可供领取的奖励" : MakyouWords.Of("", code);

    protected override void OnSuccess(S2CrossPersonPickBattleRewardAck ack)
    {
        // A new list rather than a cleared one, so a list already handed to a screen keeps its
        // content.
        RewardItems = [];
        foreach (var change in ack.Changes)
        {
            // A change the factory cannot turn into a holding is skipped entirely: it is neither
            // listed nor given to the player.
            if (ThingsFactory.CreateHoldingFromProto(change) is not { } holding) continue;
            RewardItems.Add(holding);
            // This is the step that changes the player's possessions, so it must run once for each
            // change; the list entry above is only for display.
            holding.AddToMe();
        }
        // Built by Display, which makes a holding without calling AddToMe, so these never reach
        // the player's possessions.
        FakeItem1 = Display(ack.ShowItem1);
        FakeItem2 = Display(ack.ShowItem2);
        FakeItem3 = Display(ack.ShowItem3);
    }

    static ThingHolding? Display(ThingProto? thing) => thing is null ? null : ThingsFactory.CreateThingHoldingFromThingProto(thing);
}

/// <summary>A league read that changes nothing and shows nothing; its caller reads the reply.</summary>
public abstract class MakyouSilentOperation<TAck>(int ackId) : Operation(isNeedResponse: true, ackId, bShowLoadingBlock: true) where TAck : class
{
    /// <summary>
    /// Null before the reply arrives and also when the response is of another type, so callers need
    /// a null check before they read the code.
    /// </summary>
    public TAck? ACK { get; private set; }

    protected static int CrossType => Me.Ins.CrossType;

    /// <summary>
    /// The result code is not looked at: a refusal is kept just like a success, and telling them
    /// apart is left to the caller.
    /// </summary>
    protected override void ApplyChanges(object response) => ACK = response as TAck;
}

/// <summary>
/// The order of the reports in this reply matters, because MakyouRankReportDetialOP asks for one of
/// them by its index.
/// </summary>
public sealed class MakyouReportListOP() : MakyouSilentOperation<S2CCrossPersonBattleReportAck>(LibClientProtoProvider.MsgId_S2CCrossPersonBattleReportAck)
{
    protected override object BuildRequest() => new C2SCrossPersonBattleReportReq { CrossType = CrossType };
}

/// <summary>One regular report's battle; the caller sets <see cref="id"/>, the report's index in the server's list.</summary>
public sealed class MakyouRankReportDetialOP() : MakyouSilentOperation<S2CCrossPersonBattleReportDetailAck>(LibClientProtoProvider.MsgId_S2CCrossPersonBattleReportDetailAck)
{
    /// <summary>
    /// Read when the request is built, so it must be set before the operation is sent; left alone,
    /// it asks for index 0.
    /// </summary>
    public int id { get; set; }

    protected override object BuildRequest() => new C2SCrossPersonBattleReportDetailReq { Index = id, CrossType = CrossType };
}

/// <summary>
/// The betting ranking, asked for apart from the ranking list of MakyouRankListOP; neither is kept
/// in MakyouData, so the reply in ACK is the only copy held here.
/// </summary>
public sealed class MakyouOffBetRankListOP() : MakyouSilentOperation<S2CCrossPersonPlayOffBetRankingAck>(LibClientProtoProvider.MsgId_S2CCrossPersonPlayOffBetRankingAck)
{
    protected override object BuildRequest() => new C2SCrossPersonPlayOffBetRankingReq { CrossType = CrossType };
}

public sealed class MakyouRankListOP() : MakyouSilentOperation<S2CCrossPersonRankingListAck>(LibClientProtoProvider.MsgId_S2CCrossPersonRankingListAck)
{
    protected override object BuildRequest() => new C2SCrossPersonRankingListReq { CrossType = CrossType };
}
