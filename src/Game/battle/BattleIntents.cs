namespace Orlin.ProjectMirel.Battle;

/// <summary>
/// The battle's door for the features. A feature hands it the report the server sent, with its kind and battle id and
/// the settlement or side facts its kind shows, and the report holder keeps them for the battle scene; a script asks it
/// how far the battle on screen has come and finds the battle's own controls through it.
/// </summary>
public static class BattleIntents
{
    static BattleReportM? Holder => GlobalManager.Instance?.BattleReportManager;

    /// <summary>Holds the report to play (none without one) of the kind and battle id; -1 for a battle of no stage.</summary>
    public static void Hold(BattleReportProto? report, BattleReportType type, int battleId = -1) =>
        Holder?.InitBattleReport(report is null ? null : new BattleReport(report), type, battleId);

    /// <summary>Holds the report and enters the battle scene to play it.</summary>
    public static void Play(BattleReportProto? report, BattleReportType type, int battleId = -1)
    {
        Hold(report, type, battleId);
        Enter();
    }

    /// <summary>Plays a recorded replay of <see cref="StageRecords"/>, whose report the battle built already.</summary>
    public static void Play(BattleReport? report, BattleReportType type, int battleId)
    {
        Holder?.InitBattleReport(report, type, battleId);
        Enter();
    }

    static void Enter() => GlobalManager.Instance?.SceneManager?.EnterBattleMainStage();

    /// <summary>
    /// A campaign or activity stage's fight: its report, the settlement the result shows (the reply's first) and whether
    /// the stage was challenged before; for a campaign stage also whether it was passed before, which decides its story.
    /// </summary>
    public static void HoldStage(BattleReportProto report, BattleReportType type, int stage, DuplicateSettlementProto? settlement, bool challenged, bool? passed = null)
    {
        if (Holder is not { } holder) return;
        holder.InitBattleReport(new BattleReport(report), type, stage);
        if (settlement is not null) holder.duplicateSettlement = new DuplicateSettlement(true, settlement, report.WinnerIsLeft);
        holder.isChallanged = challenged;
        if (passed is { } before) holder.isPassed = before;
    }

    /// <summary>A robbery's fight, with the settlement its result shows when it has one.</summary>
    public static void HoldRobbery(BattleReportProto report, BattleReportType type, SkillRobSettlement? settlement)
    {
        if (Holder is not { } holder) return;
        holder.InitBattleReport(new BattleReport(report), type, -1);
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

    /// <summary>The supporter who fights beside the player in the next campaign battle; none for a friend's or no help.</summary>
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

    static BattleProgressCtrller? Progress => SceneObject.FindByName(BattleProgressCtrller.ObjectName)?.GetComponent<BattleProgressCtrller>();

    /// <summary>Whether the battle scene is in place and its progress has begun.</summary>
    public static bool IsEntered() => SceneObject.FindByName(BattleProgressCtrller.ObjectName) is not null;

    /// <summary>Whether the battle's loading is over: a stage's story, its entry or its fight is on screen.</summary>
    public static bool IsUnderWay() => Progress is { CurrentState: >= BattleProgressCtrller.BattleState.BeforeStory };

    /// <summary>Whether the fighters have begun to fight (or the fight is already over).</summary>
    public static bool IsFighting() => Progress is { CurrentState: >= BattleProgressCtrller.BattleState.Fight };

    static BattleStoryCtrller? Story => SceneObject.FindFirst<BattleStoryCtrller>();

    /// <summary>The battle's story panel while a story plays, to be tapped on; none otherwise.</summary>
    public static SceneObject? PlayingStory => Story is { Playing: true } story ? story.Object : null;

    /// <summary>Whether the playing story shows its whole line with no figure speaking: a tap goes on.</summary>
    public static bool StoryWaitsForTap() => Story is { Playing: true, DialogShowing: false, SkeletonPlaying: false };

    /// <summary>The battle's skip button once it shows.</summary>
    public static Widgets.Button? ShownSkip => SceneObject.FindFirst<UIBtButtons>() is { SkipShown: true } buttons ? buttons.SkipBtn?.GetComponent<Widgets.Button>() : null;

    /// <summary>What a waiting script sees of the battle: its story panel and its progress, when they are there.</summary>
    public static string Seen() =>
        (Story is { } story ? $", story playing {story.Playing} typing {story.DialogShowing} figures {story.SkeletonPlaying} next {story.nextButton?.ActiveSelf}" : "")
        + (SceneObject.FindFirst<BattleProgressCtrller>() is { } battle ? $", battle {battle.CurrentState}" : "");
}
