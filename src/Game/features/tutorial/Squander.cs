using Orlin.Client;
using Orlin.ProjectMirel.Features.Tutorial.Stage;
using StateMachines;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// The tutorial controller, the last component the global manager creates: it mirrors the server's 32 stage bits,
/// asks its judgment machine every frame which stage should run next, launches a stage object by number, routes the
/// player's clicks to the running stage and commits finished stages.
/// </summary>
public sealed partial class Squander : Component, ITutorialController
{
    static GlobalManager? Global => GlobalManager.Instance;
    static Me Me => Me.Ins;
    static ConfigManager Config => ConfigManager.Instance;
    static PreferenceConfigManager Preferences => PreferenceConfigManager.Instance;

    public const int MAX = 32;
    public const string UIAnchorTag = "SquanderGuidance";
    public const string UIPath = "UI/SquanderGuidance/";
    public const string ConditionalJudgment = "ConditionalJudgment";
    public const string UsingGuidanceSetting = "UsingGuidance";
    public const int Tutorial2 = 2, Tutorial3 = 3, Tutorial6 = 6, Tutorial7 = 7, Tutorial15 = 15, Tutorial19 = 19;
    const int OpenLevel = 5;
    const int AllFinishedIndex = 31;
    const string Category = "Tutorial";

    /// <summary>Stages 1 to 19 finished, the rest not: the guided path is behind the player.</summary>
    public const uint JudgeDone = (1u << 19) - 1;

    public static Squander? I { get => ITutorialController.I as Squander; private set => ClientSession.Current.Keep<ITutorialController>(value); }

    static bool isUnderGuide { get => Guidance.isUnderGuide; set => Guidance.isUnderGuide = value; }

    /// <summary>A judgment is pending or judging is stopped; true from the start, so nothing is judged until <see cref="StartJudge"/>.</summary>
    public static bool IsUnderJudge { get => Guidance.IsUnderJudge; set => Guidance.IsUnderJudge = value; }

    static bool isDeferredJudge { get => Guidance.isDeferredJudge; set => Guidance.isDeferredJudge = value; }
    static int preemCounter { get => Guidance.preemCounter; set => Guidance.preemCounter = value; }

    public bool IsTutorial6GotServerConfirm { get; set; }

    public bool IsTutorial7GotServerConfirm { get; set; }

    readonly Dictionary<int, bool> tutorialStatus = new() { [Tutorial6] = false, [Tutorial7] = false };

    /// <summary>The tutorial is switched on (the app setting and the login screen's choice).</summary>
    public bool isEnable { get; set; } = true;

    /// <summary>The decimal number of the running (or last launched) stage.</summary>
    public string? StageID { get; private set; }

    /// <summary>The step event the last routed click chose, or none.</summary>
    public string? Step { get; private set; }

    /// <summary>The running stage object's driver, or none.</summary>
    public Stimulate? stimulate { get; private set; }

    public string? StageState => stimulate?.FSM?.ActiveStateName;

    /// <summary>The stage bits: stage n is bit n-1.</summary>
    public uint Progress { get; set; }

    public StateMachine? conditionalJudgment { get; private set; }

    public int lastUnFinishedIndex { get; private set; } = -1;

    SceneObject? uiRoot;

    public bool isServerStorageGuideFinished { get; private set; }

    /// <summary>Set by the supporters screen while stage 7 has begun; read by the assistant filter.</summary>
    public bool RevokeToTargetFlag { get; set; }

    public Action<string>? OnNextStep;
    public Action? onInterrupt;
    public Action? OnOneTutorialFinished;
    public Action? OnOneTutorialBegan;

    bool skipSaver;
    bool isTutorial26Meet;

    /// <summary>Bit indexes judging skips.</summary>
    public List<int> exclusion { get; } = [];

    /// <summary>Per-frame judging is on: from the login's progress until the progress counts as finished.</summary>
    public bool Judging { get; private set; }

    /// <summary>The stage object of the running lesson, or none.</summary>
    public SceneObject? StageObject { get; private set; }

    /// <summary>A stage object runs.</summary>
    public bool IsUnderGuide
    {
        get => isUnderGuide;
        set => isUnderGuide = value;
    }

    protected override void OnCreate()
    {
        I = this;
        // The judgment machine's graph ships inside the game, so every controller has one.
        conditionalJudgment = TutorialTemplates.BuildJudgment(Object);
        // The flags outlive a controller: a new one (a new game in the same process) starts as the first did, with no
        // lesson running, judging stopped and no judgment deferred to a battle an earlier game never entered.
        isUnderGuide = false;
        IsUnderJudge = true;
        isDeferredJudge = false;
        SquanderGuidanceSyncProgress.Forget();
    }

    protected override void OnStart()
    {
        EngineHost.RequireCurrent().Input.GenericReceiver = Object;
        isEnable = ReadUsingGuidance(Preferences.GameSettingsDesc.AppSettings);
    }

    /// <summary>"true" or "false" in any case; an unparsable value switches the tutorial off, an absent one leaves it on.</summary>
    public static bool ReadUsingGuidance(IReadOnlyDictionary<string, string> settings)
    {
        if (!settings.TryGetValue(UsingGuidanceSetting, out var text)) return true;
        if (bool.TryParse(text, out var on)) return on;
        DebugLog.LogWarning("UsingGuidance is not a truth value: " + text, Category);
        return false;
    }

    protected override void OnUpdate()
    {
        if (Judging) Judge();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) PlayerPrefs.Save();
    }

    protected override void OnApplicationQuit() => PlayerPrefs.Save();

    protected override void OnDestroy()
    {
        PlayerInfo.OnPreem -= ShowPreemBonus;
        if (I == this) I = null;
    }

    /// <summary>Takes the enabled state from the login screen's tutorial choice.</summary>
    public void SetGuidance() => isEnable = !Me.CloseGuidance;

    /// <summary>Stops judging and clears the per-login state.</summary>
    public void LogOut()
    {
        IsUnderJudge = true;
        skipSaver = false;
        isTutorial26Meet = false;
        isDeferredJudge = false;
        // The next player's first formation power is not a change of this one's.
        ArrayEditorIntent.ClearAccumulate();
    }

    /// <summary>The enter-game snapshot's progress: judging comes on, the bits and the under-guide mark are copied.</summary>
    public void SetProgressAfterLogin(int p, int data)
    {
        Judging = true;
        // Commits of an earlier connection got no reply there and are not waited for here.
        SquanderGuidanceSyncProgress.Forget();
        var bits = unchecked((uint)p);
        for (var k = 0; k < MAX; k++)
        {
            var set = (bits & (1u << k)) != 0;
            DebugLog.Log($"tutorial stage {k + 1}: {(set ? "finished" : "open")}", Category);
        }
        Progress = bits;
        lastUnFinishedIndex = data;
        isServerStorageGuideFinished = (bits & (1u << AllFinishedIndex)) != 0;
        PlayerInfo.OnPreem -= ShowPreemBonus;
        PlayerInfo.OnPreem += ShowPreemBonus;
    }

    public bool IsStageFinished(int stage)
    {
        if (!isEnable || Me.PlayerInfo.Level > OpenLevel) return true;
        return stage is >= 1 and <= MAX && (Progress & (1u << (stage - 1))) != 0;
    }

    public bool Escapable => isEnable && isUnderGuide && !IsStageFinished(Tutorial15);

    public void StartJudge() => IsUnderJudge = false;

    public void StopJudge() => IsUnderJudge = true;

    public void SetDeferredJudge(bool deferred) => isDeferredJudge = deferred;

    public string? GetStageID() => StageID;

    public bool UnderGuide(int id) => StageID is not null && StageID == id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public bool IsStillForce => !IsStageFinished(Tutorial19);

    public bool IsTutorialAddAsFriendStarted => IsStageFinished(Tutorial2) && !IsStageFinished(Tutorial3);

    public void StandUpResultHint(SceneObject board, bool addFriend) =>
        board.GetComponent<GuidanceBoard>()?.StandUp(addFriend ? GuidanceBoard.Mode.AddFriend : GuidanceBoard.Mode.Completed);

    public void UpdateProgressByIndex(int index)
    {
        DebugLog.LogWarning("UpdateProgressByIndex::" + index, Category);
        if (index is >= 0 and < MAX) Progress |= 1u << index;
    }

    /// <summary>The stage the server holds as left unfinished (its index + 1).</summary>
    public bool IsLastTutorialInterrupted(out int index)
    {
        index = lastUnFinishedIndex + 1;
        return lastUnFinishedIndex != -1;
    }

    public void SetSkip() => skipSaver = true;

    /// <summary>The skip flag; reading it clears it.</summary>
    public bool GetSkip()
    {
        var skip = skipSaver;
        skipSaver = false;
        return skip;
    }

    /// <summary>Commits the all-finished mark (index 31); the bit is set on the reply.</summary>
    public void TellServerAllGuidanceFinished() => SquanderGuidanceSyncProgress.Commit(AllFinishedIndex, () => UpdateProgressByIndex(AllFinishedIndex));

    /// <summary>Switches per-frame judging off.</summary>
    public void reset() => Judging = false;

    /// <summary>The state of this session's lessons.</summary>
    sealed class GuidanceState
    {
        public bool isUnderGuide;
        public bool IsUnderJudge = true;
        public bool isDeferredJudge;
        public int preemCounter;
    }

    static GuidanceState Guidance => ClientSession.Current.Part<GuidanceState>();
}
