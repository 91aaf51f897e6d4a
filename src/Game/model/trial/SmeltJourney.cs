namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The trial tower's one holder of state: the last trial record the server sent, the trial coins, the strangers bought
/// today, when the state was loaded, and the two column lists the trial's editor works on (the columns on board in
/// board order and the reserve). Own columns carry their column of the active formation (0-2) as indicator; borrowed
/// ones 3 and up by their place among the offered friends followed by the offered strangers. Main thread only.
/// </summary>
public static partial class SmeltJourney
{
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;

    const string Category = "SmeltJourney";
    /// <summary>Own columns carry indicators below this; borrowed ones from it on.</summary>
    const int OwnColumns = 3;
    public const string ShadowSuffix = "-影";

    static int coin { get => Trial.coin; set => Trial.coin = value; }

    /// <summary>Normal stages per boss stage.</summary>
    public static int ContentNumber { get => Trial.ContentNumber; set => Trial.ContentNumber = value; }

    public static bool IsRecordExists { get => Trial.IsRecordExists; set => Trial.IsRecordExists = value; }
    public static bool IsBattleWin { get => Trial.IsBattleWin; set => Trial.IsBattleWin = value; }
    public static int MyArrayCount { get => Trial.MyArrayCount; set => Trial.MyArrayCount = value; }
    static DateTime? mEnterTime { get => Trial.mEnterTime; set => Trial.mEnterTime = value; }

    /// <summary>Every write also sets the player's trial coins, which tells the screens showing them.</summary>
    public static int Coin
    {
        get => coin;
        set
        {
            coin = value;
            Me.PlayerInfo.TrialCoin = value;
        }
    }

    public static int BoughtTimes { get => Trial.BoughtTimes; private set => Trial.BoughtTimes = value; }

    public static List<ColumnInfo> InPositions => Trial.InPositions;

    public static List<ColumnInfo> Backups => Trial.Backups;

    /// <summary>The trial state the server last sent, shared with the screens that read it.</summary>
    public static TrialInfoProto? TrialInfo { get => Trial.TrialInfo; private set => Trial.TrialInfo = value; }

    /// <summary>A full load: every borrowed column comes out new, since the reserve is emptied first.</summary>
    public static void SetAll(S2CTrialInfoAck ack)
    {
        ClearAll();
        TrialInfo = ack.TrialInfo;
        MarkShadows(TrialInfo);
        IsRecordExists = ack.IsRecordExists;
        BoughtTimes = ack.BuyRefreshStrangerTimes;
        Init();
        mEnterTime = Utility.CurDateTime;
        Coin = TrialInfo?.TrialCoin ?? 0;
    }

    /// <summary>A new trial record after a claim or a sweep; the load time, bought strangers and record flag stay.</summary>
    public static void SetTrialInfoProto(TrialInfoProto? info, bool isManito = false)
    {
        TrialInfo = info;
        MarkShadows(info);
        Init();
        Coin = info?.TrialCoin ?? 0;
    }

    /// <summary>Empties the tower and the columns.</summary>
    public static void ClearAll()
    {
        TrialInfo = null;
        InPositions.Clear();
        Backups.Clear();
    }

    /// <summary>Forgets everything of the player who leaves, so that the next one never reads his tower.</summary>
    public static void Reset()
    {
        ClearAll();
        coin = 0;
        BoughtTimes = 0;
        IsRecordExists = false;
        IsBattleWin = false;
        MyArrayCount = 0;
        mEnterTime = null;
    }

    /// <summary>The mirrored opponents' names get their suffix once per received record.</summary>
    static void MarkShadows(TrialInfoProto? info)
    {
        if (info is null) return;
        if (info.Stage is { IsMirror: true, SummaryInfo: { } stage }) stage.Name += ShadowSuffix;
        foreach (var boss in info.SuperStages)
            if (boss.Formation is { IsMirror: true, SummaryInfo: { } summary }) summary.Name += ShadowSuffix;
    }

    public static void AddBoughtTimeOnce() => BoughtTimes++;

    public static void EarnCoin(int amount) => Coin += amount;

    /// <summary>The number of the player's columns he can still put on board.</summary>
    public static int AvailableColumns() => Backups.Count;

    /// <summary>
    /// Whether the state belongs to an earlier trial day: the day turns at the table's refresh time (server-local).
    /// Nothing loaded counts as stale; a refresh time that cannot be read is logged and counts as fresh, so that a
    /// bad table value never blocks every start.
    /// </summary>
    public static bool IsTimeOver()
    {
        if (mEnterTime is not { } entered) return true;
        TimeSpan point;
        try
        {
            point = Utility.ParseTimeSpan(Config.GlobalConfigDesc?.TrialRefreshTime ?? "");
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            Log.Error(Category, "the trial's refresh time cannot be read, the state counts as fresh: " + e.Message);
            return false;
        }
        var reset = Utility.GetTodayDateTime(point.Hours, point.Minutes, 0);
        if (reset <= entered) reset = reset.AddDays(1);
        return reset <= Utility.CurDateTime;
    }

    /// <summary>The trial coins a reward grants: the last trial-coin resource of the changes, 0 when none.</summary>
    public static int GetAddedTrialCoins(IEnumerable<ItemChangeProto> changes)
    {
        var added = 0;
        foreach (var change in changes.Where(c => c.Type == ItemChangeProto.ItemType.Resource))
            if (ThingsFactory.CreateHoldingFromProto(change) is { ThingItem: TrailCoinProperty } holding) added = holding.Count;
        return added;
    }

    public static int GetAddedTrialCoins(S2CTrialStageRewardAck ack) => GetAddedTrialCoins(ack.Changes);

    /// <summary>The first listed boss of that 0-based number, or none.</summary>
    public static TrialInfoProto.SuperStageProto? GetSuperStage(int index) => TrialInfo?.SuperStages.FirstOrDefault(s => s.StageIndex == index);

    public static void SetSuperStageRewardable(int index)
    {
        foreach (var boss in TrialInfo?.SuperStages.Where(s => s.StageIndex == index) ?? []) boss.IsEnableReward = true;
    }

    /// <summary>Bosses beaten and claimed: one per three normal stages, less those still listed.</summary>
    public static int GetGoldenBoxCount()
    {
        if (TrialInfo is not { } info || info.StageIndex < ContentNumber) return 0;
        return info.StageIndex / ContentNumber - info.SuperStages.Count;
    }

    public static int GetSilverBoxCount() => Math.Max(TrialInfo?.StageIndex ?? 0, 0);

    /// <summary>The trial's state in this session.</summary>
    sealed class TrialState
    {
        public int coin;
        public int ContentNumber = 3;
        public bool IsRecordExists;
        public bool IsBattleWin;
        public int MyArrayCount;
        public DateTime? mEnterTime;
        public int BoughtTimes;
        public List<ColumnInfo> InPositions = [];
        public List<ColumnInfo> Backups = [];
        public TrialInfoProto? TrialInfo;
    }

    static TrialState Trial => ClientSession.Current.Part<TrialState>();
}
