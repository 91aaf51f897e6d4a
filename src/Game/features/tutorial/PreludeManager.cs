/*
 * Plays the prelude's story rows one at a time and moves the player from naming to the main scene.
 * OnCreate sorts the rows by flag, and OnStart picks the blocks with the show battle or goes
 * straight to the dialogue. PlayList keeps a list and its continuation, ShowRow types one row and
 * arms a timer, and OnTap either fires that timer early or asks for the next row. When the rows
 * run out, Finish calls the continuation: OpenNaming after the first list, EnterGame and then
 * Leave after the second.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.Home.Naming;
using Orlin.ProjectMirel.Resources;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>
/// A new player's prelude in the tutorial scene: the story blocks with their captions and music, the show battle
/// played from the shipped report, then (when the battle returns here) the story lines before naming, the naming
/// panel, the lines after it with the chosen name, and the main scene as a new user. A tap completes a line that is
/// still typing, the next tap goes on.
/// </summary>
public sealed partial class PreludeManager : Component
{
    static PreludeGuidance PreludeGuidance => PreludeGuidance.Current;
    static GlobalManager? Global => GlobalManager.Instance;
    static DialogTemplateManager? DialogTemplates => DialogTemplateManager.Instance;
    static NewPlayerStoryTemplateManager? NewPlayerStoryTemplates => NewPlayerStoryTemplateManager.Instance;
    static Me Me => Me.Ins;

    public const int BEFORE_GIVE_NAME = 1, AFTER_GIVE_NAME = 2;
    const string Category = "Prelude";
    /// <summary>
    /// Only sets how long ShowRow waits before a line counts as complete; it is not passed to the
    /// typewriter.
    /// </summary>
    const int CharsPerSecond = 15;

    /// <summary>True from the prelude's creation until the main scene is requested.</summary>
    public static bool IsUnderGuidance { get => PreludeGuidance.IsUnderGuidance; private set => PreludeGuidance.IsUnderGuidance = value; }

    public const string TransTxt = "Texture/TransparentBlank";
    public const string ResType = MirelConst.RESTYPE_DIALOG_IMAGE;
    public const string AudioKind = MirelConst.RESTYPE_BGM_NOSTREAM;
    public const string BGM1 = "Mirel_Tutoial_Bgm", BGM2 = "Mirel_Tutoial_Bgm2";
    public const string binPath = "BattleShow.bin";

    public Button? Driver;
    public Label? DialogLabel;
    public Label? LeftNPCName, RightNPCName;
    public UINameYou? NameYouUI;

    public List<NewPlayerStoryTemplate> stories_before { get; } = [];
    public List<NewPlayerStoryTemplate> stories_after { get; } = [];
    public IReadOnlyList<NewPlayerStoryTemplate> stories_current { get; private set; } = [];
    /// <summary>
    /// Rows of stories_current shown so far, hence the index of the next one. With 3 rows it is 1
    /// while the first shows; at 3 the next completed tap finishes the list.
    /// </summary>
    public int step { get; private set; }
    /// <summary>
    /// False while a line is typing, true once its timer has fired; OnTap chooses between
    /// completing and advancing by it.
    /// </summary>
    public bool driverEnable { get; private set; }

    public NewPlayerStoryTemplate[] allStories { get; private set; } = [];

    Action? onFinished;
    Routine? _timer;
    /// <summary>
    /// Held apart from the routine so that a tap can run it before the wait is over.
    /// </summary>
    Action? _timerFired;
    /// <summary>
    /// Set when the story table is missing, so OnStart does not begin a prelude while the login
    /// scene is being entered.
    /// </summary>
    bool _broken;

    /// <summary>
    /// The widgets must be assigned before this runs: a null Driver or Skip is passed over silently
    /// and gets no click handler.
    /// </summary>
    protected override void OnCreate()
    {
        IsUnderGuidance = true;
        if (NewPlayerStoryTemplates is not { } table)
        {
            _broken = true;
            Global?.FloatingBoardManager?.ShowMessage("发生错误", null, null);
            Global?.SceneManager?.EnterLoginScene();
            return;
        }
        allStories = [.. table.Items];
        foreach (var row in table.Items)
        {
            // A row with any other flag stays in allStories only and is not part of either
            // dialogue.
            if (row.Flag == BEFORE_GIVE_NAME) stories_before.Add(row);
            else if (row.Flag == AFTER_GIVE_NAME) stories_after.Add(row);
        }
        NameYouUI?.Object.SetActive(false);
        Driver?.OnClickEvent = _ => OnTap();
        Skip?.OnClickEvent = _ => OnSkip();
        SkipAnim?.PlayAll(null);
        Skip?.Object.SetActive(false);
        driverEnable = false;
    }

    protected override void OnStart()
    {
        if (_broken) return;
        // The blocks and the battle need isShowCG set and BinPlayed not true; a missing Global
        // counts as not played.
        if (!Me.isShowCG || Global?.BinPlayed == true)
        {
            StartDialogue();
            return;
        }
        ReadShowBattle();
        Global?.AudioManager?.PlayBGM(AudioKind, BGM1, 1f, true);
        PlayBlock();
    }

    /// <summary>The dialogue's look: the backdrop and the dialogue box, no curtain nor block; its music repeats.</summary>
    void StartDialogue()
    {
        Skip?.Object.SetActive(false);
        BattleScene?.SetActive(true);
        MaskGroup?.SetActive(false);
        DialogGroup?.SetActive(true);
        foreach (var block in BlockObjects) block.SetActive(false);
        Global?.AudioManager?.PlayBGM(AudioKind, BGM2, 1f, false);
        PlayList(stories_before, OpenNaming);
    }

    protected override void OnDestroy()
    {
        NameYouUI?.OnSuccess = null;
        Driver?.OnClickEvent = null;
        Skip?.OnClickEvent = null;
        onFinished = null;
        StopTimer();
    }

    /// <summary>
    /// An empty list calls the continuation at once, so without rows before naming the panel opens
    /// directly.
    /// </summary>
    void PlayList(IReadOnlyList<NewPlayerStoryTemplate> list, Action then)
    {
        step = 0;
        stories_current = list;
        onFinished = then;
        if (list.Count > 0) ShowRow(list[0]);
        else Finish();
    }

    void ShowRow(NewPlayerStoryTemplate row)
    {
        ClearLine();
        ShowCharacter(row);
        var text = row.Dialog ?? "";
        if (DialogLabel is not null && text.Length > 0) MirelTypewriter.ReActivateTypeWriter(text, DialogLabel.Object);
        driverEnable = false;
        step++;
        // The callback runs once, by time or by tap, and writes the full text, so a line cut short
        // still ends up whole.
        StartTimer(Utility.TypeWriterDuration(text, CharsPerSecond), () =>
        {
            driverEnable = true;
            if (DialogLabel is null) return;
            // The typewriter goes first so that it cannot keep writing over the full text.
            MirelTypewriter.RemoveTypeWriter(DialogLabel.Object);
            DialogLabel.Text = text;
        });
    }

    /// <summary>Advances when the line is complete; otherwise completes it.</summary>
    public void OnTap()
    {
        if (!driverEnable)
        {
            FireTimer();
            return;
        }
        if (step < stories_current.Count) ShowRow(stories_current[step]);
        else Finish();
    }

    void Finish()
    {
        var then = onFinished;
        // Cleared before the call, so a further tap cannot run it twice and a continuation that
        // starts another list keeps its own.
        onFinished = null;
        DelegateX.InvokeSafely(then);
    }

    void OpenNaming()
    {
        // Keeps taps off the dialogue while the name is entered; OnSuccess turns the collider back
        // on.
        Driver?.Object.GetComponent<BoxCollider>()?.Enabled = false;
        Global?.UnderGuidance = true;
        ClearLine();
        if (NameYouUI is null)
        {
            DebugLog.LogError("the prelude has no naming panel", Category);
            return;
        }
        NameYouUI.Object.SetActive(true);
        NameYouUI.OnSuccess = name =>
        {
            // Must precede PlayList, because ShowRow reads Dialog. The rows themselves change: "Hi
            // {0}" with the name Ann becomes "Hi Ann", and a null Dialog becomes empty.
            foreach (var row in stories_after) row.Dialog = (row.Dialog ?? "").Replace("{0}", name, StringComparison.Ordinal);
            Driver?.Object.GetComponent<BoxCollider>()?.Enabled = true;
            PlayList(stories_after, EnterGame);
        };
    }

    void EnterGame()
    {
        ClearLine();
        Driver?.Object.GetComponent<BoxCollider>()?.Enabled = false;
        // The curtain must be active before Read2Game fades it in; Leave follows when that
        // animation ends, or immediately without one.
        MaskGroup?.SetActive(true);
        DialogGroup?.SetActive(false);
        if (Read2Game is null) Leave();
        else Read2Game.PlayAll(Leave);
    }

    void Leave()
    {
        // Ends the frame-by-frame retry below once this component is gone.
        if (IsDestroyed) return;
        // The game needs the player's data, which the server sends after the naming; a quick reader waits for it.
        if (!Utility.IsInitedServerTimeInfo || Me.ID == 0)
        {
            Defer.Frames(1, Leave);
            return;
        }
        IsUnderGuidance = false;
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        Global?.UnderGuidance = false;
        Global?.SceneManager?.EnterMainStage(true);
    }

    void ClearLine()
    {
        foreach (var plate in new[] { LeftNPCName, RightNPCName })
        {
            if (plate is null) continue;
            plate.Text = "";
            // The label sits inside its plate, so hiding the parent hides the plate with the name.
            plate.Object.Parent?.SetActive(false);
        }
        if (DialogLabel is not null)
        {
            MirelTypewriter.RemoveTypeWriter(DialogLabel.Object);
            DialogLabel.Text = "";
        }
        BlockLabel?.Text = "";
        ClearCharacters();
    }

    void StartTimer(float seconds, Action fired)
    {
        // Only one timer is pending at a time. This also clears _timerFired, so the new callback
        // has to be stored afterwards.
        StopTimer();
        _timerFired = fired;
        _timer = StartRoutine(Timer(seconds));
    }

    IEnumerator Timer(float seconds)
    {
        yield return Wait.Seconds(seconds);
        // The routine ends here by itself; it is not stopped from inside its own step.
        _timer = null;
        FireTimer();
    }

    void FireTimer()
    {
        // Copied because StopTimer clears the field; stopping before the call lets the callback
        // start a new timer. With nothing pending, this does nothing.
        var fired = _timerFired;
        StopTimer();
        fired?.Invoke();
    }

    void StopTimer()
    {
        StopRoutine(_timer);
        _timer = null;
        _timerFired = null;
    }
}
