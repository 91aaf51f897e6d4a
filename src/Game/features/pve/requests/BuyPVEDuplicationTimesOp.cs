/*
 * Sends a request for one level and writes the two daily counters the reply affects in
 * Me.PveProgress. ApplyChanges returns nothing, so isOk is what tells a caller that the purchase
 * went through.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Buys back a level's attempts of the day; a refusal closes the open board and shows its code's text.</summary>
public sealed class BuyPVEDuplicationTimesOp(int duplicationId, ChapterType type)
    : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateBuyLimitTimesAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;
    static GlobalManager? Global => GlobalManager.Instance;

    public int DuplicationId { get; set; } = duplicationId;
    public ChapterType Type { get; set; } = type;
    public bool isOk { get; private set; }

    /// <summary>
    /// The cast goes through int, so Normal and Activity need the same numbers in both enums; a
    /// chapter type other than these two is sent as Normal.
    /// </summary>
    protected override object BuildRequest() => new C2SDuplicateBuyLimitTimesReq
    {
        DuplicateId = DuplicationId,
        Type = Type is ChapterType.Normal or ChapterType.Activity ? (C2SDuplicateReportReq.DuplicateType)(int)Type : C2SDuplicateReportReq.DuplicateType.Normal,
    };

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDuplicateBuyLimitTimesAck ack) return;
        if (ack.Code == S2CDuplicateBuyLimitTimesAck.ResultCode.Success)
        {
            // Set before the progress check, so a purchase still counts as done when there is no
            // progress to update.
            isOk = true;
            if (Me.PveProgress is not { } progress) return;
            progress.DuplicationDailyTimes[DuplicationId] = 0;
            // Taken from the reply rather than added up: AlreadyBuyTimes of 2 stores 2, whatever
            // stood here before.
            progress.DuplicationDailyBuyTimes[DuplicationId] = ack.AlreadyBuyTimes;
            return;
        }
        var boards = Global?.FloatingBoardManager;
        boards?.CloseFloatingBoard(null);
        PveCodes.Show(PveCodes.BuyBackText(ack.Code));
    }
}
