/*
 * Holds the requests that settle a finished or lost voyage: collecting the reward, and
 * acknowledging that a loss or the daily scoreboard was shown. Callers run one and then read isOK,
 * which stays false until a successful reply. The pickup also changes the player's belongings
 * while it handles the reply; the two acknowledgements just record success or log an error.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Takes the reward of an arrived ship: each change is credited and listed; a refusal only leaves <see cref="isOK"/> false.</summary>
public sealed class PickupConvoyRewardsOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortPickCompleteRewardAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }
    public List<ThingHolding> Rewards { get; } = [];
    /// <summary>
    /// Null until a pickup succeeds, as is lootRecords; both are filled after the rewards are
    /// credited.
    /// </summary>
    public EscortPlayerInfoProto? latestInfo { get; private set; }
    public List<EscortWrestRecordProto>? lootRecords { get; private set; }

    protected override object BuildRequest() => new C2SEscortPickCompleteRewardReq();

    /// <summary>
    /// The pattern tests type and result code together, so a refused or foreign reply returns
    /// before anything is credited.
    /// </summary>
    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortPickCompleteRewardAck { Code: S2CEscortPickCompleteRewardAck.ResultCode.Success } ack) return;
        isOK = true;
        foreach (var change in ack.Changes)
        {
            // A change that yields no holding is skipped, and the remaining ones are still
            // credited.
            if (ThingsFactory.CreateHoldingFromProto(change) is not { } holding) continue;
            Rewards.Add(holding);
            // Credits the player at once, so callers should use Rewards for display and not add
            // its entries again.
            holding.AddToMe();
        }
        (latestInfo, lootRecords) = (ack.Info, ack.Records);
    }
}

/// <summary>Tells the server the loss of the player's ship has been shown.</summary>
public sealed class ConvoyBeWrestClearOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortBeWrestClearAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }

    protected override object BuildRequest() => new C2SEscortBeWrestClearReq();

    /// <summary>
    /// A refusal is written to the log and not shown to the player; callers learn of it through
    /// isOK.
    /// </summary>
    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortBeWrestClearAck ack) return;
        isOK = ack.Code == S2CEscortBeWrestClearAck.ResultCode.Success;
        if (!isOK) DebugLog.LogError("Error: S2CEscortBeWrestClearAck expected", "UI");
    }
}

/// <summary>Tells the server the daily scoreboard has been shown.</summary>
public sealed class ConvoyScoreboardClearOp() : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CEscortRecordClearAck, bShowLoadingBlock: true)
{
    public bool isOK { get; private set; }

    protected override object BuildRequest() => new C2SEscortRecordClearReq();

    /// <summary>
    /// Works like the loss acknowledgement: the reply's code alone sets isOK, and a reply of
    /// another type leaves it unchanged.
    /// </summary>
    protected override void ApplyChanges(object response)
    {
        if (response is not S2CEscortRecordClearAck ack) return;
        isOK = ack.Code == S2CEscortRecordClearAck.ResultCode.Success;
        if (!isOK) DebugLog.LogError("Error: S2CEscortRecordClearAck returns error", "UI");
    }
}
