/*
 * Stores the local player's currencies, energy, level and experience, and tells listeners when
 * they change. ReloadFromProto copies a server report through the property setters, so events,
 * statistics and timer rules run as for a single write. StartTimer then begins energy recovery
 * from the last refresh time that the reload stored. From there a one-shot timer gives the first
 * point, a repeating one gives the later points, and a third counts down the seconds for display.
 * The Energy setter stops or restarts these timers as energy reaches or leaves its maximum.
 */
namespace Orlin.ProjectMirel.UI.DataModel;

/// <summary>
/// The local player's amounts and progress, as the server last reported them; between two reports only the
/// energy counts up by itself. Writes of an unchanged value do nothing.
/// </summary>
public sealed class PlayerInfo : DataModelBase
{
    static OpActivityInfo OpActivityInfo => OpActivityInfo.Instance;
    static NotifyManager Notices => NotifyManager.Instance;
    static Me Me => Me.Ins;

    /// <summary>
    /// Level starts at 1, so a first report of level 1 counts as unchanged and raises neither
    /// OnPreem nor a function's red dot.
    /// </summary>
    int crystal, gold, energy, transformSoul, reputation, trialCoin, level = 1, buyCrystal;
    Timer? firstPointTimer, regenerationTimer, countdownTimer;

    /// <summary>Raised with (level, crystal) when either changes; the tutorial attaches to it at login.</summary>
    public static event Action<int, int>? OnPreem;

    public event Action<int>? OnEnergyChanged;
    public event Action<int>? OnCrystalChanged;
    public event Action<int>? OnGoldChanged;
    public event Action<int>? OnReputaionChanged;
    public event Action<int>? OnTrailCoinChanged;
    public event Action<int>? OnTransformSoulChanged;

    /// <summary>Raised when a lucky-wheel reply brought a new credit balance.</summary>
    public event Action<int>? OnCreditChanged;

    public int Crystal
    {
        get => crystal;
        set
        {
            if (value == crystal) return;
            // Needs the old amount, so it must come before the assignment: going from 100 to 70
            // reports -30.
            SdkWrapper.StatisticConsume(0, value - crystal, 0);
            crystal = value;
            SetDirty();
            DelegateX.InvokeSafely(OnCrystalChanged, value);
            // OnPreem carries both values, so the level goes along unchanged when only the crystal
            // moved.
            DelegateX.InvokeSafely(OnPreem, level, value);
        }
    }

    public int Gold
    {
        get => gold;
        set
        {
            if (value == gold) return;
            SdkWrapper.StatisticConsume(value - gold, 0, 0);
            gold = value;
            SetDirty();
            DelegateX.InvokeSafely(OnGoldChanged, value);
        }
    }

    public int TransformSoul
    {
        get => transformSoul;
        set
        {
            if (value == transformSoul) return;
            SdkWrapper.StatisticConsume(0, 0, value - transformSoul);
            transformSoul = value;
            SetDirty();
            DelegateX.InvokeSafely(OnTransformSoulChanged, value);
        }
    }

    public int Energy
    {
        get => energy;
        set
        {
            if (value == energy) return;
            // Judges the step from old to new value, so writes that stay below the maximum leave
            // the running timers alone.
            ApplyEnergyTimerRule(energy, value);
            energy = value;
            SetDirty();
            DelegateX.InvokeSafely(OnEnergyChanged, value);
        }
    }

    public int Level
    {
        get => level;
        set
        {
            if (value == level) return;
            level = value;
            SetDirty();
            // Looks up only the exact new level; a jump from 5 to 8 raises no dot for functions
            // opening at 6 or 7.
            RefreshNewFunctionOpen(value);
            DelegateX.InvokeSafely(OnPreem, value, crystal);
        }
    }

    public int Reputation
    {
        get => reputation;
        set
        {
            if (value == reputation) return;
            reputation = value;
            SetDirty();
            DelegateX.InvokeSafely(OnReputaionChanged, value);
        }
    }

    public int TrialCoin
    {
        get => trialCoin;
        set
        {
            if (value == trialCoin) return;
            trialCoin = value;
            SetDirty();
            DelegateX.InvokeSafely(OnTrailCoinChanged, value);
        }
    }

    /// <summary>Crystal ever charged: the VIP experience.</summary>
    public int BuyCrystal
    {
        get => buyCrystal;
        set
        {
            if (value == buyCrystal) return;
            buyCrystal = value;
            SetDirty();
        }
    }

    /// <summary>
    /// This setter and the next three mark the model dirty on every write, equal values included,
    /// and raise no event of their own.
    /// </summary>
    public int TotalExp { get; set { field = value; SetDirty(); } }
    public DateTime LastRefreshEnergyTime { get; set { field = value; SetDirty(); } }
    public int GuildContribution { get; set { field = value; SetDirty(); } }

    /// <summary>League coins; "CourageProof" on the wire.</summary>
    public int MakyouCoin { get; set { field = value; SetDirty(); } }

    public int BoughtEnergyTimes { get; set; }
    public int BuyGoldTimes { get; set; }

    /// <summary>Seconds left to the next energy point.</summary>
    public float EnergyRemainTimeSpan { get; private set; }

    /// <summary>
    /// Length of one recovery cycle in seconds, taken when a cycle is set up; 0 before the first.
    /// </summary>
    public int energyUpdateInterval { get; private set; }

    /// <summary>The level's energy maximum, taken at each reload.</summary>
    public int energyLimit { get; private set; }

    /// <summary>
    /// A level without a row gives 0, so any energy of 0 or more counts as full and no recovery
    /// starts.
    /// </summary>
    public int EnergyMax => ModelConfig.PlayerLevelRow(level)?.EnergyMax ?? 0;

    /// <summary>The credit balance: the lucky wheel's score as its record last held it.</summary>
    public int Credit => OpActivityInfo.Op_7_BigWhell.RawProto?.Score ?? 0;

    /// <summary>
    /// Credit is read from the wheel's record and not stored here, so this must be called after
    /// that record has changed.
    /// </summary>
    public void CreditChanged() => DelegateX.InvokeSafely(OnCreditChanged, Credit);

    /// <summary>
    /// Holding exactly the cost is enough, here and in the checks below.
    /// </summary>
    public bool IsEnoughCrystal(int cost) => crystal - cost >= 0;
    public bool IsEnougGold(int cost) => gold - cost >= 0;
    public bool IsEnoughTrailCoin(int cost) => trialCoin - cost >= 0;
    public bool IsEnoughSoul(int cost) => transformSoul - cost >= 0;
    public bool IsEnoughReputation(int cost) => reputation - cost >= 0;
    public bool IsEnoughEnergy(int cost) => energy - cost >= 0;
    public bool IsEnoughCredit(int cost) => Credit - cost >= 0;

    /// <summary>Energy is written before the level, so the energy rule sees the old level's maximum.</summary>
    public void ReloadFromProto(PlayerPropertyInfoProto p)
    {
        // Compares with the old level, so it has to run before Level is written.
        if (p.Level != level) SdkWrapper.StatisticPlayerLevelInfo(p.Level);
        // Crystal goes before Level, so OnPreem can fire twice in one reload: from level 3 with
        // 100 crystal to level 4 with 200, it gives (3, 200), then (4, 200).
        Crystal = p.Crystal;
        Gold = p.Gold;
        Energy = p.Energy;
        TotalExp = p.ExpTotal;
        Level = p.Level;
        TrialCoin = p.TrialCoin;
        TransformSoul = p.TransformSoul;
        GuildContribution = p.GuildContribution;
        MakyouCoin = p.CourageProof;
        BuyCrystal = p.TotalCrystalCharge;
        BoughtEnergyTimes = p.BuyEnergyTimes;
        BuyGoldTimes = p.BuyGoldTimes;
        // Read after Level is written, so it holds the new level's maximum.
        energyLimit = EnergyMax;
        // A time of 0 is replaced by the current time, so a StartTimer right after it waits about
        // one full interval.
        LastRefreshEnergyTime = p.LastRefreshEnergyTime == 0
            ? Utility.ToLocalServerDateTime(Utility.CurDateTime)
            : Utility.ToLocalServerDateTime(Utility.GetDateTime(p.LastRefreshEnergyTime));
        SetDirty();
    }

    static int Interval => ModelConfig.Global.EnergyRecoverTime;

    /// <summary>After the enter-game fill: the first point falls one interval after the server's last one.</summary>
    public void StartTimer()
    {
        // Stops an earlier cycle first; otherwise a second call would leave two sets of timers
        // adding points.
        ClearTimer();
        energyUpdateInterval = Interval;
        // With an interval of 360 and the last point 100 seconds ago, 260 remain. A last point
        // older than one interval gives a negative number.
        var remaining = (float)(LastRefreshEnergyTime.AddSeconds(Interval) - Utility.ToLocalServerDateTime(Utility.CurDateTime)).TotalSeconds;
        if (energy >= EnergyMax)
        {
            EnergyRemainTimeSpan = 0;
            return;
        }
        EnergyRemainTimeSpan = remaining;
        StartCycle(remaining);
    }

    /// <summary>At the maximum every timer stops; leaving the maximum starts a fresh full interval.</summary>
    void ApplyEnergyTimerRule(int old, int value)
    {
        // With a maximum of 60, going from 60 to 55 starts a new cycle, from 55 to 50 keeps the
        // current one, and from 59 to 60 stops it.
        var max = EnergyMax;
        if (value >= max)
        {
            ClearTimer();
            EnergyRemainTimeSpan = 0;
        }
        else if (old >= max)
        {
            ClearTimer();
            energyUpdateInterval = Interval;
            EnergyRemainTimeSpan = Interval;
            StartCycle(Interval);
        }
    }

    /// <summary>
    /// Expects earlier timers to be stopped already, since it overwrites their references. The
    /// repeating recovery timer is not made here but when the first point falls.
    /// </summary>
    void StartCycle(float firstPointIn)
    {
        firstPointTimer = new Timer(firstPointIn, _ => OnFirstPoint(), bAutoRun: true, bRunOnce: true);
        countdownTimer = new Timer(1, _ => OnCountdown(), bAutoRun: true, bRunOnce: false);
    }

    /// <summary>The repeating timer starts even when this point reached the maximum; it adds nothing until energy falls below.</summary>
    void OnFirstPoint()
    {
        AddPoint();
        // Made after AddPoint, so the stop that comes with reaching the maximum does not touch it.
        // When energy later leaves the maximum, ClearTimer ends it before a new cycle begins.
        regenerationTimer = new Timer(Interval, _ => AddPoint(), bAutoRun: true, bRunOnce: false);
    }

    void AddPoint()
    {
        // Compares with the limit of the last reload, not EnergyMax; before any reload that limit
        // is 0 and no point is added. Writing through the setter raises the event and stops the
        // timers at the top.
        if (energy + 1 <= energyLimit) Energy = energy + 1;
    }

    void OnCountdown()
    {
        // Serves the display only and adds no energy. With an interval of 360, the second after 1
        // shows 360 again, never 0.
        EnergyRemainTimeSpan -= 1;
        if (EnergyRemainTimeSpan <= 0) EnergyRemainTimeSpan = energyUpdateInterval;
    }

    /// <summary>
    /// Leaves EnergyRemainTimeSpan as it was, so a caller that wants another value shown must set
    /// it.
    /// </summary>
    public void ClearTimer()
    {
        firstPointTimer?.Stop();
        regenerationTimer?.Stop();
        countdownTimer?.Stop();
    }

    public bool IsEnergyMax => energy >= EnergyMax;

    public string EnergyFullDesc => energy + "/" + EnergyMax;

    /// <summary>
    /// Time to the next point plus full intervals for the rest: at 58 of 60, with 100 seconds left
    /// and an interval of 360, it is 100 + 360 * 1 = 460. At the maximum it becomes minus one
    /// interval, which Clock shows as 00:00:00.
    /// </summary>
    public int TotalEnergyRemainSecond => (int)EnergyRemainTimeSpan + energyUpdateInterval * (EnergyMax - energy - 1);

    public string EnergyRemainTime => Clock(EnergyRemainTimeSpan);

    public string TotalEnergyRemainTime => Clock(TotalEnergyRemainSecond);

    /// <summary>hh:mm:ss of the span's hours (0-23), minutes and seconds; "00:00:00" for a negative or endless span.</summary>
    static string Clock(double seconds)
    {
        if (seconds < 0 || double.IsInfinity(seconds) || double.IsNaN(seconds)) return "00:00:00";
        // Whole days drop out because Hours is only the hour part: 90000 seconds, or 25 hours,
        // reads 01:00:00.
        var span = TimeSpan.FromSeconds(Math.Floor(seconds));
        return span.Hours.ToString("00", CultureInfo.InvariantCulture) + ":" + span.Minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + span.Seconds.ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// True at the highest level or when the next level has no row, with both bounds 0. Otherwise
    /// start and next are the total experience at which this level and the next begin.
    /// </summary>
    bool AtTop(out int start, out int next)
    {
        start = next = 0;
        if (level >= ModelConfig.MaxPlayerLevel || PlayerLevelTemplateManagerRow(level + 1) is not { } nextRow) return true;
        start = PlayerLevelTemplateManagerRow(level)?.LevelExp ?? 0;
        next = nextRow.LevelExp;
        return false;
    }

    static Config.PlayerLevelTemplateManager? Levels => Config.PlayerLevelTemplateManager.Instance;

    /// <summary>
    /// Row n sits at index n - 1, so levels outside 1 to MaxLevel must be turned away before
    /// indexing.
    /// </summary>
    static ConfigGenerator.Template.PlayerLevelTemplate? PlayerLevelTemplateManagerRow(int level) =>
        Levels is { } table && level >= 1 && level <= table.MaxLevel ? table.Items[level - 1] : null;

    /// <summary>
    /// With bounds 100 and 300 and a total of 150, it is 50 / 200 = 0.25. The result is not held to
    /// 0 to 1: a total below start gives a negative ratio.
    /// </summary>
    public float LevelRatio => AtTop(out var start, out var next) ? 1 : (float)(TotalExp - start) / (next - start);

    /// <summary>
    /// Both parts are counted from the start of the level, so the same numbers read 50/200; a total
    /// below start shows as 0.
    /// </summary>
    public string ExpFullDesc => AtTop(out var start, out var next) ? "0/MAX" : Math.Max(0, TotalExp - start) + "/" + Math.Max(0, next - start);

    /// <summary>
    /// Function numbers as the level table gives them, each with its dot. A number missing here,
    /// such as 13, raises no dot when its level is reached.
    /// </summary>
    static readonly (int Function, NotifyType Dot)[] NewFunctionDots =
    [
        (1, NotifyType.NewFunction_PVP), (2, NotifyType.NewFunction_FragmentRob), (3, NotifyType.NewFunction_PveEvent),
        (4, NotifyType.NewFunction_Refine), (5, NotifyType.NewFunction_LianHua), (6, NotifyType.NewFunction_Trial),
        (7, NotifyType.NewFunction_Convoy), (8, NotifyType.NewFunction_DailyTask), (9, NotifyType.NewFunction_HeroDuplication),
        (10, NotifyType.NewFunction_EquipmentEnhance), (11, NotifyType.NewFunction_Sweeper), (12, NotifyType.NewFunction_Nurture),
        (19, NotifyType.NewFunction_Guild), (20, NotifyType.NewFunction_Makyou), (21, NotifyType.NewFunction_Gas),
    ];

    /// <summary>Raises the red dot of the function that opens at exactly this level.</summary>
    public static void RefreshNewFunctionOpen(int level)
    {
        // Without the table the number is -1, which matches no entry.
        var function = Levels?.GetNewFunctionByLevel(level) ?? -1;
        foreach (var (f, dot) in NewFunctionDots)
        {
            if (f != function) continue;
            Notices.NotifyStatus(dot, true);
            // Function 9 also needs its default selection set up; this is skipped while there is
            // no PVE progress.
            if (function == 9) Me.PveProgress?.InitDefaultSelectDuplication();
        }
    }

    /// <summary>
    /// Turns off each dot in the table, so an entry added there is cleared here too.
    /// </summary>
    public static void ClearNewFunctionOpen()
    {
        foreach (var (_, dot) in NewFunctionDots) Notices.NotifyStatusOff(dot);
    }
}
