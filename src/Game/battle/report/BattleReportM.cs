using Orlin.Client;
using Orlin.ProjectMirel.Battle;
using static Orlin.ProjectMirel.Battle.Report.BattleReportType;
using Orlin.ProjectMirel.Battle.Settlements;

namespace Orlin.ProjectMirel.Battle.Report;

/// <summary>
/// Holds the battle to play, whatever feature started it: the report with its kind, battle id and background, the
/// settlements and side facts the starter stored, and the resource plan the loader asks for. It lives for the run.
/// </summary>
public sealed partial class BattleReportM : Component
{
    public const string Category = "BattleReportManager";
    public const string FilePathSetting = "BattleReportFilePath";

    static readonly HashSet<BattleReportType> PveTypes = [PVE, PVE_Video];
    static readonly HashSet<BattleReportType> VideoTypes = [PVE_Video, PVP_Video, FriendPractise_Video, SkillRob_Video, SmeltJournery_Video, Convoy_Video, GuildPk_Video];
    static readonly HashSet<BattleReportType> VipSkipTypes = [PVE_Activity, PVP, PVP_Trial, FriendPractise, SkillRob, SkillRob_Revenge, SkillRob_HelpFriend, SmeltJournery, Convoy, Makyou];
    static readonly HashSet<BattleReportType> CheckMySideTypes = [PVP_Video, FriendPractise_Video, SkillRob_Video, SmeltJournery_Video, Convoy_Video];
    // A trial replay is of a fight against the player's guard formation, whose challenger holds the left; read by the
    // left owner like the others, it shows the player's heroes as his also in a fight he fought himself on the left.
    static readonly HashSet<BattleReportType> RightWhenNotLeftOwnerTypes = [PVP_Video, FriendPractise_Video, SkillRob_Video, SmeltJournery_Video, Convoy_Video];

    public int TestPVEID = 10101;
    BattleReportType defaultReportType = PVE;

    /// <summary>A developer aid: the name of a stored report file read at creation; empty means none.</summary>
    public string BattleReportFilePath = "";

    public Friend? passer;
    public BattleReport? battleReport;
    public BattleReportProto? battleReportProto;
    public Dictionary<int, string> NameDic = [];
    public bool isChallanged;
    public bool isPassed = true;
    public int FriendPractiesPoint;
    DuplicateSettlement? pduplicateSettlement;
    PVPSettlement? ppvpSettlement;
    SkillRobSettlement? pskillRobSettlement;
    public BattleReportType reportType;
    public int BattleId;
    public string battleBg = ConfigTools.DefaultBattleScene;
    public bool isBossLevel;
    public bool ReportLoaded;

    public BattleReportType DefaultReportType => defaultReportType;

    /// <summary>
    /// The supporter who fought beside the player, unless the supporter is a friend or was offered as one already in
    /// this run: a player who answered the offer once, either way, is not asked again after every fight.
    /// </summary>
    public Friend? PasserInfo => passer is { } p && !Me.Ins.FriendThings.IsMyFriend(p.ID) && !OfferedPassers.Contains(p.ID) ? p : null;

    /// <summary>The supporters offered as friends in this run, by player id.</summary>
    public HashSet<int> OfferedPassers { get; } = [];

    public DuplicateSettlement duplicateSettlement
    {
        get => pduplicateSettlement ??= StandBy<DuplicateSettlement>("PVE");
        set => pduplicateSettlement = value;
    }

    public PVPSettlement pvpSettlement
    {
        get => ppvpSettlement ??= StandBy<PVPSettlement>("PVP");
        set => ppvpSettlement = value;
    }

    public SkillRobSettlement skillRobSettlement
    {
        get => pskillRobSettlement ??= StandBy<SkillRobSettlement>("SkillRob");
        set => pskillRobSettlement = value;
    }

    static T StandBy<T>(string kind) where T : new()
    {
        DebugLog.LogWarning("Use fake " + kind + " settlement!", Category);
        return new T();
    }

    public bool IsPVEReport => PveTypes.Contains(reportType);
    public bool IsVideoReport => VideoTypes.Contains(reportType);
    public bool IsVipCanSkipReport => VipSkipTypes.Contains(reportType);
    public bool NeedCheckMySide => CheckMySideTypes.Contains(reportType);

    public bool MySideIsRight =>
        RightWhenNotLeftOwnerTypes.Contains(reportType) && battleReport?._LeftFormation is { } left && Me.Ins.ID != left._PlayerId;

    public bool HasLootChest => reportType == PVE && duplicateSettlement is not null;
    public bool CanShowStory => reportType == PVE && !isPassed;

    protected override void OnCreate()
    {
        Object.DontDestroyOnLoad();
        battleBg = ConfigTools.DefaultBattleScene;
        if (BattleReportFilePath.Length == 0
            && PreferenceConfigManager.Instance.GameSettingsDesc.AppSettings.TryGetValue(FilePathSetting, out var named))
            BattleReportFilePath = named ?? "";
        if (battleReportProto is null && BattleReportFilePath.Length > 0) battleReportProto = ReadReportFile(ReportFilePath(BattleReportFilePath));
        ReportLoaded = true;
    }

    /// <summary>Phones keep the file in the persistent data folder; elsewhere it sits in "BattleReports" beside the game's data.</summary>
    public static string ReportFilePath(string name, bool phone = false) =>
        phone ? Path.Combine(DataPaths.PersistentData, name) : DesktopDataFolder[..^6].TrimEnd('/') + "/BattleReports/" + name;

    /// <summary>The desktop's data folder: "Assets" in the program folder, so the report folder sits in the program folder.</summary>
    static string DesktopDataFolder => Path.TrimEndingDirectorySeparator(DataPaths.ApplicationData) + "/Assets";

    static BattleReportProto? ReadReportFile(string path)
    {
        DebugLog.Log("Battle report load path = " + path, Category);
        if (!File.Exists(path)) return null;
        try
        {
            var proto = ProtoCodec.Decode<BattleReportProto>(File.ReadAllBytes(path));
            DebugLog.Log("Battle report round = " + proto.Rounds.Count, Category);
            return proto;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ProtoBuf.ProtoException or InvalidOperationException or EndOfStreamException)
        {
            DebugLog.LogError("Battle report file " + path + " is not a readable report: " + e.Message, Category);
            return null;
        }
    }

    /// <summary>Where the held battle starts from, as its starter handed it in.</summary>
    public BattleStart Start => new(reportType, BattleId, isPassed, isChallanged);

    /// <summary>Holds a battle to play from its start: each start is whole, nothing of the battle before it stays.</summary>
    public void Begin(BattleReport? report, BattleStart start)
    {
        InitBattleReport(report, start.Type, start.StageId);
        isPassed = start.Passed;
        isChallanged = start.Challenged;
    }

    public void InitBattleReport(BattleReport? report, BattleReportType type, int stageId)
    {
        battleReport = report;
        _plannedReport = null;
        reportType = type;
        BattleId = stageId;
        isBossLevel = false;
        BattleGlobalData.SynchronousPlayerLevel();
        if (stageId > 0 && FormationTemplateManager.Instance?.TryGetItemTemplate(stageId) is { BossPositions: [>= 1, ..] }) isBossLevel = true;
        if (type is < PVE or >= BattleReportType.Count)
        {
            battleBg = ConfigTools.DefaultBattleScene;
            DebugLog.LogError("Unknow battle report type: " + type, Category);
            return;
        }
        battleBg = ConfigTools.ReportBackgrounds[(int)type] ?? ConfigTools.GetDuplicateBg(stageId);
    }

    /// <summary>
    /// Builds the report from the stored record when none is held, then plans its resources, unless they are planned
    /// for this report already (the scene manager has the first round made ready before the battle scene asks).
    /// </summary>
    public void LoadBattleReport()
    {
        if (battleReport is null && battleReportProto is not null) InitBattleReport(new BattleReport(battleReportProto), defaultReportType, TestPVEID);
        if (battleReport is null || ReferenceEquals(_plannedReport, battleReport)) return;
        GenReportResources();
    }

    public void ImportBattleReport(BattleReport report)
    {
        battleReport = report;
        ReportLoaded = true;
    }

    public void UnloadBattleReport()
    {
        battleReport = null;
        DebugLog.Log("Battle report unloaded.", Category);
    }

    public void ExportBattleReport() { }

    /// <summary>The right side's bosses of the battle's formation row, as fighter ids, each once.</summary>
    public List<int> GetBossFighterIds()
    {
        var ids = new List<int>();
        if (BattleId <= 0 || FormationTemplateManager.Instance?.TryGetItemTemplate(BattleId) is not { } row) return ids;
        foreach (var b in row.BossPositions ?? [])
        {
            if (b == 0)
            {
                DebugLog.LogWarning("Duplicate " + BattleId + " not have boss!", Category);
                break;
            }
            var id = GetRightFormationFighterId(b);
            if (ids.Contains(id))
            {
                DebugLog.LogError("Boss list already have fighter " + id, Category);
                continue;
            }
            ids.Add(id);
        }
        return ids;
    }

    /// <summary>The fighter id of a 1-based position of the right side; -1 below 1.</summary>
    public static int GetRightFormationFighterId(int position) => position < 1 ? -1 : position + BattleReport.Left_Size - 1;

    public void DestorySettlements()
    {
        duplicateSettlement.DestoryAll();
        pduplicateSettlement = null;
        ppvpSettlement = null;
        pskillRobSettlement = null;
    }

    /// <summary>Ends the battle's report, stored record, settlements and plan; the kind, id, background and side facts stay.</summary>
    public void DestoryAll()
    {
        battleReport?.DestoryAll();
        battleReport = null;
        battleReportProto = null;
        DestorySettlements();
        ClearPlan();
        reportRoundResArray = null;
    }

    public void PrintReport()
    {
        if (battleReport is null) return;
        foreach (var hero in battleReport._LeftFormation?._HerosFormation ?? [])
            DebugLog.Log("left hero fighterId:" + hero.FighterId + " id:" + hero.HeroId, Category);
        foreach (var hero in battleReport._RightFormation?._HerosFormation ?? [])
            DebugLog.Log("right hero fighterId:" + hero.FighterId + " id:" + hero.HeroId, Category);
        foreach (var round in battleReport._Rounds ?? [])
        {
            DebugLog.Log("round: " + round._Round, Category);
            foreach (var action in round._Actions) DebugLog.Log("action: " + (BattleActionProto.TypeEnum)action.Type, Category);
        }
    }
}
