/*
 * Runs the story panel in two modes that share the typing dialog, the two portrait sides and the
 * finish callback. In story mode PlayCurrentStory takes the next step from the list and plays it
 * as a card or a figure; a tap, the end of a shake or the figure's callback brings control back to
 * it until the list is used up. In teaching mode currentTeachState decides what a tap does, and
 * the last step waits for the server's confirmation. OnUpdate drives the typing and the shake
 * timer. OnClick has to look at the flags before moving on, since they tell which activity is
 * still running.
 */
using Orlin.ProjectMirel.Battle.Manager;
using Orlin.ProjectMirel.Battle.Scene;

namespace Orlin.ProjectMirel.Battle.Hud;

/// <summary>
/// The story panel: plays a stage's story steps one after the other (card steps with a picture and a typing line,
/// figure steps played by the story fighters on the field) advancing on taps, and the two teaching dialogues of the
/// tutorial battles. Everything runs on the scaled game clock.
/// </summary>
public sealed class BattleStoryCtrller : Component
{
    /// <summary>
    /// Records which teaching line was shown last, and so what the next tap in NextTeachStep does.
    /// </summary>
    public enum StoryTeachState
    {
        Start = 0,
        T7S7Teached = 1,
        T7S8Teached = 2,
        T8S10Teached = 3,
    }

    public const int DIALOG_SHOW_SPEED = 20;
    public const int Tutorial6 = 6;
    public const string T6State7 = "State 7";
    public const string T6State8 = "State 8";
    public const int Tutorial7 = 7;
    /// <summary>
    /// Compared as text with the row's StateID, so the value "State 10" selects the row, not the
    /// constant's name.
    /// </summary>
    public const string T7State11 = "State 10";
    public const string EmptyLine = "(Ce hua mei tian)";
    public const string NoPlayerName = "Hehehehe";
    /// <summary>
    /// The step lasts 0.7 s while the tween moves for 0.4 s, so the picture rests about 0.3 s, less
    /// the two-frame delay, before the next step.
    /// </summary>
    public const float ShakeTime = 0.7f, ShakeTweenTime = 0.4f;
    const string Category = "Battle";

    public Label? textLabel;
    public TextureWidget? leftPic, rightPic;
    public Label? leftName, rightName;
    public SceneObject? leftRoot, rightRoot, leftNameRoot, rightNameRoot;
    public Transform? dialogBgTran;
    public SceneObject? nextButton;
    Action? storyOver;
    List<StoryTemplateExt> stories = [];
    /// <summary>
    /// Index of the next step to play, not of the one on screen, because PlayCurrentStory advances
    /// it before playing.
    /// </summary>
    int currentIndex;
    /// <summary>
    /// Stretches the shake distance to the UI camera's world scale; it stays 1 if no battle camera
    /// is found in OnStart.
    /// </summary>
    public float uiscale = 1;
    float shakeTimer;
    bool shaking;
    /// <summary>
    /// The hero last set on each side, -1 for none yet. They are kept between stories, so a hero
    /// who returns to the same side needs no new picture request.
    /// </summary>
    int leftHero = -1, rightHero = -1;
    SceneObject? leftNpcEm, rightNpcEm;
    SceneObject? storyRoot;
    /// <summary>
    /// dialogShowing is true only while a line is still being typed; a complete line waiting for a
    /// tap has it false.
    /// </summary>
    bool dialogShowing, skeletonPlaying;
    float dialogShowTimer;
    string dialogText = "";
    public Color darkColor = new(0.4f, 0.4f, 0.4f, 1);
    bool teaching;
    StoryTeachState currentTeachState;

    public bool DialogShowing => dialogShowing;
    public bool SkeletonPlaying => skeletonPlaying;
    public bool Shaking => shaking;
    public bool Teaching => teaching;
    public StoryTeachState CurrentTeachState => currentTeachState;
    public string DialogText => dialogText;
    public int LeftHero => leftHero;
    public int RightHero => rightHero;
    public SceneObject? LeftNpcEm => leftNpcEm;
    public SceneObject? RightNpcEm => rightNpcEm;
    public SceneObject? StoryRoot => storyRoot;

    /// <summary>True from the start of a story or teaching until its callback.</summary>
    public bool Playing => Object.ActiveSelf;

    protected override void OnCreate() => storyRoot = Object.Children.FirstOrDefault();

    protected override void OnStart()
    {
        storyRoot ??= Object.Children.FirstOrDefault();
        var battleCamera = Camera.AllActive().FirstOrDefault(c => c.Object.Name == BattleCameraCtrller.CameraObjectName);
        if (battleCamera?.Object.GetComponent<BattleCameraCtrller>()?.UICamera is { } ui) uiscale = ui.Transform.LossyScale.X;
    }

    /// <summary>
    /// Resets the progress flags left by an earlier story, then plays the first step at once. If
    /// there is no template manager or no matching row, the list is empty and PlayCurrentStory
    /// finishes immediately, so the callback still runs.
    /// </summary>
    public void StartPlayStory(int pveId, Action? finishCallback, StoryTimingType timing, int rightColumn)
    {
        storyRoot ??= Object.Children.FirstOrDefault();
        Object.SetActive(true);
        storyOver = finishCallback;
        teaching = false;
        currentIndex = 0;
        shaking = dialogShowing = skeletonPlaying = false;
        shakeTimer = 0;
        HideAll();
        stories = StoryTemplateManager.Instance?.GetStory(pveId, timing, rightColumn) ?? [];
        PlayCurrentStory();
    }

    void HideAll()
    {
        leftRoot?.SetActive(false);
        rightRoot?.SetActive(false);
        nextButton?.SetActive(false);
        textLabel?.Object.Parent?.SetActive(false);
        if (textLabel is not null) textLabel.Text = "";
    }

    void PlayCurrentStory()
    {
        // Runs on each advance, also on the one that finds the list used up, so the manager hears
        // that the last line was read too.
        BattleManager.Instance.StoryLineRead();
        if (currentIndex >= stories.Count)
        {
            DebugLog.LogWarning("Stories over!", Category);
            Finish();
            return;
        }
        DebugLog.LogWarning("Play story index " + currentIndex, Category);
        // Counted before the step plays: a figure step may call back, and play the next one, at once.
        var step = stories[currentIndex++];
        if (StoryTemplateManager.IsCardAction(step.Action)) PlayCardStep(step);
        else PlayFigureStep(step);
    }

    /// <summary>
    /// Shows a step on the panel: first the speaker's side, then the emotion, then either a shake
    /// or a typed line. The emotion comes after SetLeftHero or SetRightHero because PlayNpcEm looks
    /// up the hero and object which those set.
    /// </summary>
    void PlayCardStep(StoryTemplateExt step)
    {
        storyRoot?.SetActive(true);
        TextureWidget? speaking = null;
        var left = step.Position == StoryPosition.Left;
        if (step.CharacterId != 0)
        {
            (left ? leftRoot : rightRoot)?.SetActive(true);
            if (left) SetLeftHero(step.CharacterId);
            else SetRightHero(step.CharacterId);
            speaking = left ? leftPic : rightPic;
            EnlightHero(left);
        }
        else
        {
            // Character id 0 means a line without a speaker: both portraits go, and the dialog box
            // loses any mirroring left from a speaker on the right.
            leftRoot?.SetActive(false);
            rightRoot?.SetActive(false);
            if (dialogBgTran is not null) dialogBgTran.LocalScale = Vector3.One;
        }
        PlayNpcEm(left, step.NpcEm);
        if (step.Action == StoryAction.CardShake)
        {
            // With no picture to shake no timer starts, so the step waits for a tap.
            if (speaking is null) return;
            Defer.Frames(2, () =>
            {
                // The picture can be destroyed in the two frames before the shake begins.
                if (speaking.IsDestroyed) return;
                speaking.Object.ShakePosition(new Vector3(uiscale * 25, 0, 0), ShakeTweenTime);
            });
            // Blocks taps until OnUpdate has counted ShakeTime and moves on by itself; a shake
            // step types no line.
            shaking = true;
            shakeTimer = 0;
            return;
        }
        dialogText = step.Dialog ?? "";
        if (step.HasPlayerName)
        {
            var name = Me.Ins.Name;
            // The template's text is a format string here; a player without a name gets
            // NoPlayerName in its place.
            dialogText = Utility.F(dialogText, string.IsNullOrEmpty(name) ? NoPlayerName : name);
        }
        StartShowDialog();
    }

    /// <summary>
    /// Hides the panel's content and hands the step to BattleManager, whose callback plays the next
    /// one. The panel object itself stays active.
    /// </summary>
    void PlayFigureStep(StoryTemplateExt step)
    {
        // Taps are ignored until the callback for acting figures, but not for a speaking one,
        // which a tap may pass.
        if (step.Action != StoryAction.FigureSpeak) skeletonPlaying = true;
        storyRoot?.SetActive(false);
        DebugLog.LogWarning("Play skeleton story, pve " + step.PVEId + " order " + step.Order, Category);
        var heroId = step.CharacterId;
        // Ids 0 to 8 are treated as having no skeleton. Id 5, for example, is logged, becomes -1,
        // is logged again as unknown, and HandleStory still receives the step with -1.
        if (heroId is >= 0 and <= 8)
        {
            DebugLog.LogError("Story character " + heroId + " has no skeleton!", Category);
            heroId = -1;
        }
        if (heroId < 0) DebugLog.LogError("Unknow story char id!", Category);
        BattleManager.Instance.HandleStory(heroId, step, () =>
        {
            skeletonPlaying = false;
            PlayCurrentStory();
        });
    }

    void Finish()
    {
        DelegateX.InvokeSafely(storyOver);
        storyOver = null;
        // A callback may already have started the next story on this panel.
        if (!dialogShowing && !skeletonPlaying && currentIndex >= stories.Count) Object.SetActive(false);
    }

    public void SetLeftHero(int id) => SetHero(id, left: true);

    public void SetRightHero(int id) => SetHero(id, left: false);

    void SetHero(int id, bool left)
    {
        // An unchanged hero returns early, which avoids requesting the same picture again.
        if (id <= 0 || id == (left ? leftHero : rightHero)) return;
        // Stored before the picture is requested, because the texture callback compares its id
        // with this field, even if it answers at once.
        if (left) leftHero = id;
        else rightHero = id;
        var picture = left ? leftPic : rightPic;
        if (picture is not null)
            BattleManager.Instance.ShowStoryTexture(id, texture =>
            {
                // A picture that arrives late is shown only while its hero still speaks from that side.
                if (!picture.IsDestroyed && id == (left ? leftHero : rightHero)) picture.MainTexture = texture;
            });
        var name = DialogTemplateManager.Instance?.TryGetItemTemplate(id)?.Name ?? "";
        if ((left ? leftName : rightName) is { } label) label.Text = name;
        SetNpcEm(left, id);
    }

    /// <summary>
    /// Keeps the animated emotion object on a side in step with its hero. Ids outside EmNpcIdSet
    /// have none, so the current object is hidden; for the others one object is kept under the
    /// picture and recognised by its name, the id in digits.
    /// </summary>
    void SetNpcEm(bool left, int id)
    {
        var picture = left ? leftPic : rightPic;
        var current = left ? leftNpcEm : rightNpcEm;
        if (!MirelConst.EmNpcIdSet.Contains(id))
        {
            current?.SetActive(false);
            return;
        }
        var name = id.ToString(CultureInfo.InvariantCulture);
        if (current is { IsDestroyed: false } && current.Name == name) return;
        if (picture is null) return;
        // Walks a copy, since destroying children can change the list being read. This also
        // removes the previous hero's emotion object.
        foreach (var child in picture.Object.Children.ToList()) BattleGlobalData.DestroyMirelObject(child);
        current = MirelTools.CreateEmObject(id, picture.Object);
        if (left) leftNpcEm = current;
        else rightNpcEm = current;
    }

    /// <summary>
    /// Needs the side's hero id and emotion object to be set already; a hero outside EmNpcIdSet is
    /// passed over.
    /// </summary>
    void PlayNpcEm(bool left, int em)
    {
        var hero = left ? leftHero : rightHero;
        if (!MirelConst.EmNpcIdSet.Contains(hero)) return;
        (left ? leftNpcEm : rightNpcEm)?.GetComponent<NpcEmCtrller>()?.PlayEm(em, -1);
    }

    /// <summary>The speaker in full light with its name plate, the other side dimmed; the dialog box points at the speaker.</summary>
    void EnlightHero(bool left)
    {
        Tint(left ? leftPic : rightPic, left ? leftNpcEm : rightNpcEm, Color.White);
        Tint(left ? rightPic : leftPic, left ? rightNpcEm : leftNpcEm, darkColor);
        (left ? leftNameRoot : rightNameRoot)?.SetActive(true);
        (left ? rightNameRoot : leftNameRoot)?.SetActive(false);
        // The box is mirrored by a negative X scale for a speaker on the right.
        if (dialogBgTran is not null) dialogBgTran.LocalScale = new Vector3(left ? 1 : -1, 1, 1);
    }

    static void Tint(TextureWidget? picture, SceneObject? emotion, Color color)
    {
        if (picture is not null) picture.Color = color;
        if (emotion is null) return;
        // Inactive sprites are tinted too, so that one switched on later by an emotion already has
        // the right brightness.
        foreach (var sprite in emotion.GetComponentsInChildren<Sprite>(includeInactive: true)) sprite.Color = color;
    }

    /// <summary>
    /// Starts typing whatever dialogText holds, from the first character. An empty text is logged
    /// and replaced by EmptyLine, so the player still sees a line to tap away.
    /// </summary>
    void StartShowDialog()
    {
        if (string.IsNullOrEmpty(dialogText))
        {
            DebugLog.LogError("Story config text empty!", Category);
            dialogText = EmptyLine;
        }
        if (textLabel is not null) textLabel.Text = "";
        dialogShowing = true;
        dialogShowTimer = 0;
        nextButton?.SetActive(false);
        textLabel?.Object.Parent?.SetActive(true);
    }

    /// <summary>
    /// The shake is handled before the typing, so when a shake ends and the next step is a dialog,
    /// that dialog already gets this frame's time.
    /// </summary>
    protected override void OnUpdate()
    {
        if (shaking)
        {
            shakeTimer += Time.DeltaTime;
            if (shakeTimer > ShakeTime)
            {
                shaking = false;
                shakeTimer = 0;
                PlayCurrentStory();
            }
        }
        if (!dialogShowing) return;
        dialogShowTimer += Time.DeltaTime;
        // At 20 characters a second, 0.5 s shows the first 10, and a line of 30 is complete after
        // 1.5 s. The test below runs first, so the slice never reaches past the text.
        var n = (int)(dialogShowTimer * DIALOG_SHOW_SPEED);
        if (n >= dialogText.Length) DialogShowOver();
        else if (textLabel is not null) textLabel.Text = dialogText[..n];
    }

    /// <summary>
    /// Reached from the typing in OnUpdate and from a tap that cuts it short; both leave the full
    /// line and the next button, so the following tap moves on.
    /// </summary>
    void DialogShowOver()
    {
        dialogShowing = false;
        dialogShowTimer = 0;
        if (textLabel is not null) textLabel.Text = dialogText;
        if (nextButton is null) return;
        nextButton.SetActive(true);
        BattleGlobalData.PlayOrlinAnimations(nextButton);
    }

    /// <summary>A tap on the panel: completes a typing line, else moves on; ignored while figures act or a picture shakes.</summary>
    public void OnClick()
    {
        if (teaching)
        {
            if (dialogShowing) DialogShowOver();
            else NextTeachStep();
            return;
        }
        if (skeletonPlaying || shaking) return;
        if (dialogShowing) DialogShowOver();
        else PlayCurrentStory();
    }

    /// <summary>
    /// Opens the panel for a tutorial lesson, choosing the row to read and the state from which
    /// taps continue. If the row is missing, a fixed text is typed instead, so the lesson can still
    /// be tapped through.
    /// </summary>
    public void StartPlayTeaching(BattleTeachType type, Action? finishCallback)
    {
        storyRoot ??= Object.Children.FirstOrDefault();
        Object.SetActive(true);
        storyOver = finishCallback;
        teaching = true;
        shaking = skeletonPlaying = false;
        leftRoot?.SetActive(false);
        rightRoot?.SetActive(false);
        nextButton?.SetActive(false);
        int stage;
        string state;
        switch (type)
        {
            case BattleTeachType.LeaderSkill:
                (stage, state, currentTeachState) = (Tutorial6, T6State7, StoryTeachState.T7S7Teached);
                break;
            case BattleTeachType.SupportSkill:
                (stage, state, currentTeachState) = (Tutorial7, T7State11, StoryTeachState.T8S10Teached);
                break;
            default:
                DebugLog.LogError("Unknow teach type!" + type, Category);
                (stage, state, currentTeachState) = (Tutorial6, T6State7, StoryTeachState.Start);
                break;
        }
        string line;
        if (TutorialRow(stage, state) is { } row)
        {
            ShowTeachNpc(row);
            line = row.DialogSentence ?? "";
        }
        else
        {
            DebugLog.LogError("Tutorial for battle skill is null! " + type, Category);
            line = "Tutorial battle Cehua mei tian!";
        }
        dialogText = line;
        storyRoot?.SetActive(true);
        StartShowDialog();
    }

    /// <summary>
    /// Sets up the speaker of a teaching line. If the id is not a number, no portrait is prepared,
    /// but the caller still types the line.
    /// </summary>
    void ShowTeachNpc(TheTutorialTemplate row)
    {
        if (!int.TryParse(row.NPCId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            DebugLog.LogError("Teach npc id is not a number: " + row.NPCId, Category);
            return;
        }
        var dialog = DialogTemplateManager.Instance?.TryGetItemTemplate(id);
        var image = dialog?.Image ?? "";
        DebugLog.Log("Teach npc res: " + image + " type:" + MirelConst.RESTYPE_DIALOG_IMAGE, Category);
        // An NPCFlip of 2 puts the speaker on the right; other values put it on the left.
        var right = row.NPCFlip == 2;
        var picture = right ? rightPic : leftPic;
        GlobalManager.Instance?.BundleManager?.SetUITexture(picture, MirelConst.RESTYPE_DIALOG_IMAGE, image, null);
        (right ? rightRoot : leftRoot)?.SetActive(true);
        // Has to come before PlayNpcEm, which checks the side's hero id. SetHero is not used here,
        // so the picture, id, emotion and name are each set by this method.
        if (right) rightHero = id;
        else leftHero = id;
        EnlightHero(!right);
        SetNpcEm(!right, id);
        PlayNpcEm(!right, 1);
        if ((right ? rightName : leftName) is { } label) label.Text = dialog?.Name ?? "";
    }

    /// <summary>
    /// A tap after a finished teaching line. The leader lesson goes from T7S7Teached, which types a
    /// second line, to T7S8Teached; the support lesson has one line and starts in T8S10Teached.
    /// </summary>
    void NextTeachStep()
    {
        var lessons = ITutorialController.I;
        switch (currentTeachState)
        {
            case StoryTeachState.T7S7Teached:
                if (TutorialRow(Tutorial6, T6State8) is { } row)
                {
                    dialogText = row.DialogSentence ?? "";
                    StartShowDialog();
                }
                else
                {
                    DebugLog.LogError("Tutorial for battle leader skill State4 is null!", Category);
                    dialogText = "Tutorial8 State 4 Cehua mei tian!";
                }
                currentTeachState = StoryTeachState.T7S8Teached;
                break;
            case StoryTeachState.T7S8Teached:
                // Without the server's confirmation a tap only asks for the commit and the panel
                // stays open. A later tap, once the confirmation is there, ends the lesson.
                if (lessons?.IsTutorial6GotServerConfirm != true)
                {
                    lessons?.CommitTutorial6Finished();
                    return;
                }
                FinishTeachSteps();
                break;
            case StoryTeachState.T8S10Teached:
                if (lessons?.IsTutorial7GotServerConfirm != true)
                {
                    lessons?.CommitTutorial7Finished();
                    return;
                }
                FinishTeachSteps();
                break;
            default:
                DebugLog.LogError("Unkonw teach step! : " + currentTeachState, Category);
                break;
        }
    }

    void FinishTeachSteps()
    {
        DebugLog.LogWarning("Teach over!", Category);
        teaching = false;
        // An empty list and index 0 satisfy the check in Finish (0 >= 0), so the panel can hide
        // even if an earlier story left steps behind.
        stories = [];
        currentIndex = 0;
        Finish();
    }

    /// <summary>
    /// Gives the first row matching both stage and state text, or null when there is none or the
    /// manager is missing.
    /// </summary>
    static TheTutorialTemplate? TutorialRow(int stage, string state) =>
        TheTutorialTemplateManager.Instance?.Items.FirstOrDefault(r => r.Stage == stage && r.StateID == state);
}
