using System.Collections;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial;

/// <summary>Launching, interrupting and finishing a stage object, and the server's mark of the running stage.</summary>
public sealed partial class Squander
{
    const string CloneSuffix = "(Clone)";
    /// <summary>Above the screens and their popups, below the message boards a stage may itself be squeezed into.</summary>
    const int AnchorDepth = 3000;

    /// <summary>Starts stage <paramref name="id"/> unless one runs; squeezed, it waits its turn on the message-board queue.</summary>
    public void Launch(string id, bool squeeze = false)
    {
        if (isUnderGuide) return;
        isUnderGuide = true;
        StageID = id;
        Step = null;
        commitData();
        if (EngineObject.IsNullOrDestroyed(uiRoot)) uiRoot = FindOrMakeAnchor();
        DebugLog.LogWarning("Load squander stage: " + id, Category);
        if (BuiltInResources.Load<SceneObject>(UIPath + id) is { } template)
        {
            // A squeezed stage begins when its board shows it: started in the queue, its typing and waits would stop there.
            var copy = SceneObject.Instantiate(template, squeeze ? Queued : uiRoot ?? Object);
            if (copy.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)) copy.Name = copy.Name[..^CloneSuffix.Length];
            StageObject = copy;
            stimulate = copy.GetComponent<Stimulate>();
            StartRoutine(Place(copy, squeeze));
        }
        else
        {
            isUnderGuide = false;
            StartJudge();
            DebugLog.LogError("stageID doesnt exist!", Category);
        }
        DelegateX.InvokeSafely(OnOneTutorialBegan);
        tutorialStatus[Tutorial6] = false;
        tutorialStatus[Tutorial7] = false;
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n is Tutorial6 or Tutorial7) tutorialStatus[n] = true;
    }

    IEnumerator Place(SceneObject stage, bool squeeze)
    {
        yield return null;
        if (EngineObject.IsNullOrDestroyed(uiRoot) || stage.IsDestroyed) yield break;
        if (!squeeze)
        {
            stage.SetParent(uiRoot, false);
            stage.Transform.LocalScale = System.Numerics.Vector3.One;
            stage.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            yield break;
        }
        if (Global?.FloatingBoardManager is not { } boards)
        {
            DebugLog.LogError("no message board for the squeezed stage " + StageID, Category);
            Interrupt(true);
            StartJudge();
            yield break;
        }
        onInterrupt = () => boards.CloseFloatingBoard(null);
        boards.ShowCustomPanel(stage, null, 0, 0, () => onInterrupt = null, true, FloatingBoardManager.SoundEffect.PopupNormal);
    }

    SceneObject? queued;

    /// <summary>A hidden holder for a squeezed stage until its board takes it.</summary>
    SceneObject Queued
    {
        get
        {
            if (queued is { IsDestroyed: false }) return queued;
            queued = new SceneObject("Queued", Object);
            queued.SetActive(false);
            return queued;
        }
    }

    /// <summary>The object tagged "SquanderGuidance" of the scene shown, made under its interface root when the scene has none.</summary>
    static SceneObject? FindOrMakeAnchor()
    {
        var tagged = new List<SceneObject>();
        foreach (var root in EngineHost.RequireCurrent().World.Roots) Collect(root, tagged);
        if (tagged.Count > 0) return tagged[0];
        var anchor = SceneObject.Find(UIPaths.Root + "/Camera/Anchor");
        if (anchor is null) return null;
        var o = new SceneObject(UIAnchorTag, anchor) { Tag = UIAnchorTag };
        o.Layer = anchor.Layer;
        o.AddComponent<Panel>().Depth = AnchorDepth;
        return o;
    }

    static void Collect(SceneObject o, List<SceneObject> into)
    {
        if (o.Tag == UIAnchorTag) into.Add(o);
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>Sends the server's mark now: the running stage's index, or none running.</summary>
    public void CommitNewStageData() => commitData();

    void commitData()
    {
        if (!isEnable) return;
        if (isUnderGuide)
        {
            if (int.TryParse(StageID, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) new SquanderGuidanceMarkUnderGuide(n - 1).Send();
            return;
        }
        lastUnFinishedIndex = -1;
        new SquanderGuidanceMarkOutOfGuide().Send();
    }

    /// <summary>Closes the running stage; with <paramref name="sendReq"/> the server hears that none runs.</summary>
    public void Interrupt(bool sendReq)
    {
        var stage = StageObject;
        StageObject = null;
        if (stage is { IsDestroyed: false }) Destroy(stage);
        stimulate = null;
        AwaitPress(null, null);
        DelegateX.InvokeSafely(OnOneTutorialFinished);
        isUnderGuide = false;
        DelegateX.InvokeSafely(onInterrupt);
        if (sendReq) commitData();
    }

    /// <summary>Commits a stage that a screen finishes (6, 7, 26); on the reply the stage closes and judging resumes.</summary>
    void commitStageFinished(int stage, Action? callback) => SquanderGuidanceSyncProgress.Commit(stage - 1, () =>
    {
        DelegateX.InvokeSafely(callback);
        UpdateProgressByIndex(stage - 1);
        Interrupt(true);
        StartJudge();
    });

    public bool IsTutorial6Started
    {
        get => isEnable && !IsStageFinished(Tutorial6) && tutorialStatus[Tutorial6];
        set => tutorialStatus[Tutorial6] = value;
    }

    public bool IsTutorial7Started
    {
        get => isEnable && !IsStageFinished(Tutorial7) && tutorialStatus[Tutorial7];
        set => tutorialStatus[Tutorial7] = value;
    }

    public void CommitTutorial6Finished() => commitStageFinished(Tutorial6, () => IsTutorial6GotServerConfirm = true);

    public void CommitTutorial7Finished() => commitStageFinished(Tutorial7, () => IsTutorial7GotServerConfirm = true);

    /// <summary>The player drew again on the card reveal: the draw lesson is behind him.</summary>
    public void DrawCardAgainSoFinish26() => commitStageFinished(MirelConst.Tutorial26, null);
}
