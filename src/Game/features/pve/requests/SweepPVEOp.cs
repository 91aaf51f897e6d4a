/*
 * Sends the battle request with a repeat count and, on success, adds that count to the level's
 * daily attempts and to the free sweeps used.
 */
namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>Sweeps a cleared campaign level a number of times; a success counts them as today's attempts and free sweeps used.</summary>
public sealed class SweepPVEOp(int duplicateID, int sweepTimes, int chapterType)
    : Operation(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, bShowLoadingBlock: true)
{
    static Me Me => Me.Ins;

    public int DuplicateID { get; set; } = duplicateID;
    public int SweepTimes { get; set; } = sweepTimes;
    public int chapterType { get; set; } = chapterType;

    /// <summary>
    /// Uses the same message as StartPVEOp, but sets Count and leaves the supporter fields alone.
    /// </summary>
    protected override object BuildRequest() => new C2SDuplicateBattleReq { DuplicateId = DuplicateID, Count = SweepTimes };

    protected override void ApplyChanges(object response)
    {
        // For chapter types other than Normal even a success changes no counter here.
        if (chapterType != (int)ChapterType.Normal || response is not S2CDuplicateBattleAck { Code: S2CDuplicateBattleAck.ResultCode.Success }) return;
        if (Me.PveProgress is not { } progress) return;
        PveCodes.AddDaily(progress.DuplicationDailyTimes, DuplicateID, SweepTimes);
        // Two used plus a sweep of 5 gives 7; a negative sum is stored as 0.
        progress.FreeSweepUsedCount = Math.Max(0, progress.FreeSweepUsedCount + SweepTimes);
    }
}
