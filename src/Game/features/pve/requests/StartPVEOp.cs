using Orlin.ProjectMirel.Battle;
using Code = Orlin.ProjectMirel.Protocol.S2CDuplicateBattleAck.ResultCode;
using Orlin.ProjectMirel.Battle.Report;

namespace Orlin.ProjectMirel.UI.GameOperations;

/// <summary>
/// Fights a level: a success hands the report and its settlement to the report holder, counts a won attempt, puts
/// the drops into the bag and records the level's stars; a refusal shows its code's board and changes nothing.
/// </summary>
public sealed class StartPVEOp : Operation
{
    static Me Me => Me.Ins;

    const string Category = "UIPVE";

    public StartPVEOp(int duplicateID, int chapterType, int friendID, int replacePostion)
        : base(isNeedResponse: true, LibClientProtoProvider.MsgId_S2CDuplicateBattleAck, bShowLoadingBlock: true)
    {
        DuplicateID = duplicateID;
        this.chapterType = chapterType;
        FriendID = friendID;
        ReplacePostion = replacePostion;
    }

    /// <summary>The cooperative battle: the supporter lends whole columns.</summary>
    public StartPVEOp(int duplicateID, int chapterType, List<int> positions, int friendID)
        : this(duplicateID, chapterType, friendID, 0)
    {
        columnPositions = positions;
    }

    public int DuplicateID { get; set; }
    public int chapterType { get; set; }
    public int FriendID { get; set; }
    public int ReplacePostion { get; set; }
    public List<int> columnPositions { get; set; } = [];

    protected override object BuildRequest()
    {
        var request = new C2SDuplicateBattleReq
        {
            DuplicateId = DuplicateID,
            Type = chapterType is 0 or 1 ? (C2SDuplicateBattleReq.DuplicateType)chapterType : C2SDuplicateBattleReq.DuplicateType.Normal,
            ReplaceId = unchecked((ulong)(long)FriendID),
            ReplacePostion = ReplacePostion,
        };
        request.ReplaceColumnIndexs.Clear();
        request.ReplaceColumnIndexs.AddRange(columnPositions);
        return request;
    }

    protected override void ApplyChanges(object response)
    {
        if (response is not S2CDuplicateBattleAck ack) return;
        if (ack.Code != Code.Success)
        {
            PveCodes.Show(PveCodes.BattleText(ack.Code));
            return;
        }
        if (chapterType == (int)ChapterType.Activity)
        {
            if (!HoldActivityBattle(ack)) return;
        }
        else if (chapterType == (int)ChapterType.Normal) HoldBattle(ack);
        Me.ActiveArray?.GetOffOthersCards();
        if (ack.Settlements.Count > 0 && Me.PveProgress is { } progress)
        {
            var first = ack.Settlements[0];
            progress.DuplicationComplete(first.DuplicateId, first.Star, first.IsTaskFirstFinish);
        }
    }

    /// <summary>An activity level's battle: a win opens the next difficulty and counts the day's attempt; false for a level the records lack.</summary>
    bool HoldActivityBattle(S2CDuplicateBattleAck ack)
    {
        var chapter = Me.mActivity?.Chapters.Find(c => c.ChapterID == DuplicateID / 100);
        if (chapter?.Levels?.Find(l => l.LevelID == DuplicateID) is not { } level)
        {
            DebugLog.LogError("Can not find Activity Level : " + DuplicateID, Category);
            return false;
        }
        var won = ack.BattleReport?.WinnerIsLeft == true;
        if (won)
        {
            chapter.ActiveNextLevel(level);
            if (Me.PveActivity is { } activity) PveCodes.AddDaily(activity.DuplicationDailyTimes, DuplicateID, 1);
            ApplyDrops(ack.Settlements);
        }
        if (ack.BattleReport is { } report)
            BattleIntents.HoldStage(report, new BattleStart(BattleReportType.PVE_Activity, level.FormationID, Challenged: ack.IsAlreadyChallanged), ack.Settlements.FirstOrDefault());
        return true;
    }

    void HoldBattle(S2CDuplicateBattleAck ack)
    {
        var won = ack.BattleReport?.WinnerIsLeft == true;
        if (ack.BattleReport is { } report)
            BattleIntents.HoldStage(report, new BattleStart(BattleReportType.PVE, DuplicateID, Me.isPastLevel(DuplicateID), ack.IsAlreadyChallanged), ack.Settlements.FirstOrDefault());
        if (!won) return;
        Me.LastPVEDuplicationId = DuplicateID;
        if (Me.PveProgress is { } progress) PveCodes.AddDaily(progress.DuplicationDailyTimes, DuplicateID, 1);
        ApplyDrops(ack.Settlements);
    }

    /// <summary>Every drop of every settlement, in reply order, straight into the bag: the result panel shows the loot.</summary>
    public static void ApplyDrops(IEnumerable<DuplicateSettlementProto> settlements)
    {
        var items = settlements.SelectMany(s => s.Drop).Select(d => d.Item).OfType<ItemChangeProto>().ToList();
        if (items.Count > 0) Me.ApplyChange(items, false, null);
    }
}
