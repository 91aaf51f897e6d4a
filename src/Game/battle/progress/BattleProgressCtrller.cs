using Orlin.Client;
using Orlin.ProjectMirel.Battle.Hud;
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Report;
using Orlin.ProjectMirel.Battle.Runtime;
using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.Battle.Progress;

/// <summary>
/// Plays a battle report from its first frame to the settlement: loads each round's resources and fighters, plays the
/// stories and hints around the fight, walks a cursor (round, action) over the report and decides per action whether
/// to present it now, queue it on the action pipelines, or handle it itself. It never computes an outcome. The whole
/// progress is one routine, <see cref="Play"/> in BattleProgressCtrller.Story.cs, read from top to bottom; the state
/// it reports only says where that routine is. Every wait adds the frame's scaled time, so it follows the battle speed.
/// </summary>
public sealed partial class BattleProgressCtrller : Component
{
    public const string ObjectName = "BattleProgressCtrller";
    const string Category = "Battle";

    public enum BattleState
    {
        WaitLoader = 0,
        WaitRemainAddHp = 1,
        LoadRoundRes = 2,
        LoadHeros = 3,
        InitData = 4,
        BeforeStory = 5,
        EnterBattle = 6,
        BossWarning = 7,
        WaitNewTeaching = 8,
        Fight = 9,
        KO = 10,
        WinSideSpeak = 11,
        AfterStory = 12,
        Settlement = 13,
        Wait = 14,
        None = 15,
    }

    public const float WARNING_TIME = 1.7f;
    public const float OPEN_FLAME_TIME = 1.5f;

    public SceneObject? HerosNode;
    public SceneObject? SkillsNode;
    public SceneObject? BuffsNode;
    public SceneObject? SkillUnblockNode;
    public SceneObject? EffectsNode;
    public BattleLoader? battleLoader;
    public UIBattle? uiCtrller;
    public SceneObject? TopEffectCamera;
    public BattleCameraCtrller? battleCameraCtrller;

    UIBtButtons? FootBtnsCtrller;
    BattleReport? report;
    BattleManager battleManager = null!;
    /// <summary>The report holder whose battle this plays (its report, kind and stage), handed in as the scene is built.</summary>
    public BattleReportM? reportManager;
    PipelineManager? pipelineManager;
    public int currentRound;
    public int currentAction;

    // Facts of the battle, not of how far it has come.
    bool destoryed;
    bool replay;
    bool skipped;
    bool skipNotVideo;
    bool isBossLevel;
    bool printReport;
    /// <summary>Where the battle starts from (its kind, its stage, whether that was passed before), taken once its load has ended.</summary>
    BattleStart start = new(BattleReportType.PVE);
    /// <summary>A lesson's hint has been armed in this battle (a replay keeps it).</summary>
    bool newTeached;
    /// <summary>This battle has committed its lesson (the fight's or the supporter's).</summary>
    bool lessonCommitted;
    int teachSkillId = -1;
    readonly HashSet<int> columnStoryPlayed = [];

    /// <summary>The round's fight has begun (after its opening banner): actions go through the pipelines and idle fighters wander.</summary>
    bool fightStarted;

    /// <summary>The story of the battle, and the KO and the lesson that interrupt its fight.</summary>
    Routine? story, ko, lesson;

    BattleState currentState = BattleState.WaitLoader;
    BattleState lastState = BattleState.None;
    SceneObject? _background;

    public BattleState CurrentState => currentState;

    public BattleState LastState => lastState;

    public bool Skipped => skipped;

    public bool Replay => replay;

    public SceneObject? Background => _background;

    /// <summary>Each state the machine entered, in order.</summary>
    public event Action<BattleState>? StateChanged;

    void SetState(BattleState state)
    {
        lastState = currentState;
        currentState = state;
        DebugLog.Log("Battle progress state: " + state, Category);
        DelegateX.InvokeSafely(StateChanged, state);
    }

    public bool GAME_FIRST_ROUND => !replay && currentRound == 0;

    public bool IsEnteringBattle => Enumerable.Range(BattleGlobalData.SKILLID_ENTER_CARDIN, 5).Any(battleManager.HasSkill);

    protected override void OnStart()
    {
        if (!Assert.AssertNotNull(HerosNode) || !Assert.AssertNotNull(SkillsNode) || !Assert.AssertNotNull(BuffsNode) ||
            !Assert.AssertNotNull(SkillUnblockNode) || !Assert.AssertNotNull(EffectsNode)) return;
        BattleGlobalData.IsEdiorMode = false;
        if (battleLoader is not null) battleLoader.E_OnInitialized += BattleLoaderResult;
        CharactersSkeletonDataList.InitAllSkeletonData();
        replay = destoryed = newTeached = false;
        printReport = ReadDebugMode();
        FootBtnsCtrller = uiCtrller?.FootBtns;
        InitManager();
        BeforeLoadInit();
    }

    static bool ReadDebugMode() =>
        PreferenceConfigManager.Instance.GameSettingsDesc.IsDebugMode;

    void InitManager()
    {
        BattleGlobalData.AdaptScreenEdge();
        battleManager = BattleManager.Instance;
        pipelineManager = new PipelineManager(CheckHerosWander);
        battleManager.SetRootNodes(HerosNode!, SkillsNode!, BuffsNode!, SkillUnblockNode!, EffectsNode!, uiCtrller);
        battleManager.onActionComplete += OnActionComplete;
        var type = reportManager?.reportType ?? BattleReportType.PVE;
        // The prelude's show battle is the game's own film: like a video it may be left from its start.
        FootBtnsCtrller?.ShowSkipBtn(reportManager?.IsVideoReport == true || type == BattleReportType.BattleShow);
        if (reportManager?.IsVipCanSkipReport == true)
        {
            skipNotVideo = true;
            if (FootBtnsCtrller is not null) FootBtnsCtrller.checkSkipHandled = SkipBattleHandled;
        }
        if (type == BattleReportType.BattleShow) uiCtrller?.ShowPrizeGroup(false);
        if (BattleGlobalData.IsStandaloneMode)
        {
            Common.Initiaize();
            ConfigManager.Instance.Initial(true);
        }
        isBossLevel = reportManager?.isBossLevel == true;
        BattleGlobalData.MySideIsRight = reportManager?.MySideIsRight == true;
        if (uiCtrller is null) return;
        var guild = type == BattleReportType.GuildPk_Video;
        uiCtrller.NameCtrller.Object.SetActive(guild);
        var held = reportManager?.battleReport;
        if (!guild || held is null || reportManager?.NameDic is not { } names) return;
        var leftId = FirstOwner(held._LeftFormation);
        var rightId = FirstOwner(held._RightFormation);
        if (names.TryGetValue(leftId, out var leftName) && names.TryGetValue(rightId, out var rightName)) uiCtrller.NameCtrller.SetName(leftName, rightName);
    }

    static int FirstOwner(BattleSideFormation? side) => side?._HerosFormation?.FirstOrDefault()?.PlayerId ?? 0;

    void BeforeLoadInit()
    {
        fightStarted = false;
        lastState = BattleState.None;
        currentState = BattleState.WaitLoader;
        currentRound = currentAction = 0;
        uiCtrller?.InitAll();
        uiCtrller?.ShowSpeedGroup(reportManager?.reportType != BattleReportType.BattleShow);
        BattleGlobalData.canSpeedup = true;
        BattleGlobalData.SetToSavedSpeed();
    }

    public void BattleLoaderResult(bool success)
    {
        DebugLog.Log("BattleLoaderResult :" + success, Category);
        if (!success) return;
        if (reportManager is not null) start = reportManager.Start;
        DebugLog.Log("set passedDuplication: " + start.Passed, Category);
        Tell(Play());
    }

    public void ReplayBattle()
    {
        replay = true;
        StopStory();
        ClearAll();
        BeforeLoadInit();
        FootBtnsCtrller?.ResetSkipForReplay();
        uiCtrller?.ShowUIForSkip(true);
        skipped = false;
        battleCameraCtrller?.bgEffectCtrller?.InitData();
        BattleGlobalData.SynchronousPlayerLevel();
        uiCtrller?.ShowLoad(true);
        Tell(Play());
    }

    /// <summary>Tells the battle from this point on in place of whatever was being told; a torn-down battle tells nothing.</summary>
    void Tell(System.Collections.IEnumerator from)
    {
        StopStory();
        if (!destoryed) story = StartRoutine(from);
    }

    void StopStory()
    {
        StopRoutine(story);
        StopRoutine(ko);
        StopRoutine(lesson);
        story = ko = lesson = null;
    }

    public void ClearAll()
    {
        battleManager.ClearAll();
        foreach (var node in new[] { HerosNode, SkillsNode, BuffsNode, SkillUnblockNode, EffectsNode })
            if (node is not null) BattleGlobalData.DestoryMirelChildren(node);
    }

    public void DestoryAll()
    {
        DebugLog.LogWarning("Progress ctrller destory all!", Category);
        destoryed = true;
        StopStory();
        pipelineManager?.DestoryAll();
        if (battleLoader is not null) battleLoader.E_OnInitialized -= BattleLoaderResult;
        battleLoader = null;
        uiCtrller?.DestoryAll();
        reportManager?.DestoryAll();
    }

    protected override void OnDestroy()
    {
        if (battleManager is not null) battleManager.onActionComplete -= OnActionComplete;
    }

    // ---- report facts ----

    BattleReportType ReportType => start.Type;

    public bool NeedBossBgm => ReportType == BattleReportType.BattleShow ||
        (reportManager?.IsPVEReport == true && ConfigManager.Instance.DuplicateDesc.GetDuplicationInfo(start.StageId) is { } stage && stage.StageType != StageTypeEnum.ZaBing);

    bool HasStory(StoryTimingType timing, int column) =>
        ReportType == BattleReportType.PVE && StoryTemplateManager.Instance?.GetStory(start.StageId, timing, column) is { Count: > 0 };

    public bool NeedBeforeStory => !replay && currentRound == 0 &&
        (ReportType == BattleReportType.BattleShow || (HasStory(StoryTimingType.BeforeBattle, -1) && !start.Passed && !start.Challenged));
}
