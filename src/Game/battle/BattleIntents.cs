using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle's door for the features. A feature hands it the report the server sent, with where the battle starts from
/// (a <see cref="BattleStart"/>: its kind and stage id, for a campaign stage whether it was passed and challenged before)
/// and the settlement or side facts its kind shows; the report holder keeps them for the battle scene, whose progress
/// takes the start back whole. What a script asks of the battle on screen is in BattleIntents.Scripts.cs.
/// </summary>
public static partial class BattleIntents
{
    static BattleReportM? Holder => GlobalManager.Instance?.BattleReportManager;

    /// <summary>Holds the report to play (none without one) of the kind and stage; -1 for a battle of no stage.</summary>
    public static void Hold(BattleReportProto? report, BattleReportType type, int stageId = -1) =>
        Holder?.Begin(report is null ? null : new BattleReport(report), new BattleStart(type, stageId));

    /// <summary>Holds the report and enters the battle scene to play it.</summary>
    public static void Play(BattleReportProto? report, BattleReportType type, int stageId = -1)
    {
        Hold(report, type, stageId);
        Enter();
    }

    /// <summary>Plays a recorded replay of <see cref="StageRecords"/>, whose report the battle built already.</summary>
    public static void Play(BattleReport? report, BattleReportType type, int stageId)
    {
        Holder?.Begin(report, new BattleStart(type, stageId));
        Enter();
    }

    static void Enter() => GlobalManager.Instance?.SceneManager?.EnterBattleMainStage();

    /// <summary>
    /// A campaign or activity stage's fight: its report, where it starts from (for a campaign stage whether it was
    /// passed and challenged before, which decides its stories) and the settlement the result shows (the reply's first).
    /// </summary>
    public static void HoldStage(BattleReportProto report, BattleStart start, DuplicateSettlementProto? settlement)
    {
        if (Holder is not { } holder) return;
        holder.Begin(new BattleReport(report), start);
        if (settlement is not null) holder.duplicateSettlement = new DuplicateSettlement(true, settlement, report.WinnerIsLeft);
    }

    /// <summary>A robbery's fight, with the settlement its result shows when it has one.</summary>
    public static void HoldRobbery(BattleReportProto report, BattleReportType type, SkillRobSettlement? settlement)
    {
        if (Holder is not { } holder) return;
        holder.Begin(new BattleReport(report), new BattleStart(type));
        if (settlement is not null) holder.skillRobSettlement = settlement;
    }

    /// <summary>A sparring with a friend and the friendship points its result shows.</summary>
    public static void HoldPractice(BattleReportProto? report, int friendPoints)
    {
        Hold(report, BattleReportType.FriendPractise);
        if (Holder is { } holder) holder.FriendPractiesPoint = friendPoints;
    }

    /// <summary>A guild battle's replay, its fighters' owners named by player id, played at once.</summary>
    public static void PlayGuildReplay(BattleReportProto? report, IEnumerable<(int PlayerId, string Name)> names)
    {
        if (Holder is not { } holder) return;
        holder.NameDic.Clear();
        foreach (var (id, name) in names) holder.NameDic[id] = name;
        Play(report, BattleReportType.GuildPk_Video);
    }

    /// <summary>The supporter of the list who fights beside the player in the next campaign battle; none without one.</summary>
    public static void ChooseSupporter(Friend? supporter)
    {
        if (Holder is { } holder) holder.passer = supporter;
    }

    /// <summary>The recorded replays of the campaign level last asked for, in the server's order.</summary>
    public static List<BattleReportInfo> StageRecords => GlobalManager.Instance?.RecordReplayManager?.RecordReportsList ?? [];

    /// <summary>Replaces the recorded replays with the server's serialized records.</summary>
    public static void KeepStageRecords(List<byte[]> records) => GlobalManager.Instance?.RecordReplayManager?.SetRecordReports(records);

    /// <summary>Orders loots as a battle's result lists them.</summary>
    public static void SortLoots(ref List<ThingHolding>? loots) => DuplicateSettlement.SortSettlementLoots(ref loots);
}
