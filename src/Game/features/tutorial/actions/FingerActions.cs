/*
 * Runs the pictures that guide the player's hand in a tutorial step: the stage's own finger, a
 * separate dragging copy and a sketch. LoadFinger prepares the finger while hidden and a routine
 * shows it later, provided the machine is still in the same state. WaitSketchFinished looks up the
 * LoadFinger of its own state and switches the finger's sprites, not its active flag, so hiding
 * for a sketch and the deferred showing don't overwrite each other. The dragging copy is published
 * in the static InitFinger, through which WaitForArraySwapped can destroy it before the state is
 * left.
 */
using System.Collections;
using Orlin.ProjectMirel.Features.Tutorial.Stage;

namespace Orlin.ProjectMirel.Features.Tutorial.Actions;

/// <summary>Points the stage's finger at a control: placed (with the wide-screen shift), animated, turned by the row's direction and shown after its deferral.</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadFinger : TutorialAction
{
    public const string StaticFinger = "finger_2";

    public enum FingerAnimatedType
    {
        None = 0,
        Clicking = 1,
        Dragging = 2,
    }

    public enum FingerDirectionType
    {
        TopLeft = 1,
        TopRight = 2,
        BottomLeft = 3,
        BottomRight = 4,
    }

    public Vector2 FingerPosition;
    public FingerAnimatedType AnimatedType = FingerAnimatedType.Clicking;
    public bool Anchor;
    public bool IsLeftAnchor;

    /// <summary>
    /// Name of the state that asked for the finger; null once that state is left, which makes a
    /// pending ShowAfter do nothing.
    /// </summary>
    string? storedName;

    protected override void OnEnter()
    {
        Finish();
        if (StageInit?.Finger is not { } finger) return;
        finger.SetActive(true);
        // IsLeftAnchor takes precedence over Anchor, and just X is shifted; Y is used as given.
        var x = IsLeftAnchor ? Stimulate.AnchorLeftFix(force: true, FingerPosition.X, fromBattleScene: false) : Stimulate.AnchorFix(Anchor, FingerPosition.X, false);
        finger.Transform.LocalPosition = new Vector3(x, FingerPosition.Y, 0);
        var picture = finger.FindChild("finger");
        var drag = picture?.FindChild("animation/animation_drag")?.GetComponent<OrlinAnimatorTotalCommander>();
        var click = picture?.FindChild("animation/animation_click")?.GetComponent<OrlinAnimatorTotalCommander>();
        // The same finger serves step after step, so both animations are reset before one is
        // chosen.
        drag?.ResetAll();
        click?.ResetAll();
        // Hidden again until ShowAfter; without a row it stays hidden.
        finger.SetActive(false);
        switch (AnimatedType)
        {
            case FingerAnimatedType.Dragging:
                drag?.PlayAll(null);
                break;
            case FingerAnimatedType.Clicking:
                click?.PlayAll(null);
                break;
            // None, or an undefined value, shows a still sprite in place of an animation.
            default:
                picture?.GetComponent<Sprite>()?.SetSprite(StaticFinger);
                break;
        }
        if (Row() is not { } row) return;
        storedName = Machine.ActiveStateName;
        // Direction 2 mirrors the picture, 3 turns it by +90 degrees, 4 or more mirrors it and
        // turns it by -90, and other values such as 0 or 1 leave it as drawn. Both values are set
        // each time, replacing the previous step's.
        var (scale, angle) = Turn(row.FingerDirection);
        finger.Transform.LocalScale = scale;
        finger.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        // A negative deferral counts as 0, which ShowAfter raises to one frame.
        Machine.StartRoutine(ShowAfter(finger, Math.Max(row.FingerDeferFrames, 0)));
    }

    /// <summary>The finger's mirror and turn for a direction: the picture points to the top left.</summary>
    public static (Vector3 Scale, float Angle) Turn(int direction) => direction switch
    {
        (int)FingerDirectionType.TopRight => (new Vector3(-1, 1, 1), 0f),
        (int)FingerDirectionType.BottomLeft => (Vector3.One, MathF.PI / 2),
        >= (int)FingerDirectionType.BottomRight => (new Vector3(-1, 1, 1), -MathF.PI / 2),
        _ => (Vector3.One, 0f),
    };

    IEnumerator ShowAfter(SceneObject finger, int frames)
    {
        // Zero frames still waits for the next one: the finger shows once the state has settled.
        yield return Wait.Frames(Math.Max(frames, 1));
        if (!finger.IsDestroyed && storedName is not null && Machine.ActiveStateName == storedName) finger.SetActive(true);
    }

    /// <summary>Enables or disables every sprite of the stage's finger.</summary>
    public void ActivateFinger(bool active)
    {
        // Inactive children must be included, because the finger may still be hidden by its
        // deferral when this runs.
        foreach (var sprite in StageInit?.Finger?.GetComponentsInChildren<Sprite>(includeInactive: true) ?? []) sprite.Enabled = active;
    }

    protected override void OnExit()
    {
        if (StageInit is null) return;
        // A sketch wait may have left the sprites disabled. They are enabled again here because
        // the next step uses the same finger.
        ActivateFinger(true);
        StageInit.Finger?.SetActive(false);
        storedName = null;
    }
}

/// <summary>Writes the player's name into a label's "{0}".</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadPlayerName : TutorialAction
{
    static Me Me => Me.Ins;

    public StateMachines.Param<Label> Label = new();

    protected override void OnEnter()
    {
        // The placeholder is gone after the first replacement, so a label without "{0}" keeps its
        // text.
        if (Label.Value is { } label) label.Text = label.Text.Replace("{0}", Me.Name, StringComparison.Ordinal);
        Finish();
    }
}

/// <summary>Turns the state's finger off for <see cref="time"/> seconds while a sketch plays, then on again.</summary>
[StateMachines.ActionCategory("ConditionalJudgment")]
public sealed class WaitSketchFinished : TutorialAction
{
    public float time;

    protected override void OnEnter()
    {
        var finger = State.GetAction<LoadFinger>();
        finger?.ActivateFinger(false);
        // Finish waits for the routine, so this action stays unfinished for the whole of the time.
        // With no LoadFinger in the state it is a plain delay.
        Machine.StartRoutine(After(finger));
    }

    IEnumerator After(LoadFinger? finger)
    {
        yield return Wait.Seconds(time);
        finger?.ActivateFinger(true);
        Finish();
    }
}

/// <summary>A copy of the stage's finger that a dragging step moves on its own; gone when the state is left.</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadDraggingFinger : TutorialAction
{
    public Vector2 FingerPosition;
    public LoadFinger.FingerAnimatedType AnimatedType = LoadFinger.FingerAnimatedType.Dragging;

    /// <summary>The copied finger of the running dragging step, or none.</summary>
    public static SceneObject? InitFinger { get; set; }

    protected override void OnEnter()
    {
        Finish();
        if (StageInit?.Finger is not { } finger) return;
        var copy = SceneObject.Instantiate(finger, Owner);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalRotation = Quaternion.Identity;
        // The stage's finger may be inactive when copied, since LoadFinger hides it, so the copy
        // is activated explicitly.
        copy.SetActive(true);
        InitFinger = copy;
        Machine.StartRoutine(Place(copy));
    }

    IEnumerator Place(SceneObject copy)
    {
        yield return null;
        // A slot change can destroy the copy through InitFinger during the frame waited.
        if (copy.IsDestroyed) yield break;
        copy.Transform.LocalScale = Vector3.One;
        // The position is used as given, without the anchor shift that LoadFinger applies.
        copy.Transform.LocalPosition = new Vector3(FingerPosition, 0);
        var picture = copy.FindChild("finger");
        var drag = picture?.FindChild("animation/animation_drag")?.GetComponent<OrlinAnimatorTotalCommander>();
        var click = picture?.FindChild("animation/animation_click")?.GetComponent<OrlinAnimatorTotalCommander>();
        drag?.ResetAll();
        click?.ResetAll();
        if (AnimatedType == LoadFinger.FingerAnimatedType.Dragging) drag?.PlayAll(null);
        else if (AnimatedType == LoadFinger.FingerAnimatedType.Clicking) click?.PlayAll(null);
        else picture?.GetComponent<Sprite>()?.SetSprite(LoadFinger.StaticFinger);
    }

    protected override void OnExit()
    {
        // The copy may already be destroyed; the static is cleared either way, so no later step
        // picks up an old finger.
        if (InitFinger is { IsDestroyed: false } copy) SceneObject.Destroy(copy);
        InitFinger = null;
    }
}

/// <summary>A sketch picture "UI/SquanderGuidance/Sketch/" + id on the stage's "Sketch" part, with its animation.</summary>
[StateMachines.ActionCategory("SquanderGuidance")]
public sealed class LoadSketch : TutorialAction
{
    public const string SketchPath = Squander.UIPath + "Sketch/";

    public string ID = "";

    SceneObject? go;

    protected override void OnEnter()
    {
        Finish();
        if (StageInit?.Sketch is not { } sketch) return;
        sketch.SetActive(true);
        // With ID "3" this loads SketchPath + "3". If nothing is found, go stays null and the
        // Sketch part stays active until OnExit.
        if (BuiltInResources.Load<SceneObject>(SketchPath + ID) is not { } template)
        {
            DebugLog.LogWarning("no tutorial sketch " + ID, "Tutorial");
            return;
        }
        go = SceneObject.Instantiate(template, sketch);
        go.Transform.LocalPosition = Vector3.Zero;
        go.Transform.LocalScale = Vector3.One;
        go.FindChild("animation")?.GetComponent<OrlinAnimatorTotalCommander>()?.PlayAll(null);
        // The animation is started first, then the sketch is hidden for the rest of this frame.
        go.SetActive(false);
        Machine.StartRoutine(ShowNextFrame(go));
    }

    static IEnumerator ShowNextFrame(SceneObject o)
    {
        yield return null;
        // The state may have been left within that frame, and OnExit destroys the sketch.
        if (!o.IsDestroyed) o.SetActive(true);
    }

    protected override void OnExit()
    {
        if (go is { IsDestroyed: false }) SceneObject.Destroy(go);
        go = null;
        // The sketch is destroyed and its reference dropped before unused resources are unloaded;
        // keep that order, or it may still count as used.
        GameLogic.Resource.CleanResources(GLResource.UnloadResourceType.Unused);
        StageInit?.Sketch?.SetActive(false);
    }
}
