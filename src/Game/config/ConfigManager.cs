using System.Reflection;
using System.Runtime;
using Orlin.ProjectMirel.ConfigGenerator.Xml;
using Orlin.ProjectMirel.ConfigGenerator;

namespace Orlin.ProjectMirel.Config;

/// <summary>
/// Owns the loaded configuration: the battle XML files, then every table of the bundle in one fixed order.
/// Loading builds plain data only, so it may run on any thread; the caller publishes the result.
/// </summary>
public sealed class ConfigManager
{
    static CfgChapterTexts? CfgChapterTexts => CfgChapterTexts.Instance;
    static CfgLevelText? CfgLevelText => CfgLevelText.Instance;

    static readonly Lazy<ConfigManager> instance = new(() => new ConfigManager());

    /// <summary>
    /// Builds the model's catalogues of things from the loaded tables. The model sits above the tables and hands the
    /// step over as the game's assembly loads, so that every load, whoever starts it, runs it in its place.
    /// </summary>
    internal static Action? BuildCatalogues { get; set; }

    /// <summary>
    /// The load steps in their order. A table comes after every table its rows resolve while they load
    /// (texts before their rows, items and skills before heroes, heroes before monsters, monsters before formations),
    /// and the global row is kept before any step reads it.
    /// </summary>
    static readonly (string Step, Action<ConfigManager> Run)[] LoadSteps =
    [
        ("1", _ => GlobalTemplateManager.Load()),
        ("2", _ => TextTemplateManager.Load()),
        ("3", _ => ItemTextTemplateManager.Load()),
        ("4", _ => ItemTemplateManager.Load()),
        ("5", _ => EquipTextTemplateManager.Load()),
        ("6", _ => EquipmentTemplateManager.Load()),
        ("7", _ => BuffTemplateManager.Load()),
        ("8", _ => SkillTextTemplateManager.Load()),
        ("9", _ => SkillTemplateManager.Load()),
        ("10", _ => CardTextTemplateManager.Load()),
        ("11", _ => HeroTemplateManager.Load()),
        ("12", _ => BondTemplateManager.Load()),
        ("13", _ => BondTextTemplateManager.Load()),
        ("14", _ => FriendshipLevelTemplateManager.Load()),
        ("14a", m => m.GlobalConfigDesc = GlobalTemplateManager.Template),
        ("15", _ => CfgChapterTexts.Load()),
        ("16", _ => CfgLevelText.Load()),
        ("17", _ => ReputationTemplateManager.Load()),
        ("18", _ => MonsterTextTemplateManager.Load()),
        ("19", _ => MonsterTemplateManager.Load()),
        ("20", _ => FormationTemplateManager.Load()),
        ("21", _ => PlayerLevelTemplateManager.Load()),
        ("22", _ => VIPLevelTemplateManager.Load()),
        ("23", _ => HeroBreakTemplateManager.Load()),
        ("24", _ => HeroLevelTemplateManager.Load()),
        ("25", _ => PriceTemplateManager.Load()),
        ("26", _ => DailyTaskTextManager.Load()),
        ("27", _ => DailyTaskTemplateManager.Load()),
        ("28", _ => AchievementTextManager.Load()),
        ("29", _ => AchievementTemplateManager.Load()),
        ("30", _ => CardLotteryTemplateManager.Load()),
        ("31", _ => AccSignTemplateManager.Load()),
        ("32", _ => ChapterTemplateManager.Load()),
        ("33", _ => RmbShopTemplateManager.Load()),
        ("34", _ => EventNpcDialogTemplateManager.Load()),
        ("35", _ => ActivityChapterTextTemplateManager.Load()),
        ("36", _ => ActivityChapterTemplateManager.Load()),
        ("37", _ => ActivityLevelTextTemplateManager.Load()),
        ("38", _ => ActivityLevelTemplateManager.Load()),
        ("39", _ => RefineLevelTemplateManager.Load()),
        ("40", _ => DuplicatTaskTemplateManager.Load()),
        ("41", _ => DuplicatTaskTextTemplateManager.Load()),
        ("42", _ => EscortCarTemplateManager.Load()),
        ("43", _ => EscortLevelTemplateManager.Load()),
        ("44", _ => EscortRangeTemplateManager.Load()),
        ("45", _ => RedPackTemplateManager.Load()),
        ("46", _ => GuildRedPackTemplateManager.Load()),
        ("47", _ => ShopGeneralTemplateManager.Load()),
        ("48", _ => TrialGuardBonusTemplateManager.Load()),
        ("49", _ => DiamondItemTemplateManager.Load()),
        ("50", _ => DiamondGiftTemplateManager.Load()),
        ("51", _ => StoryTemplateManager.Load()),
        ("52", _ => HeroEffectTemplateManager.Load()),
        ("53", _ => EffectBundleTemplateManager.Load()),
        ("54", _ => ClientDataConfigTemplateManager.Load()),
        ("55", _ => VoiceTemplateManager.Load()),
        ("56", _ => NewPlayerBattleTemplateManager.Load()),
        ("57", _ => NewPlayerStoryTemplateManager.Load()),
        ("58", _ => DialogTemplateManager.Load()),
        ("59", _ => TheTutorialTemplateManager.Load()),
        ("60", _ => UIControlTemplateManager.Load()),
        ("61", _ => AnnouncementTemplateManager.Load()),
        ("62", _ => AnnouncementTextTemplateManager.Load()),
        ("63", _ => TipsTemplateManager.Load()),
        ("64", _ => OnlineRewardTemplateManager.Load()),
        ("65", _ => PreviewTemplateManager.Load()),
        ("66", _ => GuildShopPreviewTemplateManager.Load()),
        ("67", _ => CrossPersonGroupTemplateManager.Load()),
        ("68", _ => CrossPersonPointCalculTemplateManager.Load()),
        ("69", m => m.DuplicateDesc.Initialize()),
        ("71", m => m.Translator = new StrTranslator()),
        ("72-84", _ => (BuildCatalogues ?? throw new InvalidOperationException("the catalogues' step was not handed over as the game loaded"))()),
        ("85", _ => OpenServerRewardTemplateManager.Load()),
        ("86", _ => OpenServerSaleItemTemplateManager.Load()),
        ("87", _ => OpenServerTaskTemplateManager.Load()),
        ("88", _ => OpenServerTaskTextTemplateManager.Load()),
        ("89", _ => GuildLevelManager.Load()),
        ("90", _ => GuildMissionActiveRewardManager.Load()),
        ("91", _ => GuildTaskManager.Load()),
        ("92", _ => GuildTaskTextTemplateManager.Load()),
        ("93", _ => GuildPartyTemplateManager.Load()),
        ("94", _ => GuildConstructionTemplateManager.Load()),
        ("95", _ => GuildActiveBuffTemplateManager.Load()),
        ("96", _ => GuildActiveBuffTextTemplateManager.Load()),
        ("96a", m => (m.ChapterText, m.LevelText) = (CfgChapterTexts, CfgLevelText)),
        ("97", _ => CardStrengthGassTemplateManager.Load()),
        ("98", _ => CrossGuildSeasonRankBonusManager.Load()),
        ("99", _ => CrossPersonRankBonusManager.Load()),
    ];

    volatile bool bInitialized;
    string mParentDirectory = "";

    ConfigManager()
    {
    }

    public static ConfigManager Instance => instance.Value;

    /// <summary>True once a load has run to its end.</summary>
    public bool Initialized => bInitialized;

    public CfgProtoProfession ProfessionDesc { get; } = new();

    public CfgFsmResources FsmResourcesDesc { get; } = new();

    public CfgProtoDuplication DuplicateDesc { get; } = new();

    public StrTranslator? Translator { get; private set; }

    public CfgChapterTexts? ChapterText { get; private set; }

    public CfgLevelText? LevelText { get; private set; }

    /// <summary>The single row of global constants.</summary>
    public GlobalConfigTemplateExt? GlobalConfigDesc { get; private set; }

    /// <summary>The names of the load steps in their order.</summary>
    internal static IEnumerable<string> LoadStepNames => LoadSteps.Select(s => s.Step);

    /// <summary>
    /// Loads everything, unless already loaded and not forced. A failure is logged and gives false; the managers
    /// loaded before it stay and the later ones keep their earlier instance. A broken state-machine resource file
    /// gives false too, but every table still loads.
    /// </summary>
    public bool Initial(bool bForceRefresh)
    {
        if (!bForceRefresh && bInitialized) return true;
        using var _ = Engine.StartupTrace.Time("configuration tables");
        mParentDirectory = ServerRecords.GameConfigPurePath;
        var xmlFolder = ServerRecords.GameXmlPath;
        DebugLog.Log("xmlParentDirectory-->" + xmlFolder, "ConfigManager");
        GeneratorConfig.RootFolder = mParentDirectory;
        var result = true;
        var latency = GCSettings.LatencyMode;
        // Inside another's region (the start's) the collector already holds off, and no mode may be set until it ends.
        var inRegion = latency == GCLatencyMode.NoGCRegion;
        var roomMade = !inRegion && MakeRoom();
        try
        {
            ProfessionDesc.Initialize(xmlFolder + "Profession.xml");
            if (!FsmResourcesDesc.Initialize(xmlFolder + "BattleFsmResourceConfig.xml"))
            {
                DebugLog.LogError("BattleFsmResourceConfig fail!", "ConfigManager");
                result = false;
            }
            GeneratorConfig.InvokeDelayInitAction();
            foreach (var (_, run) in LoadSteps) run(this);
            bInitialized = true;
        }
        catch (Exception e)
        {
            // The one guard of the load: any broken file or table ends it here, reported as a failed load.
            // A manager is made through its parameterless constructor, which wraps what the table threw.
            var failure = e is TargetInvocationException { InnerException: { } inner } ? inner : e;
            DebugLog.LogError(failure.Message, "ConfigManager");
            return false;
        }
        finally
        {
            if (!inRegion)
            {
                if (!roomMade) GCSettings.LatencyMode = latency;
                else if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) EndRoom();
            }
        }
        return result;
    }

    /// <summary>About how many bytes the load allocates per byte of the bundle's tables (4.7 at 50 times the sample's rows).</summary>
    const long AllocatedPerBundleByte = 6;

    // A load allocating less than this seldom meets a young-generation collection on its way (the sample's, about
    // half a megabyte, does not): making room would only cost a collection before it. Past MaxRoom the collector runs
    // as usual.
    const long MinRoom = 8L << 20, MaxRoom = 256L << 20;

    /// <summary>
    /// The load is a batch job that keeps nearly all it allocates: a collection in its middle only copies the tables
    /// just read into an older generation (at 50 times the sample's rows that took a third of the load). For a large
    /// load, room for what it allocates is made once before it, and nothing is collected until it ends or outgrows
    /// the room. Otherwise the background collector is turned off for the load, which left on runs extra
    /// young-generation collections while the tables are promoted.
    /// </summary>
    static bool MakeRoom()
    {
        long bytes = 0;
        foreach (var asset in ConfigBundleSaver.XmlDic?.Values ?? []) bytes += asset.Length;
        var room = bytes * AllocatedPerBundleByte;
        try
        {
            if (room >= MinRoom && GC.TryStartNoGCRegion(Math.Min(room, MaxRoom), disallowFullBlockingGC: true)) return true;
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            DebugLog.Log("no room made for the configuration load: " + e.Message, "ConfigManager");
        }
        GCSettings.LatencyMode = GCLatencyMode.Batch;
        return false;
    }

    // A collection another thread forced ends the room early; the load's tables are in place all the same.
    static void EndRoom()
    {
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException e)
        {
            DebugLog.Log("the configuration load's room ended early: " + e.Message, "ConfigManager");
        }
    }

    /// <summary>The formation slots open at the player level: the leading entries of the opening levels not above it.</summary>
    public int GetFormationOpenCountByLevel(int level)
    {
        var opens = GlobalConfigDesc?.FormationOpenLists;
        if (opens == null) return 0;
        var count = 0;
        while (count < opens.Length && opens[count] <= level) count++;
        return count;
    }
}
